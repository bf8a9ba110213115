/*
 * Checks what the ledger file still holds after a clean restart, a killed process, damage, and an
 * upgrade from an older table layout. Earn and AssertEarned are a pair: the first writes three
 * rewards and one statistics event, the second reads the same values back from whichever host is
 * attached by then. Files that stand for an earlier state must be in place before the attach that
 * opens them.
 */
using Blocktide.Host.Ledger;

namespace Blocktide.Host.Tests.Ledger;

public sealed class LedgerPersistenceTests : HostTest
{
    private static void Earn()
    {
        Rules.Call("AddRewardCount", 1, 52_500f);
        Rules.Call("AddRewardCount", 2, 310f);
        // Type 7 is collected by piece, so 12 is a piece index here, which is why AssertEarned
        // asks HadCollect for piece 12 and not for a balance of 12.
        Rules.Call("AddRewardCount", 7, 12f);
        Sdk.Call("Statics512", "s_slot", "eb_key1,1#eb_key2,3#");
    }

    private static void AssertEarned(StatisticsLog statistics)
    {
        Assert.Equal(52_500f, Rules.Call<float>("GetRewardCollectCount", 1));
        Assert.Equal(310f, Rules.Call<float>("GetRewardCollectCount", 2));
        Assert.True(Rules.Call<bool>("HadCollect", 7, 12));
        // Single also fails if the event was stored twice.
        Assert.Equal("s_slot", Assert.Single(statistics.Last(10)).Name);
    }

    [Fact]
    public void Balances_survive_a_restart_of_the_host()
    {
        var first = Attach();
        Earn();
        first.Dispose();

        AssertEarned(Attach().Statistics);
    }

    [Fact]
    public void Balances_survive_a_process_killed_without_closing_the_ledger()
    {
        // The first host is never disposed; the files as they lie on disk at this moment are what a killed
        // process would leave behind, so a copy of them is opened as the next run.
        Attach();
        Earn();
        // Attaches directly because this host opens a copied folder and not DataFolder; the
        // finally block disposes it even when an assertion throws.
        var next = LocalHost.Attach(LedgerAsLeftByAKill(), AssetsFolder, randomSeed: 1);
        try
        {
            AssertEarned(next.Statistics);
        }
        finally
        {
            next.Dispose();
        }
    }

    [Theory]
    [InlineData("text")]
    [InlineData("cut short")]
    public void A_damaged_ledger_is_set_aside_with_a_logged_error_and_a_new_one_started(string damage)
    {
        var path = Path.Combine(DataFolder, HostDatabase.FileName);
        if (damage == "text") File.WriteAllText(path, "this is not a database, only some text that fills the header");
        else
        {
            // Cut inside the last page, the statistics events': the file still opens and answers, the events read as empty.
            var first = Attach();
            Earn();
            first.Dispose();
            // OpenWrite keeps the existing content, so SetLength removes just the last 1000 bytes.
            // The host is disposed first so that the file is closed and complete before it is cut.
            using (var file = File.OpenWrite(path)) file.SetLength(file.Length - 1000);
        }

        Attach();
        Rules.Call("AddRewardCount", 2, 5f);

        // The balance is 5 and not 315, which shows that the 310 earned before the cut did not
        // carry over into the new ledger.
        Assert.Equal(5f, Rules.Call<float>("GetRewardCollectCount", 2));
        Assert.Contains(Errors, e => e.Contains("damaged"));
        Assert.Single(Directory.GetFiles(DataFolder, HostDatabase.FileName + ".damaged-*"));
    }

    [Theory]
    [InlineData("it's \"quoted\"", "eb_key1,'); DROP TABLE events;--#")]
    [InlineData("名前", "")]
    public void Statistics_text_is_stored_exactly_as_sent(string name, string parameters)
    {
        var host = Attach();

        Sdk.Call("Statics513", name, parameters);
        Sdk.Call("AdPageShow", 1002, "ext_key1,ji1#");

        var events = host.Statistics.Last(5);
        Assert.Equal(2, events.Count);
        // Last returns the newest event first, so the page event sent second is at index 0. Its
        // number 1002 comes back as the text "1002".
        Assert.Equal(("ad_page_show", "1002", "ext_key1,ji1#"), (events[0].Channel, events[0].Name, events[0].Parameters));
        // Quotes, SQL text, non-Latin letters and an empty parameter string must all come back
        // unchanged; text pasted into a statement would break on the first case.
        Assert.Equal(("513", name, parameters), (events[1].Channel, events[1].Name, events[1].Parameters));
    }

    [Fact]
    public void Redeem_requests_are_kept()
    {
        var host = Attach();

        Rules.Call("AddRewardCount", 3, 10f);
        // The order matters: ResetReward holds the reward, and Apply then turns what is held into
        // a request.
        Rules.Call("ResetReward", 3);
        Rules.Call("Apply", "player_1@mail-box.com");

        Assert.Equal(1, host.Redeems.RequestCount());
    }

    [Fact]
    public void A_ledger_from_before_requests_carried_their_value_keeps_its_requests_and_takes_new_ones()
    {
        // This table has no columns for kind or value, so opening it has to add them without
        // losing the row.
        WriteOldLedger("""
            CREATE TABLE redeem_requests (id INTEGER PRIMARY KEY AUTOINCREMENT, time_utc TEXT NOT NULL, pay_id TEXT NOT NULL);
            INSERT INTO redeem_requests (time_utc, pay_id) VALUES ('2026-01-01T00:00:00Z', 'old@mail.com');
            """);

        var host = Attach();
        Rules.Call("AddRewardCount", 3, 10f);
        Rules.Call("ResetReward", 3);
        Rules.Call("Apply", "new@mail.com");

        var requests = host.Redeems.Requests(10);
        // Requests come newest first. The old row reads back with kind -1 and value 0, since
        // neither was recorded for it.
        Assert.Equal([("new@mail.com", 3, 50.0), ("old@mail.com", -1, 0.0)], requests.Select(r => (r.PayId, r.Kind, r.Value)));
    }
}
