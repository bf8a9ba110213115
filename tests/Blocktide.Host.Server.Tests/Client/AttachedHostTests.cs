/*
 * Runs a LocalHost against a RunningServer and checks that both sets of books agree. The usual
 * path is to start the server, open the host, sync once, let RewardRules roll prizes, credit them
 * with AddRewardCount, sync again and compare server.Store with host.Ledger. The host applies a
 * credit at once and the server judges it at the sync, so a forged credit first reads Applied and
 * then disappears from the local balance. RollAndCredit, DollarSlot and LuckPieces obtain real
 * rolls, and the tests vary the ad, the disk, the connection or the settings around them.
 */
using Blocktide.Host.Rewards;
using Blocktide.Host.Server.Settings;
using Blocktide.Host.Server.Storage;
using Blocktide.Host.Server.Tests.Support;
using Blocktide.ServerSuites.Support;

namespace Blocktide.Host.Server.Tests.Client;

/// <summary>The local host attached to a host server: rolls from the device's stream, credits checked, redeems taken by the server.</summary>
public sealed class AttachedHostTests : IDisposable
{
    private const int Dollar = HostCodes.Dollar;
    private static readonly string Assets = Path.Combine(Machine.RepositoryRoot, "assets");
    /// <summary>
    /// xUnit builds a new instance for each test, so tests do not share this folder. Within one
    /// test, a second Open finds what the first host left here.
    /// </summary>
    private readonly string _data = Machine.TempFolder("attached-host");

    /// <summary>
    /// Runs after the test body, whose using declarations have closed the host by then; files still
    /// held open could make the delete fail.
    /// </summary>
    public void Dispose() => Directory.Delete(_data, recursive: true);

    private LocalHost Open(RunningServer server) => LocalHost.Open(_data, Assets, randomSeed: 1, hostServer: server.Address);

    /// <summary>Rolls a cleared dollar piece and credits it as the game does; the host units credited.</summary>
    private static long RollAndCredit(LocalHost host, string operationId)
    {
        // GetBlockReward answers in dollars while credits are in host units, so the value is
        // scaled and then rounded to shed floating-point noise. The server accepts just the exact
        // amount a roll paid, so one unit off would be refused.
        var units = Math.Round(host.RewardRules.GetBlockReward(Dollar) * HostCodes.DollarScale);
        Assert.Equal(HostRewardRules.Applied, host.RewardRules.AddRewardCount(operationId, Dollar, units, "piece cleared"));
        return (long)units;
    }

    [Fact]
    public async Task Honest_credits_reach_the_server_and_a_forged_one_is_taken_back_from_the_local_balance()
    {
        await using var server = await RunningServer.StartAsync();
        using var host = Open(server);
        // The first sync comes before any roll, so the host has its server identity when it starts
        // drawing prizes that the server will check.
        Assert.True(host.Server!.SyncNow());
        var earned = RollAndCredit(host, "first") + RollAndCredit(host, "second");
        // No roll stands behind these 500,000 units, yet the local rules answer Applied: the
        // refusal comes from the server at the sync.
        Assert.Equal(HostRewardRules.Applied, host.RewardRules.AddRewardCount("forged", Dollar, 500_000, "edited"));

        // Balances are compared after two syncs, so a credit sent or subtracted a second time
        // would show up in the sums.
        Assert.True(host.Server.SyncNow());
        Assert.True(host.Server.SyncNow());
        var device = host.Server.Identity!.DeviceId;
        Assert.Equal(earned, (await server.Store.BalancesAsync(device))[Dollar]);
        // The local balance stood at earned + 500,000 before the syncs; being back at earned shows
        // that the refusal was carried into the local ledger.
        Assert.Equal(earned, (long)host.Ledger.Amount(Dollar));
        Assert.Contains(await server.Store.RefusalsAsync(), r => r.OpId == "forged" && r.DeviceId == device);
        // The token has to be in the file for a later Open on this folder to find it, but must
        // stay out of ToString, which is what a log line or message would print.
        var identityFile = await File.ReadAllTextAsync(Path.Combine(_data, Sync.ServerIdentity.FileName));
        Assert.Contains(host.Server.Identity.Token, identityFile);
        Assert.DoesNotContain(host.Server.Identity.Token, host.Server.Identity.ToString());
    }

