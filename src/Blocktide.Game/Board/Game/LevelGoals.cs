namespace Blocktide.Game.Board;

/// <summary>
/// The level's goals: what each one still lacks (a goal collected past zero goes below it) and how many are met.
/// </summary>
public sealed class LevelGoals
{
    public Dictionary<BlockType, TargetInfo> Targets { get; } = new();

    /// <summary>Goals at zero or below, as counted by the last <see cref="Collect"/>; none after <see cref="Restart"/>.</summary>
    public int Met { get; private set; }

    /// <summary>Every goal is met (also when the level has none).</summary>
    public bool AllMet => Met == Targets.Count;

    /// <summary>One cell of <paramref name="kind"/> was collected: its goal counts down and the met goals are recounted.</summary>
    /// <returns>The goal that counted the cell; null when no goal asks for that kind.</returns>
    public TargetInfo? Collect(BlockType kind)
    {
        if (Targets.TryGetValue(kind, out var goal)) goal.count -= 1;
        Met = Targets.Values.Count(target => target.count <= 0);
        return goal;
    }

    /// <summary>The level starts over: nothing counts as met until the next collection.</summary>
    public void Restart() => Met = 0;
}
