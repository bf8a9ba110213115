using Blocktide.Game.Board;

namespace Blocktide.Suites;

/// <summary>A level of random four-colour blocks with more moves and goals than any run uses up.</summary>
public static class RandomBoard
{
    public static LevelData Level(int width, int height) => new()
    {
        levelId = 60,
        target = "14*100000",
        moveTimes = 100000,
        score = 100000,
        levelSize = $"{width}*{height}",
        blocks = [.. Enumerable.Range(0, width * height).Select(_ => new BlockData { blockType = BlockType.Random4, isLock = false })],
    };
}
