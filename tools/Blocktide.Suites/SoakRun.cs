using System.Diagnostics;
using Blocktide.Engine;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;

namespace Blocktide.Suites;

/// <summary>
/// Random legal moves across the whole level catalogue, headless: every move must settle, nothing may be logged as
/// an error, a level must open with as many nodes each time it opens, and the pool's size must stay bounded, block
/// after block.
/// </summary>
public sealed class SoakRun(PlayWorld world, int seed)
{
    public readonly record struct Block(int Moves, int MostNodes, int MostParked, double Seconds, long ManagedBytes);

    public readonly List<Block> Blocks = new();
    public readonly List<string> Faults = new();
    public int Levels;

    /// <summary>How many more nodes than at its first opening a level may open with before the scene counts as grown.</summary>
    public const double OpeningGrowthBound = 1.1;

    // The scene as each level first opened: boards differ in size, so a level is only compared with itself.
    private readonly Dictionary<int, int> _firstOpening = new();

    private void OpenAny(int levelCount)
    {
        world.Open(CLevelManager.Instance.GetLevelData(RandomSource.Next(0, levelCount))!);
        Levels++;
        var id = world.Game.levelData.levelId;
        if (!world.Ready && !world.Over) Faults.Add($"level {id} did not settle after opening: {world.State}");
        var nodes = World.Root.SelfAndDescendants().Count();
        if (!_firstOpening.TryAdd(id, nodes) && nodes > _firstOpening[id] * OpeningGrowthBound)
            Faults.Add($"the scene grew: level {id} opened with {_firstOpening[id]} nodes, then with {nodes}");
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
            var fullest = Blocks.Skip(1).MaxBy(b => b.MostParked);
            // What is parked depends on the levels a block happened to play, so the pool gets room to vary.
            if (fullest.MostParked > Math.Max(first.MostParked * 1.5, 400)) Faults.Add($"the pool grew from {first.MostParked} to {fullest.MostParked}");
        }
    }
}
