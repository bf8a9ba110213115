using Blocktide.Game.Board;
using Blocktide.LevelLab.Checks;

namespace Blocktide.LevelLab;

/// <summary>Makes a level's colour goals heavier or lighter, keeping its obstacle goals as they are.</summary>
public static class GoalScaling
{
    private const double Heavier = 1.6, Lighter = 0.65;

    /// <summary>The goal list with its colour goals scaled; a level with none gets one of half its cells when made heavier.</summary>
    public static string Rescale(LevelData level, bool heavier)
    {
        LevelGrammar.TryParseTarget(level.target, out var goals, out _);
        LevelGrammar.TryParseSize(level.levelSize, out var width, out var height, out _);
        var scaled = goals.Select(g => BlockTypes.Colors.Contains(g.Kind)
            ? g with { Count = Math.Max(5, (int)Math.Round(g.Count * (heavier ? Heavier : Lighter))) }
            : g).ToList();
        if (heavier && !goals.Any(g => BlockTypes.Colors.Contains(g.Kind)))
            scaled.Add(new LevelGoal(BlockTypes.Colors[level.levelId % KindFacts.SureRefillColours(level)], width * height / 2));
        return string.Join('#', scaled.Select(g => $"{(int)Written(g.Kind)}*{g.Count}"));
    }

    /// <summary>Goals for coloured crates and balloons of any colour are written as the red ones.</summary>
    public static BlockType Written(BlockType goal) => goal switch
    {
        BlockType.ColorWood => BlockType.Wood_Red,
        BlockType.ColorBalloon => BlockType.Balloon_Red,
        _ => goal,
    };
}
