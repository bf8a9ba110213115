using System.Diagnostics;
using Blocktide.Engine;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;

namespace Blocktide.Suites;

/// <summary>
/// Random legal moves across the whole level catalogue, headless: every move must settle, nothing may be logged as
/// an error, and the scene's node count and the pool's size must stay bounded, block after block.
/// </summary>
public sealed class SoakRun(PlayWorld world, int seed)
{
    public readonly record struct Block(int Moves, int MostNodes, int MostParked, double Seconds, long ManagedBytes);

    public readonly List<Block> Blocks = new();
    public readonly List<string> Faults = new();
    public int Levels;

    private void OpenAny(int levelCount)
    {
        world.Open(CLevelManager.Instance.GetLevelData(RandomSource.Next(0, levelCount))!);
        Levels++;
        if (!world.Ready && !world.Over) Faults.Add($"level {world.Game.levelData.levelId} did not settle after opening: {world.State}");
    }

    public void Run(int moves, int blockSize)
    {
        RandomSource.Seed(seed);
        var levels = CLevelManager.Instance.GetAllLevelData();
        Log.Written += (level, message) =>
        {
            if (level == LogLevel.Error && Faults.Count < 20) Faults.Add($"logged error: {message.Split('\n')[0]}");
        };
        int mostNodes = 0, mostParked = 0, inBlock = 0;
        var clock = Stopwatch.StartNew();
        for (var move = 0; move < moves && Faults.Count == 0;)
        {
            if (Levels == 0 || world.Over || !world.TapRandomMove())
            {
                OpenAny(levels.Count);
                continue;
            }
            move++;
            if (!world.Settle()) Faults.Add($"move {move} on level {world.Game.levelData.levelId} did not settle: {world.State}");
            mostNodes = Math.Max(mostNodes, World.Root.SelfAndDescendants().Count());
            mostParked = Math.Max(mostParked, CCacheManager.instance.ParkedCount);
            if (++inBlock < blockSize) continue;
            Blocks.Add(new Block(move, mostNodes, mostParked, clock.Elapsed.TotalSeconds, GC.GetTotalMemory(false)));
            (mostNodes, mostParked, inBlock) = (0, 0, 0);
            clock.Restart();
        }
        if (Blocks.Count >= 2)
        {
            var first = Blocks[0];
            var worst = Blocks.Skip(1).MaxBy(b => b.MostNodes);
            if (worst.MostNodes > first.MostNodes * 1.25) Faults.Add($"the scene grew from {first.MostNodes} to {worst.MostNodes} nodes");
            var fullest = Blocks.Skip(1).MaxBy(b => b.MostParked);
            // What is parked depends on the levels a block happened to play, so the pool gets more room than the scene.
            if (fullest.MostParked > Math.Max(first.MostParked * 1.5, 400)) Faults.Add($"the pool grew from {first.MostParked} to {fullest.MostParked}");
        }
    }
}