    /// <summary>
    /// Catches what the reward rules pass to the game's callback, so that a test can read a prize
    /// the rules hand over as arguments instead of returning it.
    /// </summary>
    private sealed class SlotAnswer() : Engine.Platform.JavaProxy("com.ovrik.test.Callback")
    {
        /// <summary>
        /// Empty until the first call, so reading an element before then throws. The helpers read
        /// it right after the rules return, which requires the callback to run within that call.
        /// </summary>
        public object?[] Args { get; private set; } = [];

        public override object? Invoke(string methodName, object?[] args)
        {
            // The method name is ignored and each call replaces the last one's arguments, which
            // lets DollarSlot reuse one instance for all its spins.
            Args = args;
            return null;
        }
    }

    /// <summary>Spins the slot until it pays the kind (dollars unless named); the prize in host units and its doubling unit.</summary>
    private static (double Amount, double Unit) DollarSlot(LocalHost host, int kind = Dollar)
    {
        var answer = new SlotAnswer();
        // The limit turns a kind that is not being paid into an exception instead of an endless
        // loop. Spins that pay another kind are passed over and their prizes are not credited.
        for (var spins = 0; spins < 10_000; spins++)
        {
            host.RewardRules.GetSlotReward(false, 1, answer, -1);
            // The arguments arrive as kind, amount, doubling unit; Convert takes whichever boxed
            // number type the rules used.
            if (Convert.ToInt32(answer.Args[0]) == kind) return (Convert.ToDouble(answer.Args[1]), Convert.ToDouble(answer.Args[2]));
        }
        throw new InvalidOperationException($"the slot never paid kind {kind}");
    }

    [Fact]
    public async Task A_second_dollar_tier_prize_credited_as_dollars_reaches_the_server()
    {
        await using var server = await RunningServer.StartAsync();
        using var host = Open(server);
        Assert.True(host.Server!.SyncNow());
        // The roll is of the second tier's kind while the credit below names Dollar. That mismatch
        // is the case under test: the server has to accept it, although it refuses a coin roll
        // credited as dollars.
        var (prize, _) = DollarSlot(host, HostCodes.SecondDollar);

        // The game credits every dollar prize to the dollars, the balance both dollar tiers redeem from.
        Assert.Equal(HostRewardRules.Applied, host.RewardRules.AddRewardCount("tier-prize", Dollar, prize, "prize"));
        Assert.True(host.Server.SyncNow());

        Assert.Equal((long)prize, (await server.Store.BalancesAsync(host.Server.Identity!.DeviceId))[Dollar]);
        Assert.Equal((long)prize, (long)host.Ledger.Amount(Dollar));
    }

    [Fact]
    public async Task A_doubled_slot_prize_counts_once_per_completed_ad()
    {
        await using var server = await RunningServer.StartAsync();
        using var host = Open(server);
        Assert.True(host.Server!.SyncNow());
        var (plain, _) = DollarSlot(host);
        host.RewardRules.AddRewardCount("plain", Dollar, plain, "slot prize");
        // The completed ad must be recorded before the doubled credit, since the server accepts a
        // doubling only with an ad to back it. One ad covers one doubling, so "doubled" uses it up
        // and "doubled-without-ad" has none left.
        host.Statistics.Record("ad", "ad_completed", "position,1#slot");
        var (prize, unit) = DollarSlot(host);
        // The result must equal the roll's own doubled amount to the unit. A half is rounded away
        // from zero, so 2.5 gives 3, where the default of Math.Round would give 2.
        var doubled = Math.Round(prize * unit, MidpointRounding.AwayFromZero);
        host.RewardRules.AddRewardCount("doubled", Dollar, doubled, "slot prize doubled");
        var (again, againUnit) = DollarSlot(host);
        host.RewardRules.AddRewardCount("doubled-without-ad", Dollar, Math.Round(again * againUnit, MidpointRounding.AwayFromZero), "no ad");

        Assert.True(host.Server.SyncNow());
        Assert.True(host.Server.SyncNow());
        var device = host.Server.Identity!.DeviceId;
        // The third prize is missing from both sums: it was applied locally and taken back once
        // the server refused it.
        Assert.Equal((long)(plain + doubled), (await server.Store.BalancesAsync(device))[Dollar]);
        Assert.Equal((long)(plain + doubled), (long)host.Ledger.Amount(Dollar));
        Assert.Contains(await server.Store.RefusalsAsync(), r => r.OpId == "doubled-without-ad");
    }

