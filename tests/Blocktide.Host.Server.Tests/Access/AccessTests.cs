/*
 * Tests who may call the server, against a running instance started for each test that needs one.
 * Devices register to get a bearer token, which the sync call requires and which must not appear
 * in the server's data files. Request limits are counted per device and for registrations. The
 * operator console needs a sign-in and a CSRF token on its forms, and the last test follows one
 * redeem from queue to payment to check both.
 */
using System.Net;
using System.Net.Http.Json;
using Blocktide.Host.Server.Devices;
using Blocktide.Host.Server.Ledger;
using Blocktide.Host.Server.Storage;
using Blocktide.Host.Server.Tests.Support;
using Blocktide.ServerSuites.Support;

namespace Blocktide.Host.Server.Tests.Access;

public sealed class AccessTests
{
    [Fact]
    public async Task Device_calls_need_a_registered_token()
    {
        await using var server = await RunningServer.StartAsync();
        var device = await server.RegisterAsync();
        var body = new SyncRequest([], null);
        // The third case sends a valid token under the wrong scheme, so the server has to check
        // the word before the token too.
        var cases = new (string? Header, HttpStatusCode Expected)[]
        {
            (null, HttpStatusCode.Unauthorized),
            ("Bearer not-a-token", HttpStatusCode.Unauthorized),
            ("Basic " + device.Registration.Token, HttpStatusCode.Unauthorized),
            ("Bearer " + device.Registration.Token, HttpStatusCode.OK),
        };
        foreach (var (header, expected) in cases)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, "/api/device/sync") { Content = JsonContent.Create(body) };
            // Added without validation so that the header reaches the server exactly as written
            // and the server does the judging.
            if (header != null) request.Headers.TryAddWithoutValidation("Authorization", header);
            Assert.Equal(expected, (await server.Client().SendAsync(request)).StatusCode);
        }
    }

    [Fact]
    public async Task The_server_keeps_only_a_hash_of_each_token()
    {
        var tokens = new List<string>();
        string folder;
        await using (var server = await RunningServer.StartAsync())
        {
            folder = server.DataFolder;
            for (var i = 0; i < 3; i++) tokens.Add((await server.RegisterAsync()).Registration.Token);
            // Latin-1 turns every byte into one character, so binary files can be searched for the
            // token text without decoding errors.
            var everything = string.Concat(Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
                .Select(f => System.Text.Encoding.Latin1.GetString(File.ReadAllBytes(f))));
            Assert.All(tokens, token => Assert.DoesNotContain(token, everything));
        }
    }

    [Fact]
    public async Task Each_device_and_each_address_is_rate_limited()
    {
        // The limits are set low enough to reach within a few requests.
        await using var server = await RunningServer.StartAsync(adjust: o => { o.DeviceRequestsPerMinute = 3; o.RegistrationsPerMinute = 4; });
        var first = await server.RegisterAsync();
        var second = await server.RegisterAsync();
        var statuses = new List<HttpStatusCode>();
        for (var i = 0; i < 4; i++)
            statuses.Add((await first.Http.PostAsJsonAsync("/api/device/sync", new SyncRequest([], null))).StatusCode);
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests], statuses);
        // The second device still gets through after the first has used up its three requests, so
        // the count isn't shared between devices.
        Assert.Equal(HttpStatusCode.OK, (await second.Http.PostAsJsonAsync("/api/device/sync", new SyncRequest([], null))).StatusCode);
        var registrations = new List<HttpStatusCode>();
        for (var i = 0; i < 3; i++) registrations.Add((await server.Client().PostAsync("/api/device/register", null)).StatusCode);
        // The two devices above already used two of the four registrations, so two more pass and
        // the fifth is refused.
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests], registrations);
    }

    /// <summary>
    /// With no password the message asks for the operator's password; with one that is too short it
    /// states the minimum length.
    /// </summary>
    [Theory]
    [InlineData(null, "operator's password")]
    [InlineData("short", "at least")]
    public async Task The_first_start_needs_a_password_that_is_set_then(string? password, string problem)
    {
        var options = new ServerOptions { DataFolder = Machine.TempFolder("first-start"), OperatorPassword = password };
        // A configuration problem comes back as text beside a null app instead of an exception, so
        // both parts of the result are checked.
        var (app, found) = await ServerApp.BuildAsync(options);
        Assert.Null(app);
        Assert.Contains(problem, found);
        Directory.Delete(options.DataFolder, recursive: true);
    }

    [Fact]
    public async Task The_console_needs_a_signed_in_operator_and_a_csrf_token_on_every_form()
    {
        await using var server = await RunningServer.StartAsync();
        var device = await server.RegisterAsync();
        // The credit is written straight to the store, giving the device a balance before it asks
        // to redeem through the normal call.
        await server.Store.ApplyAsync(device.Registration.DeviceId,
            new LedgerEntry("seed", OperationTypes.Credit, 1, 2_000_000) { Rolls = [1_000_000] }, DateTime.UtcNow);
        Assert.True((await device.ApplyAsync(new DeviceOperation("r1", OperationTypes.Redeem, 1, PayId: "p@example.org"))).Applied);
        var redeem = (await server.Store.RedeemsAsync(device.Registration.DeviceId)).Single();
        var approve = $"/console/redeems/{redeem.Id}/approve";

        var stranger = new ConsoleSession(server);
        var page = await stranger.GetAsync("/console");
        Assert.Equal(HttpStatusCode.Redirect, page.StatusCode);
        Assert.Equal("/console/sign-in", page.Headers.Location!.AbsolutePath);
        // A redirect is also the answer to a successful approval, so this status alone doesn't
        // show that nothing happened. The "1 waiting" on the console page further down does.
        Assert.Equal(HttpStatusCode.Redirect, (await stranger.PostAsync(approve, [])).StatusCode);

        Assert.Equal(HttpStatusCode.Unauthorized, (await stranger.SignInAsync("wrong password!")).StatusCode);
        // Loads the form first and then sends the right name and password without the token, so
        // the 400 can only come from the missing token.
        await stranger.GetAsync("/console/sign-in");
        Assert.Equal(HttpStatusCode.BadRequest,
            (await stranger.PostAsync("/console/sign-in", new() { ["name"] = "operator", ["password"] = RunningServer.Password }, withCsrf: false)).StatusCode);

        var operatorSession = new ConsoleSession(server);
        Assert.Equal(HttpStatusCode.Redirect, (await operatorSession.SignInAsync()).StatusCode);
        Assert.Contains("Redeem queue: 1 waiting", await operatorSession.PageAsync("/console"));
        Assert.Equal(HttpStatusCode.BadRequest, (await operatorSession.PostAsync(approve, [], withCsrf: false)).StatusCode);
        // Reads the store after the refused post, to show that the redeem was left untouched and
        // not merely answered with an error.
        Assert.Equal(RedeemStatus.Queued, (await server.Store.RedeemsAsync(device.Registration.DeviceId)).Single().Status);
        // The same post with the token goes through, so the token was the only thing missing
        // before.
        Assert.Equal(HttpStatusCode.Redirect, (await operatorSession.PostAsync(approve, [])).StatusCode);
        Assert.Equal(RedeemStatus.Paid, (await server.Store.RedeemsAsync(device.Registration.DeviceId)).Single().Status);
    }
}
