namespace Blocktide.Game.Board;

/// <summary>One goal of a level: collect <see cref="Count"/> cells of <see cref="Kind"/>.</summary>
public readonly record struct LevelGoal(BlockType Kind, int Count);