    [Fact]
    public async Task A_doubled_prize_keeps_its_ad_through_syncs_that_cannot_reach_the_server()
    {
        // Not declared with await using, because such a variable cannot be reassigned and
        // RestartAsync returns the server to use from then on. The finally block disposes
        // whichever one is current.
        var server = await RunningServer.StartAsync();
        try
        {
            using var host = Open(server);
            Assert.True(host.Server!.SyncNow());
            long doubled = 0;
            // The callback runs while the server is down. The ad, the roll and the credit are all
            // made offline, relying on the identity obtained by the sync before it.
            server = await server.RestartAsync(whileDown: () =>
            {
                host.Statistics.Record("ad", "ad_completed", "position,1#slot");
                var (prize, unit) = DollarSlot(host);
                doubled = (long)Math.Round(prize * unit, MidpointRounding.AwayFromZero);
                host.RewardRules.AddRewardCount("doubled", Dollar, doubled, "slot prize doubled");
                // An unreachable server makes SyncNow return false instead of throwing. Two
                // failures in a row check that neither attempt uses up the ad or drops the credit;
                // without its ad, the doubling would be refused later.
                Assert.False(host.Server.SyncNow());
                Assert.False(host.Server.SyncNow());
            });

            // The host is not reopened, so the restarted server has to answer at the address the
            // host was given at the start.
            Assert.True(host.Server.SyncNow());
            Assert.True(host.Server.SyncNow());
            Assert.Equal(doubled, (await server.Store.BalancesAsync(host.Server.Identity!.DeviceId))[Dollar]);
            Assert.Equal(doubled, (long)host.Ledger.Amount(Dollar));
        }
        finally
        {
            await server.DisposeAsync();
        }
    }

    /// <summary>The pieces a luck call hands the game, as (kind, amount) pairs.</summary>
    private static List<(int Kind, double Amount)> LuckPieces(Action<SlotAnswer> call)
    {
        var answer = new SlotAnswer();
        call(answer);
        // The arguments are one flat list of kind, amount, kind, amount, so they are cut into
        // twos. A list of odd length would throw at p[1] of the last chunk.
        return answer.Args.Chunk(2).Select(p => (Convert.ToInt32(p[0]), Convert.ToDouble(p[1]))).ToList();
    }

