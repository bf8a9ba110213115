using Blocktide.Bot;
using Blocktide.Game.Board;

namespace Blocktide.LevelLab.Play;

/// <summary>
/// The props as most players use them: the shuffle on a board with nothing useful left on it, the hammer on the
/// last few obstacles when it beats every tap, and (for players who think ahead) the wand where a line of goal
/// cells waits. Each spends one of the props the player still has.
/// </summary>
public static class PropHabits
{
    private const int HammerEndgame = 3;
    private const float WandWorth = 4f;

    public static bool Shuffle(LevelRunner runner, MoveValuer valuer, float bestTap) =>
        bestTap < 0.1f && !valuer.Done && Has(runner, BoardProp.Shuffle)
        && Use(runner, BoardProp.Shuffle, runner.PropTargets(BoardProp.Shuffle).FirstOrDefault());

    public static bool Hammer(LevelRunner runner, MoveValuer valuer, float bestTap)
    {
        if (!Has(runner, BoardProp.Hammer) || !valuer.Open.Keys.Any(k => !BlockTypes.Colors.Contains(k)) || valuer.OpenCount > HammerEndgame)
            return false;
        var target = runner.PropTargets(BoardProp.Hammer).MaxBy(valuer.HammerValue);
        return target != null && valuer.HammerValue(target) > bestTap && Use(runner, BoardProp.Hammer, target);
    }

    public static bool Wand(LevelRunner runner, MoveValuer valuer, float bestTap)
    {
        if (!Has(runner, BoardProp.Magic)) return false;
        var target = runner.PropTargets(BoardProp.Magic).MaxBy(valuer.WandValue);
        return target != null && valuer.WandValue(target) >= Math.Max(WandWorth, bestTap + 1) && Use(runner, BoardProp.Magic, target);
    }

    private static bool Has(LevelRunner runner, BoardProp prop) => runner.PropsLeft().Contains(prop);

    private static bool Use(LevelRunner runner, BoardProp prop, CBlock? target)
    {
        if (target == null) return false;
        runner.UseProp(prop, target);
        return true;
    }
}
