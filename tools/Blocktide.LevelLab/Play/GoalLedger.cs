using Blocktide.Game.Board;

namespace Blocktide.LevelLab.Play;

/// <summary>
/// What a move would do for the goals still open: contributions are summed per goal kind, then each goal takes no
/// more than it still needs. Obstacle goals weigh more than colour goals: their cells are few and hard to reach.
/// </summary>
public sealed class GoalLedger(IReadOnlyDictionary<BlockType, int> open)
{
    private const float ObstacleWeight = 2f;
    private readonly Dictionary<BlockType, float> _gains = new();

    public void Add(BlockType? goal, float amount)
    {
        if (goal is not { } kind || !open.ContainsKey(kind)) return;
        _gains[kind] = _gains.GetValueOrDefault(kind) + amount;
    }

    public float Value => _gains.Sum(g => Math.Min(g.Value, open[g.Key]) * (BlockTypes.Colors.Contains(g.Key) ? 1 : ObstacleWeight));
}
