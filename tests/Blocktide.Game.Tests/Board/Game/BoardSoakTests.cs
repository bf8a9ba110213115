using Blocktide.Engine;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Tests.Board;

/// <summary>
/// Plays thousands of random legal moves on the development levels and checks after every one that the board
/// settles with all its counters back at zero, or reaches a state where the player cannot go on.
/// </summary>
public class BoardSoakTests(ITestOutputHelper output) : BoardFixture
{
    private const int SoakSeed = 20261223;
    private const int Moves = 2000;
    private const float MoveBound = 30;
    private const float SoakFrame = 1f / 30;

    [Fact]
    public void Random_moves_on_the_development_levels_always_settle()
    {
        RandomSource.Seed(SoakSeed);
        var levelCount = CLevelManager.Instance.GetAllLevelData().Count;
        Assert.True(levelCount > 0);
        var stats = new SoakStats();
        var started = DateTime.UtcNow;

        Open(NextLevel(levelCount, stats));
        stats.Opened(World.Root.SelfAndDescendants().Count());
        while (stats.Moves < Moves)
        {
            if (!Playable(out var cell))
            {
                StartLevel(NextLevel(levelCount, stats));
                stats.Opened(World.Root.SelfAndDescendants().Count());
                continue;
            }
            var movesLeft = Game.moveTimes;
            Tap(cell);
            Assert.True(Game.moveTimes == movesLeft - 1, $"tap on {cell.blockType} at {cell.blockIndex} was not taken (move {stats.Moves}, level {stats.Level}; "
                + $"guide cells {Game.guideBlock.Count}, prop armed {Game.isInItemState}, front screen {CUIManager.Instance.CurrentUI?.UIType})");
            stats.Moves++;
            Assert.True(RunUntil(Settled, MoveBound), $"move {stats.Moves} on level {stats.Level} did not settle");
            Assert.Equal((0, 0, 0), (Game.itemCount, Game.refreshCount, Game.animCount));
            if (Game.canClickCount == 0) stats.DeadBoards++;
            stats.Observe(World.Root.SelfAndDescendants().Count(), CCacheManager.instance.ParkedCount, stats.Moves > Moves / 2);
        }

        output.WriteLine($"{stats.Moves} moves on {stats.Levels} levels ({stats.Won} won, {stats.OutOfMoves} ran out of moves, "
            + $"{stats.Stuck} left without a pair, {stats.DeadBoards} dead boards shuffled) "
            + $"in {(DateTime.UtcNow - started).TotalSeconds:0.0} s real, {World.Clock.Time:0} s game time, "
            + $"{World.Root.SelfAndDescendants().Count()} nodes at the end; most nodes {stats.MostNodes[0]} then {stats.MostNodes[1]}, "
            + $"most parked {stats.MostParked[0]} then {stats.MostParked[1]} (first half, second half)");
        // Boards differ in size, so a level is compared with itself: each time it opens, it opens with the same scene.
        Assert.NotEmpty(stats.Reopenings);
        Assert.All(stats.Reopenings, r => Assert.True(r.Nodes <= r.First * 1.1,
            $"the scene kept growing: level {r.Level + 1} opened with {r.First} nodes, later with {r.Nodes}"));
        // The pool hands back what it parks, so the second half of a long session needs no more room than the first.
        Assert.True(stats.MostParked[1] <= Math.Max(stats.MostParked[0] * 1.25, 300), "the pool kept growing");
    }

    // Settled: nothing falls or bounces any more and the board either takes taps, is won, is out of moves, or is
    // shuffling a board without a move.
    private bool Settled() =>
        Game.isDown && Game.itemCount == 0 && Game.refreshCount == 0 && Game.animCount == 0
        && (Game.canClick || CUIGame.isComplete || Game.moveTimes <= 0 || Game.canClickCount == 0);

    // A cell that makes a move, once the board takes taps; shuffles of a dead board are waited out for a while.
    private bool Playable(out CBlock cell)
    {
        cell = null!;
        if (Game.moveTimes <= 0 || CUIGame.isComplete) return false;
        if (!Game.canClick)
        {
            if (!RunUntil(() => Game.canClick, 10)) return false;
        }
        var candidates = Game.listBlock
            .Where(c => c.isNormalBlock() && !c.blockData.isLock && c.Node.ActiveSelf && Game.HasSameBlock(c) != null)
            .ToList();
        if (candidates.Count == 0) return false;
        cell = candidates[RandomSource.Next(0, candidates.Count)];
        return true;
    }

    // Coarser frames than the fixture's keep thousands of moves quick; the counters do not depend on the frame length.
    private static bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        for (var t = 0f; t < maxSeconds; t += SoakFrame)
        {
            if (condition()) return true;
            World.Step(SoakFrame);
        }
        return condition();
    }

    private LevelData NextLevel(int levelCount, SoakStats stats)
    {
        if (stats.Levels > 0)
        {
            if (CUIGame.isComplete) stats.Won++;
            else if (Game.moveTimes <= 0) stats.OutOfMoves++;
            else stats.Stuck++;
        }
        stats.Levels++;
        stats.Level = RandomSource.Next(0, levelCount);
        var level = CLevelManager.Instance.GetLevelData(stats.Level)!;
        // Tutorial steps only take their own cells; the walk plays each level as one whose tutorial is done.
        StoredKeys.Guide(level.levelId).Write(1);
        return level;
    }

    // Next level on the same screen, as a replay does; the old border tiles go back to the pool first.
    private void StartLevel(LevelData level)
    {
        // Whatever ended the last level (moves offer, result screen) is closed, as leaving it would.
        foreach (var layer in new[] { EUILEVELTYPE.Middle, EUILEVELTYPE.Pop, EUILEVELTYPE.Tip })
            foreach (var screen in CUIManager.Instance.VisibleScreens(layer).ToList())
                CUIManager.Instance.CloseUI(screen);
        Game.StopAllRoutines();
        PBroadcast.SendEnevt(Msg.ReleaseFrame);
        Game.InitGame(level);
        Game.infoBean = Core_BlockInfoBean.Create(0.05, 2, 0.05, 3, 0.02, 1);
        Headless.StepFrames(1);
    }

    private sealed class SoakStats
    {
        public int Moves, Levels, Level, Won, OutOfMoves, Stuck, DeadBoards;
        public readonly int[] MostNodes = new int[2], MostParked = new int[2];
        /// <summary>The scene as each level first opened, by level index; and every later opening beside it.</summary>
        private readonly Dictionary<int, int> _firstOpening = new();
        public readonly List<(int Level, int First, int Nodes)> Reopenings = new();

        public void Opened(int nodes)
        {
            if (!_firstOpening.TryAdd(Level, nodes)) Reopenings.Add((Level, _firstOpening[Level], nodes));
        }

        public void Observe(int nodes, int parked, bool secondHalf)
        {
            var half = secondHalf ? 1 : 0;
            MostNodes[half] = Math.Max(MostNodes[half], nodes);
            MostParked[half] = Math.Max(MostParked[half], parked);
        }
    }
}