    [Fact]
    public async Task Luck_board_and_random_piece_prizes_survive_the_sync_and_a_forged_luck_amount_does_not()
    {
        await using var server = await RunningServer.StartAsync();
        using var host = Open(server);
        Assert.True(host.Server!.SyncNow());
        var rules = host.RewardRules;
        var board = LuckPieces(answer => rules.GetLuckReward(false, answer));
        // GetLuckIndex picks the winning place on the board just drawn, and OnluckGet reports that
        // piece back, so the board, the index and the report have to follow in this order.
        var slot = rules.GetLuckIndex();
        rules.OnluckGet(slot, board[slot].Kind, (float)board[slot].Amount);
        var random = LuckPieces(rules.GetLuckRandomReward)[0];
        var won = board[slot];
        // The first two entries are honest and the third adds 50 to an amount already won. The
        // checks below rely on this order, since Take(2) is what leaves the forgery out.
        var prizes = new (string Id, int Kind, double Amount)[]
        {
            ("luck-slot", won.Kind, won.Amount), ("random-piece", random.Kind, random.Amount), ("forged-luck", won.Kind, won.Amount + 50),
        };
        foreach (var (id, kind, amount) in prizes)
            Assert.Equal(HostRewardRules.Applied, rules.AddRewardCount(id, kind, amount, "materia prize"));

        Assert.True(host.Server.SyncNow());
        Assert.True(host.Server.SyncNow());
        var device = host.Server.Identity!.DeviceId;
        var balances = await server.Store.BalancesAsync(device);
        // Both honest prizes may be of one kind. Distinct then checks that kind once, against the
        // sum of both: 100 and 30 of the same kind must show as 130.
        foreach (var kind in new[] { won.Kind, random.Kind }.Distinct())
        {
            var earned = prizes.Take(2).Where(p => p.Kind == kind).Sum(p => (long)p.Amount);
            Assert.Equal(earned, balances[kind]);
            Assert.Equal(earned, (long)host.Ledger.Amount(kind));
        }
        var refused = await server.Store.RefusalsAsync();
        // Comparing the whole list also proves that neither honest prize was refused along the
        // way.
        Assert.Equal(["forged-luck"], refused.Where(r => r.DeviceId == device).Select(r => r.OpId));
    }

    [Fact]
    public async Task A_credit_whose_roll_claim_the_disk_refuses_is_not_applied_and_counts_when_sent_again()
    {
        await using var server = await RunningServer.StartAsync();
        using var host = Open(server);
        Assert.True(host.Server!.SyncNow());
        var units = Math.Round(host.RewardRules.GetBlockReward(Dollar) * HostCodes.DollarScale);
        SetQueryOnly(host, true);
        // The failed write reaches the caller as an exception, and the zero balance after it shows
        // that no part of the credit was kept.
        Assert.Throws<Microsoft.Data.Sqlite.SqliteException>(() => host.RewardRules.AddRewardCount("piece", Dollar, units, "piece cleared"));
        Assert.Equal(0, host.Ledger.Amount(Dollar));
        SetQueryOnly(host, false);
        // The same operation id is sent again and must read Applied, so the failed attempt may
        // leave behind neither the id nor a claim on the roll.
        Assert.Equal(HostRewardRules.Applied, host.RewardRules.AddRewardCount("piece", Dollar, units, "piece cleared"));

        Assert.True(host.Server.SyncNow());
        Assert.True(host.Server.SyncNow());
        Assert.Equal((long)units, (await server.Store.BalancesAsync(host.Server.Identity!.DeviceId))[Dollar]);
        Assert.Equal(units, host.Ledger.Amount(Dollar));
    }

    // Refuses every write of the host's database while on, as a full disk does.
    private static void SetQueryOnly(LocalHost host, bool on) => host.Database.Read(c =>
    {
        using var command = c.CreateCommand();
        // SQLite keeps query_only per connection, not in the database file, so this works only if
        // host.Database hands out the connection that the credits are written on.
        command.CommandText = $"PRAGMA query_only = {(on ? 1 : 0)}";
        return command.ExecuteNonQuery();
    });

