using System.Numerics;
using Blocktide.Bot;
using Blocktide.Game.Board;

namespace Blocktide.LevelLab.Heat;

/// <summary>
/// Watches the runs of one level through the runner's settled boards: a cell counts as cleared once the block on it
/// is another than the one the run started with; the last board of a lost run tells which obstacles survived.
/// </summary>
public sealed class HeatRecorder : IDisposable
{
    private readonly LevelRunner _runner;
    private readonly int _width, _height;
    private readonly int[] _neverCleared, _obstaclesLeft;
    private readonly Dictionary<string, int> _goalsLeft = new();
    private readonly Dictionary<int, (CBlock Block, BlockType Kind)> _start = new();
    private readonly HashSet<int> _cleared = new();
    private CUIGame? _last;
    private int _playouts, _losses;

    public HeatRecorder(LevelRunner runner, int width, int height)
    {
        (_runner, _width, _height) = (runner, width, height);
        _neverCleared = new int[width * height];
        _obstaclesLeft = new int[width * height];
        runner.Settled += Look;
    }

    private void Look(LevelRunner runner)
    {
        _last = runner.Game;
        var first = _start.Count == 0;
        foreach (var (cell, at) in Cells(runner))
        {
            if (first) _start[at] = (cell, cell.blockType);
            else if (!_start.TryGetValue(at, out var was) || was.Block != cell || was.Kind != cell.blockType) _cleared.Add(at);
        }
    }

    /// <summary>Adds the run that just ended and gets ready for the next.</summary>
    public void RunEnded(bool won)
    {
        _playouts++;
        foreach (var at in _start.Keys)
            if (!_cleared.Contains(at)) _neverCleared[at]++;
        if (!won && _last != null)
        {
            _losses++;
            foreach (var cell in _last.listBlock.Where(c => c.Node.ActiveSelf && IsObstacle(c, _last)))
                if (IndexOf(cell.blockIndex) is { } at) _obstaclesLeft[at]++;
            foreach (var (kind, goal) in _last.dicTarget.Where(g => g.Value.count > 0))
                _goalsLeft[kind.ToString()] = _goalsLeft.GetValueOrDefault(kind.ToString()) + 1;
        }
        _start.Clear();
        _cleared.Clear();
    }

    public void Dispose() => _runner.Settled -= Look;

    public LevelHeat Heat => new(_width, _height, _playouts, _losses, _neverCleared, _obstaclesLeft, _goalsLeft);

    private IEnumerable<(CBlock Cell, int At)> Cells(LevelRunner runner)
    {
        foreach (var cell in runner.Game.listBlock)
            if (runner.OnBoard(cell) && IndexOf(cell.blockIndex) is { } at)
                yield return (cell, at);
    }

    // Coins, dollars and gift pieces that drop in as rewards count only on a level that asks for them.
    private static bool IsObstacle(CBlock cell, CUIGame game) => cell.blockData.isLock
        || (!cell.isNormalBlock() && !cell.isItemBlock()
            && (cell.blockType is not (BlockType.Coin or BlockType.Dollar or BlockType.Reward) || game.dicTarget.ContainsKey(cell.blockType)));

    // Board positions run from -size/2 in steps of one; the file lists cells column by column from the bottom.
    private int? IndexOf(Vector2 position)
    {
        var column = (int)MathF.Round(position.X + _width / 2f);
        var row = (int)MathF.Round(position.Y + _height / 2f);
        return column >= 0 && column < _width && row >= 0 && row < _height ? column * _height + row : null;
    }
}
