using Blocktide.Bot;
using Blocktide.Game.Progress;
using Blocktide.Game.Storage;

namespace Blocktide.LevelLab.Play;

/// <summary>
/// One player's attempts at a level in a row, with the props a player really has: the first-launch stock when the
/// series starts and nothing refilled between attempts. After a lost attempt the player takes one start booster
/// they still own into the next (a bomb, then a rocket, then a colour ball), spending it as the level start does.
/// </summary>
public sealed class AttemptSeries
{
    private static readonly (StoredInt Owned, StoredInt Selected)[] Boosters =
    [
        (StoredKeys.PlayBoom, StoredKeys.UseBoom),
        (StoredKeys.PlayRocket, StoredKeys.UseRocket),
        (StoredKeys.PlayColorBall, StoredKeys.UseColorBall),
    ];

    private bool _lostLast;

    /// <summary>Starts a series: the stored props and boosters back to the first-launch stock, none selected.</summary>
    public AttemptSeries()
    {
        foreach (var prop in BoardProp.All) prop.Count.Write(StoredKeys.BoosterDefault);
        foreach (var (owned, selected) in Boosters)
        {
            owned.Write(StoredKeys.BoosterDefault);
            selected.Write(0);
        }
    }

    /// <summary>Readies the next attempt: after a loss, one owned booster is chosen and spent.</summary>
    public void BeforeAttempt()
    {
        if (!_lostLast) return;
        foreach (var (owned, selected) in Boosters)
        {
            if (owned.Read() <= 0) continue;
            owned.Add(-1);
            selected.Write(1);
            return;
        }
    }

    public void After(RunResult result) => _lostLast = !result.Won;
}
