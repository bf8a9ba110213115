using Blocktide.Suites;

namespace Blocktide.EndToEnd.Tests;

// The quick form of scripts/money-race.sh: one round of three games on one folder, and a dozen rounds of presses,
// double redeems and replays in the in-process world over the local host.
[Collection(InProcessWorldCollection.Name)]
public sealed class MoneyRaceTests : IDisposable
{
    private readonly string _work = Path.Combine(Path.GetTempPath(), "blocktide-money-race-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Of_three_games_on_one_folder_one_runs_and_two_leave_with_code_3()
    {
        var race = new FolderRace(Path.GetDirectoryName(DesktopGame.AssemblyPath)!, _work);

        race.Run(rounds: 1, processes: 3);

        Assert.Empty(race.Faults);
        Assert.Equal(2, race.Refused);
    }

    [Fact]
    public void Pressing_every_collect_and_redeem_twice_pays_each_once_and_the_ledger_adds_up()
    {
        var race = new ClickRace(Path.Combine(Path.GetDirectoryName(DesktopGame.AssemblyPath)!, "assets"), _work, seed: 3);

        race.Run(rounds: 12);

        Assert.Empty(race.Faults);
        Assert.Equal(12, race.Rounds);
        Assert.True(race.Requests > 0, "no round paid a redeem");
    }

    public void Dispose()
    {
        if (Directory.Exists(_work)) Directory.Delete(_work, recursive: true);
    }
}
