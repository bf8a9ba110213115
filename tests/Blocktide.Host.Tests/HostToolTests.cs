/*
 * Runs the host's command-line tool inside the test process and checks its exit code and text,
 * then often reads the ledger back through an attached host or straight from the database. The
 * codes seen here are 0 for success, 1 for a refused or malformed command and 3 for a change
 * attempted while a game holds the folder. Tests that first fill the ledger through a host dispose
 * it before the tool runs.
 */
using Blocktide.Engine.Storage;
using Blocktide.Host.Ledger;
using Blocktide.HostTool;

namespace Blocktide.Host.Tests;

public sealed class HostToolTests : HostTest
{
    /// <summary>
    /// Puts the test's own folder in front of the arguments, so these commands stay away from a
    /// player's ledger. New writers for each call keep one command's text out of the next one's.
    /// </summary>
    private (int Code, string Output, string Error) Tool(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = HostToolCommands.Run(["--data", DataFolder, .. args], output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void Add_and_balances_work_in_each_kinds_own_unit()
    {
        Assert.Equal(0, Tool("add", "dollar", "2.5").Code);
        Assert.Equal(0, Tool("add", "coin", "300").Code);
        // A negative amount takes away: 300 - 100 leaves the 200 expected below. The next line
        // names its kind by number, which the tool lists as watch.
        Assert.Equal(0, Tool("add", "coin", "-100").Code);
        Assert.Equal(0, Tool("add", "7", "3").Code);

        var (code, output, _) = Tool("balances");

        Assert.Equal(0, code);
        Assert.Matches(@"dollar\s+1\s+\$2\.5\b", output);
        Assert.Matches(@"coin\s+2\s+200\b", output);
        Assert.Matches(@"watch\s+7\s+3/32 pieces", output);

        // The game sees what the tool wrote.
        Attach();
        // The host counts dollars in units of a ten-thousandth, so the tool's 2.5 is read as
        // 25,000.
        Assert.Equal(25_000f, Rules.Call<float>("GetRewardCollectCount", 1));
        Assert.True(Rules.Call<bool>("HadCollect", 7, 2));
    }

    [Fact]
    public void Events_lists_the_newest_first_and_reset_forgets_everything()
    {
        var host = Attach();
        Sdk.Call("Statics512", "s_load", "");
        Sdk.Call("Statics512", "s_index", "");
        Rules.Call("AddRewardCount", 2, 50f);
        host.Dispose();

        // A limit of 1 leaves only the latest event, which shows the order. It has to be read
        // before the reset clears the log.
        var events = Tool("events", "1").Output;
        // Without --yes the reset is refused with code 1.
        var refused = Tool("reset");
        var reset = Tool("reset", "--yes");

        Assert.Contains("s_index", events);
        Assert.DoesNotContain("s_load", events);
        Assert.Equal(1, refused.Code);
        Assert.Equal(0, reset.Code);
        using var database = HostDatabase.Open(DataFolder);
        Assert.Empty(new HostLedger(database).Amounts());
        Assert.Empty(new StatisticsLog(database).Last(10));
    }

    [Fact]
    public void Redeems_lists_each_request_with_its_kind_value_and_address_newest_first()
    {
        var host = Attach();
        Rules.Call("AddRewardCount", 1, 1_000_000f);
        // Apply receives nothing but an address, so the kind and value of a request come from the
        // ResetReward before it. Here 1,000,000 units make the 100 dollars listed.
        Rules.Call("ResetReward", 1);
        Rules.Call("Apply", "first@mail.com");
        Rules.Call("AddRewardCount", 3, 10f);
        Rules.Call("ResetReward", 3);
        Rules.Call("Apply", "second@mail.com");
        host.Dispose();

        var (code, output, _) = Tool("redeems");

        Assert.Equal(0, code);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Matches(@"card\s+50\s+second@mail\.com", lines[0]);
        Assert.Matches(@"dollar\s+100\s+first@mail\.com", lines[1]);
    }

    [Fact]
    public void Without_a_folder_the_tool_changes_the_ledger_the_game_finds()
    {
        var before = Environment.GetEnvironmentVariable(DataFolders.EnvironmentVariable);
        // The variable belongs to the whole process, so the finally block puts the old value back
        // even if the assertion fails; a null there removes it again.
        Environment.SetEnvironmentVariable(DataFolders.EnvironmentVariable, DataFolder);
        try
        {
            // Calls Run directly, because the Tool helper would name the folder.
            Assert.Equal(0, HostToolCommands.Run(["add", "coin", "40"], TextWriter.Null, TextWriter.Null));
        }
        finally
        {
            Environment.SetEnvironmentVariable(DataFolders.EnvironmentVariable, before);
        }

        Attach();
        Assert.Equal(40f, Rules.Call<float>("GetRewardCollectCount", 2));
    }

    [Fact]
    public void Changes_wait_while_a_game_holds_the_folder_but_reading_goes_on()
    {
        // Held until the test ends, this lock plays the part of a running game.
        using var game = DataFolderLock.TryTake(DataFolder);

        var add = Tool("add", "dollar", "5");
        var reset = Tool("reset", "--yes");
        var balances = Tool("balances");

        // Both changes are turned away with 3, while reading the balances still succeeds.
        Assert.Equal((3, 3, 0), (add.Code, reset.Code, balances.Code));
        Assert.Contains("Blocktide is already running with this data folder", add.Error);
        using var database = HostDatabase.Open(DataFolder);
        Assert.Empty(new HostLedger(database).Amounts());
    }

    /// <summary>
    /// The rows cover an unknown kind, an amount that is no number, taking a piece where there is
    /// none, a count of zero, a count that is no number and an unknown command.
    /// </summary>
    [Theory]
    [InlineData("add", "gold", "5")]
    [InlineData("add", "coin", "lots")]
    [InlineData("add", "phone", "-1")]
    [InlineData("events", "0")]
    [InlineData("redeems", "many")]
    [InlineData("fly")]
    public void Bad_commands_explain_themselves_and_change_nothing(params string[] args)
    {
        var (code, _, error) = Tool(args);

        Assert.Equal(1, code);
        Assert.Contains("usage:", error);
        using var database = HostDatabase.Open(DataFolder);
        Assert.Empty(new HostLedger(database).Amounts());
    }
}
