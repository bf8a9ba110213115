/*
 * Drives the operator console in a headless browser and then checks the outcome from the players'
 * side. FillAsync first puts fixed balances, ads and three waiting redeems into the server, and
 * the counts and amounts expected later follow from its arithmetic. The browser then fails one
 * sign-in, succeeds, approves one redeem and rejects another. Last, the two devices sync and must
 * see the status and balance that match the operator's choice.
 */
using Blocktide.Host.Rewards;
using Blocktide.Host.Server.Ledger;
using Blocktide.Host.Server.Storage;
using Blocktide.Host.Server.Tests.Support;
using Blocktide.ServerSuites.Support;

namespace Blocktide.Host.Server.Tests.Console;

/// <summary>The console in the machine's headless Chromium: sign in, look, approve and reject. Screenshots go to artifacts/host-server/.</summary>
public sealed class ConsoleBrowserTests
{
    private static readonly string Shots = Path.Combine(Machine.RepositoryRoot, "artifacts", "host-server");

    [Fact]
    public async Task The_operator_signs_in_approves_one_redeem_and_rejects_another()
    {
        await using var server = await RunningServer.StartAsync();
        var devices = new List<DeviceClient>();
        for (var i = 0; i < 4; i++) devices.Add(await server.RegisterAsync());
        await FillAsync(server, devices);
        var queue = await server.Store.RedeemsAsync(status: RedeemStatus.Queued);
        // Picked by device and not by place in the queue, because the expected balances at the end
        // depend on which device each redeem belongs to.
        var approved = queue.Single(r => r.DeviceId == devices[0].Registration.DeviceId);
        var rejected = queue.Single(r => r.DeviceId == devices[1].Registration.DeviceId);

        await using var browser = await HeadlessChromium.StartAsync();
        await browser.GoToAsync(new Uri(server.Address, "/console").ToString());
        Assert.Equal("Sign in", (await browser.TextAsync("#sign-in-button")).Trim());
        await browser.ScreenshotAsync(Path.Combine(Shots, "console-sign-in.png"));

        await browser.FillAsync("#name", "operator");
        // The wrong password goes first, while no session exists. Both fields are then filled
        // again, so the second attempt does not depend on what the page kept.
        await browser.FillAsync("#password", "not the password");
        await browser.ClickAsync("#sign-in-button");
        Assert.Contains("wrong", await browser.TextAsync("#problem"));

        await browser.FillAsync("#name", "operator");
        await browser.FillAsync("#password", RunningServer.Password);
        await browser.ClickAsync("#sign-in-button");
        Assert.Contains("Players: 4", await browser.TextAsync("#players"));
        Assert.Contains("Redeem queue: 3 waiting", await browser.TextAsync("#redeems"));
        await browser.ScreenshotAsync(Path.Combine(Shots, "console.png"));
        await browser.ScreenshotAsync(Path.Combine(Shots, "console-players.png"), "#players");
        await browser.ScreenshotAsync(Path.Combine(Shots, "console-redeems.png"), "#redeems");
        await browser.ScreenshotAsync(Path.Combine(Shots, "console-chart.png"), "#chart");
        // Fourteen days with three bars each make 42, so a day without its bars would be noticed.
        Assert.Equal(14 * 3, (int)(await browser.EvaluateAsync("document.querySelectorAll('#daily-chart rect.bar').length"))!);

        await browser.ClickAsync($"#redeem-{approved.Id} button.approve");
        Assert.Contains($"Redeem {approved.Id} is marked paid", await browser.TextAsync("#notice"));
        await browser.ClickAsync($"#redeem-{rejected.Id} button.reject");
        Assert.Contains("back on the player's balance", await browser.TextAsync("#notice"));
        // Three were waiting and two are now settled, which leaves the redeem of devices[2].
        Assert.Contains("Redeem queue: 1 waiting", await browser.TextAsync("#redeems"));
        await browser.ScreenshotAsync(Path.Combine(Shots, "console-redeems-resolved.png"), "#redeems");

        var paidSide = await devices[0].SyncAsync();
        var returnedSide = await devices[1].SyncAsync();
        Assert.Equal(RedeemStatus.Paid, paidSide.Redeems.Single().Status);
        Assert.Equal(RedeemStatus.Rejected, returnedSide.Redeems.Single().Status);
        // devices[0] was granted 2,234,500 and paid out 1,000,000, leaving 1,234,500. devices[1]
        // was granted 2,334,500 and has all of it again after the rejection.
        Assert.Equal(1_234_500, paidSide.Balances[HostCodes.Dollar]);
        Assert.Equal(2_334_500, returnedSide.Balances[HostCodes.Dollar]);
    }

    // Four players with balances, three of them with a $100 redeem waiting, and two weeks of ads.
    private static async Task FillAsync(RunningServer server, List<DeviceClient> devices)
    {
        // Noon UTC keeps the times within their day: the largest last-seen offset, 3 * 37 = 111
        // minutes, does not reach back past midnight.
        var today = DateTime.UtcNow.Date.AddHours(12);
        // A constant seed gives the same ads, and so the same chart, on each run.
        var random = new Random(7);
        for (var d = 0; d < devices.Count; d++)
        {
            var id = devices[d].Registration.DeviceId;
            // Written straight to the store, so no roll has to justify the amount. Real rolls
            // count up from 0, so -1 and -2 cannot clash with one, and they differ because a roll
            // can be spent once. The extra 1,000,000 for the first three devices covers their
            // redeem.
            await server.Store.ApplyAsync(id, new LedgerEntry("grant", OperationTypes.Credit, HostCodes.Dollar, 1_234_500 + d * 100_000 + (d < 3 ? 1_000_000 : 0)) { Rolls = [-1] }, today);
            await server.Store.ApplyAsync(id, new LedgerEntry("coins", OperationTypes.Credit, HostCodes.Coin, 4_000 + d * 1_500) { Rolls = [-2] }, today);
            // The inner loop draws a new limit before each ad, so a day's count is not one even
            // draw. It is at least 2, the lowest limit, and at most 8.
            for (var day = 0; day < 14; day++)
                for (var ad = 0; ad < random.Next(2, 9); ad++)
                {
                    var when = today.AddDays(-day);
                    await server.Store.ApplyAsync(id, new LedgerEntry($"shown-{day}-{ad}", OperationTypes.AdShown, HostCodes.Empty, 0), when);
                    // Every third ad is left unfinished: of ads 0 to 5, numbers 2 and 5 are shown
                    // but not completed.
                    if (ad % 3 != 2) await server.Store.ApplyAsync(id, new LedgerEntry($"done-{day}-{ad}", OperationTypes.AdCompleted, HostCodes.Empty, 0), when);
                }
            await server.Store.TouchDeviceAsync(id, today.AddMinutes(-d * 37));
            // Sent through the device's own client after the grant, so the server itself takes the
            // amount and queues the redeem.
            if (d < 3) await devices[d].ApplyAsync(new DeviceOperation($"redeem-{d}", OperationTypes.Redeem, HostCodes.Dollar, PayId: $"player{d}@example.org"));
        }
    }
}
