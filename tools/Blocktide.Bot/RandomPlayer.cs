using Blocktide.Engine;

namespace Blocktide.Bot;

/// <summary>Random legal moves: any group or special piece, and now and then a prop on any cell it takes.</summary>
public sealed class RandomPlayer : IPlayer
{
    private const float PropChance = 0.08f;

    public void Move(LevelRunner runner)
    {
        if (RandomSource.NextFloat() < PropChance && TryProp(runner)) return;
        var candidates = runner.TappableCells();
        if (candidates.Count == 0) throw runner.Fail("the board takes taps but has no group and no special piece");
        runner.TapCell(candidates[RandomSource.Next(0, candidates.Count)]);
    }

    private static bool TryProp(LevelRunner runner)
    {
        var props = runner.PropsLeft();
        if (props.Count == 0) return false;
        var prop = props[RandomSource.Next(0, props.Count)];
        var targets = runner.PropTargets(prop);
        if (targets.Count == 0) return false;
        runner.UseProp(prop, targets[RandomSource.Next(0, targets.Count)]);
        return true;
    }
}
