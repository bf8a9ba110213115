using System.Numerics;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Tests.Board;

/// <summary>
/// A board for blasts: grids built from a rule per cell, the sounds and goal counts of the move, and which of the
/// cells laid at the start have left the board.
/// </summary>
public abstract class BlastFixture : BoardFixture
{
    /// <summary>A goal no test board can reach, so the level never ends under a test.</summary>
    protected const string NoGoal = "8*1";

    private static readonly string[] Palette = ["R", "Y", "B", "G"];

    protected BlastFixture()
    {
        Services.Sound = Sounds.Add;
        PBroadcast.AddListener<BlockType>(Msg.RefreshTarget, Collected.Add);
    }

    protected List<string> Sounds { get; } = new();

    protected List<BlockType> Collected { get; } = new();

    /// <summary>The cells on the board when the level opened.</summary>
    protected List<CBlock> Laid { get; private set; } = new();

    /// <summary>
    /// A width x height board, column and row counted from the top-left; <paramref name="token"/> gives the special
    /// cells, the rest is a colour pattern without any two equal neighbours apart from what the rule lays.
    /// </summary>
    protected CUIGame OpenGrid(int width, int height, Func<int, int, string?> token)
    {
        var rows = new string[height];
        for (var row = 0; row < height; row++)
        {
            var cells = new string[width];
            for (var column = 0; column < width; column++)
                cells[column] = token(column, row) ?? Palette[(column + 2 * row) % Palette.Length];
            rows[row] = string.Join(' ', cells);
        }
        var game = Open(Level(1, NoGoal, 20, rows));
        Laid = game.listBlock.ToList();
        return game;
    }

    /// <summary>The board index of a column and a row counted from the top-left.</summary>
    protected static Vector2 IndexOf(int width, int height, int column, int row) =>
        new(column - width / 2f, height - 1 - row - height / 2f);

    /// <summary>The indices, when laid, of the cells laid at the start that have left the board.</summary>
    protected HashSet<Vector2> RemovedIndices(IReadOnlyDictionary<CBlock, Vector2> laidAt) =>
        laidAt.Where(p => !Game.listBlock.Contains(p.Key)).Select(p => p.Value).ToHashSet();

    protected Dictionary<CBlock, Vector2> LaidIndices() => Laid.ToDictionary(c => c, c => c.blockIndex);

    /// <summary>Every index of a width x height board for which the rule (offsets from <paramref name="centre"/>) holds.</summary>
    protected static HashSet<Vector2> Area(int width, int height, Vector2 centre, Func<float, float, bool> inside)
    {
        var area = new HashSet<Vector2>();
        for (var column = 0; column < width; column++)
            for (var row = 0; row < height; row++)
            {
                var index = IndexOf(width, height, column, row);
                if (inside(index.X - centre.X, index.Y - centre.Y)) area.Add(index);
            }
        return area;
    }
}
