using Blocktide.Game.Board;

namespace Blocktide.LevelLab.Draft;

/// <summary>
/// A level being drafted: a grid of cell records (x from the left, y from the bottom), its goals and its palette.
/// Cells left as the palette's random kind are the free cells placements may take.
/// </summary>
public sealed class DraftBoard
{
    private readonly BlockData[,] _cells;
    private readonly List<(BlockType Kind, int Count)> _goals = new();
    private int _nextBig = 1;

    public DraftBoard(int width, int height, int colours, Random random)
    {
        Width = width;
        Height = height;
        Colours = colours;
        Random = random;
        _cells = new BlockData[width, height];
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
                _cells[x, y] = new BlockData { blockType = RandomKind, isLock = false };
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>How many colours the refills bring: 3, 4 or 5.</summary>
    public int Colours { get; }

    public Random Random { get; }

    public BlockType RandomKind => Colours switch
    {
        3 => BlockType.Random3,
        4 => BlockType.Random4,
        _ => BlockType.Random5,
    };

    public IReadOnlyList<(BlockType Kind, int Count)> Goals => _goals;

    public BlockData this[int x, int y] => _cells[x, y];

    public bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    /// <summary>The cell is still a free random block.</summary>
    public bool IsFree(int x, int y) => Inside(x, y) && _cells[x, y].blockType == RandomKind && !_cells[x, y].isLock;

    public void Hole(int x, int y) => _cells[x, y] = new BlockData { blockType = BlockType.Air, isLock = false };

    /// <summary>Puts the kind on the cell and on its mirror image across the middle column; true when it took.</summary>
    public int PlaceMirrored(int x, int y, BlockType kind, bool locked = false)
    {
        var placed = Place(x, y, kind, locked) ? 1 : 0;
        var mirror = Width - 1 - x;
        if (mirror != x) placed += Place(mirror, y, kind, locked) ? 1 : 0;
        return placed;
    }

    public bool Place(int x, int y, BlockType kind, bool locked = false)
    {
        if (!IsFree(x, y)) return false;
        _cells[x, y] = new BlockData { blockType = kind, isLock = locked, canMoveDown = kind != BlockType.Octopus };
        return true;
    }

    /// <summary>A chain on a free block.</summary>
    public bool Chain(int x, int y)
    {
        if (!IsFree(x, y)) return false;
        _cells[x, y].isLock = true;
        return true;
    }

    /// <summary>A 2x2 block with its bottom-left cell at (x, y); true when all four cells were free.</summary>
    public bool PlaceBig(int x, int y, BlockType kind)
    {
        if (!IsFree(x, y) || !IsFree(x + 1, y) || !IsFree(x, y + 1) || !IsFree(x + 1, y + 1)) return false;
        var id = _nextBig++;
        // Parts: 0 top-left, 1 top-right, 2 bottom-left, 3 bottom-right.
        foreach (var (dx, dy, part) in new[] { (0, 1, 0), (1, 1, 1), (0, 0, 2), (1, 0, 3) })
            _cells[x + dx, y + dy] = new BlockData { blockType = kind, isLock = false, isBig = true, part = part, bigIndex = id };
        return true;
    }

    /// <summary>Marks a cell as one the level's tutorial points at.</summary>
    public void Guide(int x, int y) => _cells[x, y].isGuide = true;

    /// <summary>Sets a cell outright (tutorial groups, the palette's top cell).</summary>
    public void Set(int x, int y, BlockType kind) => _cells[x, y] = new BlockData { blockType = kind, isLock = false };

    public void Goal(BlockType kind, int count)
    {
        if (count <= 0) return;
        var at = _goals.FindIndex(g => g.Kind == kind);
        if (at >= 0) _goals[at] = (kind, _goals[at].Count + count);
        else _goals.Add((kind, count));
    }
}