    [Fact]
    public async Task A_second_dollar_tier_redeem_is_taken_from_the_dollars_on_the_server_too()
    {
        await using var server = await RunningServer.StartAsync();
        var settings = new SettingsBook(server.Store);
        var rewards = Blocktide.Host.Config.HostConfigLoader.ParseObject((await settings.CurrentAsync(SettingsBook.Rewards))!.Body);
        // A needCount of 2 comes out as a redeem of 20,000 host units, which a short run of block
        // rewards can reach.
        foreach (var rule in rewards["balances"]!.AsArray().Where(r => (int?)r?["type"] == HostCodes.SecondDollar)) rule!["needCount"] = 2;
        Assert.Null((await settings.UpdateAsync(SettingsBook.Rewards, rewards.ToJsonString(), DateTime.UtcNow)).Problem);
        // This host pulls the edited settings and is closed, so that the next one opens on the
        // same folder with the lower threshold in place.
        using (var first = Open(server)) Assert.True(first.Server!.SyncNow());

        using var host = Open(server);
        long earned = 0;
        // The last piece may overshoot, for example to 20,200, so the checks below use earned -
        // 20,000 and not zero. Each credit has its own id.
        for (var i = 0; earned < 20_000; i++) earned += RollAndCredit(host, $"piece-{i}");
        // ResetReward names the kind and Apply passes just the payment address, so the two must be
        // called in this order.
        Assert.True(host.RewardRules.ResetReward(HostCodes.SecondDollar));
        Assert.True(host.RewardRules.Apply("player@example.org"));

        var device = host.Server!.Identity!.DeviceId;
        // This host has not called SyncNow, so by the time Apply returns true the server must hold
        // the earlier credits as well as the redeem.
        var queued = Assert.Single(await server.Store.RedeemsAsync(device, RedeemStatus.Queued));
        Assert.Equal((HostCodes.SecondDollar, 20_000L), (queued.Kind, queued.Amount));
        Assert.Equal(earned - 20_000, (await server.Store.BalancesAsync(device))[Dollar]);
        Assert.True(host.Server.SyncNow());
        Assert.Equal(earned - 20_000, (long)host.Ledger.Amount(Dollar));
    }

    [Fact]
    public async Task A_redeem_is_the_servers_to_take_and_offline_it_keeps_the_balance()
    {
        var server = await RunningServer.StartAsync();
        try
        {
            var settings = new SettingsBook(server.Store);
            var rewards = Blocktide.Host.Config.HostConfigLoader.ParseObject((await settings.CurrentAsync(SettingsBook.Rewards))!.Body);
            foreach (var rule in rewards["balances"]!.AsArray().Where(r => (int?)r?["type"] == Dollar)) rule!["needCount"] = 1;
            Assert.Null((await settings.UpdateAsync(SettingsBook.Rewards, rewards.ToJsonString(), DateTime.UtcNow)).Problem);
            using (var first = Open(server)) Assert.True(first.Server!.SyncNow());

            using var host = Open(server);
            long earned = 0;
            for (var i = 0; earned < 10_000; i++) earned += RollAndCredit(host, $"piece-{i}");
            Assert.True(host.RewardRules.ResetReward(Dollar));
            Assert.True(host.RewardRules.Apply("player@example.org"));
            var queued = await server.Store.RedeemsAsync(host.Server!.Identity!.DeviceId, RedeemStatus.Queued);
            Assert.Equal(10_000, queued.Single().Amount);
            Assert.Equal(earned - 10_000, (await server.Store.BalancesAsync(host.Server.Identity.DeviceId))[Dollar]);
            Assert.Equal("""["queued"]""", host.RewardRules.GetRedeemStatuses());

            // The operator rejects it: after the next sync the history says so and the amount is back.
            Assert.True(await server.Store.ResolveRedeemAsync(queued.Single().Id, approve: false, DateTime.UtcNow));
            Assert.True(host.Server.SyncNow());
            Assert.Equal("""["rejected"]""", host.RewardRules.GetRedeemStatuses());
            // The rejected 10,000 units are added back to the remaining earned - 10,000, which
            // restores the full amount.
            Assert.Equal(earned, (long)host.Ledger.Amount(Dollar));

            // Takes the server away for the offline half. The finally block disposes it again, so
            // RunningServer must bear a second DisposeAsync.
            await server.DisposeAsync();
            while (host.Ledger.Amount(Dollar) < 10_000) RollAndCredit(host, Guid.NewGuid().ToString("N"));
            var before = host.Ledger.Amount(Dollar);
            Assert.True(host.RewardRules.ResetReward(Dollar));
            // Offline, Apply answers false and RedeemNeedsConnection gives the reason. The balance
            // stays whole and no redeem is held back, so nothing is left to go out unasked later.
            Assert.False(host.RewardRules.Apply("player@example.org"));
            Assert.True(host.RewardRules.RedeemNeedsConnection());
            Assert.Equal(before, host.Ledger.Amount(Dollar));
            Assert.Empty(host.Redeems.Held());
        }
        finally
        {
            await server.DisposeAsync();
        }
    }
}
