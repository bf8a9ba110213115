using System.Globalization;

namespace Blocktide.Game.Board;

/// <summary>
/// The level being edited: its fields, its goals as written in the file and its cells addressed by column and row
/// (x from the left, y from the bottom). Painting keeps 2 x 2 pieces whole: a piece is written as its four parts
/// with one block number, and a cell painted over any part of a piece takes the whole piece away.
/// </summary>
public sealed class EditedLevel
{
    public const int SmallestSide = 2, LargestSide = 11;

    private BlockData[,] _cells;

    public EditedLevel(LevelData level)
    {
        LevelGrammar.TryParseSize(level.levelSize, out var width, out var height, out _);
        (LevelId, Moves, Score) = (level.levelId, level.moveTimes, level.score);
        Goals = ParseGoals(level.target);
        _cells = new BlockData[width, height];
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
                _cells[x, y] = Copy(level.blocks[x * height + y]);
    }

    /// <summary>A new level: a board of random blocks of three colours, one goal and a fair budget.</summary>
    public static EditedLevel New(int levelId, int width = 8, int height = 8)
    {
        var level = new LevelData { levelId = levelId, target = $"{(int)BlockType.Red}*20", moveTimes = 25, score = 5000, levelSize = $"{width}*{height}" };
        for (var j = 0; j < width * height; j++) level.blocks.Add(new BlockData { blockType = BlockType.Random3, isLock = false });
        return new EditedLevel(level);
    }

    public int LevelId { get; set; }
    public int Moves { get; set; }
    public int Score { get; set; }
    public int Width => _cells.GetLength(0);
    public int Height => _cells.GetLength(1);

    /// <summary>The goals as the file writes them: the written kind and the count.</summary>
    public List<(BlockType Kind, int Count)> Goals { get; }

    public BlockData this[int x, int y] => _cells[x, y];

    public bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    /// <summary>The random kind the board's random cells use: three, four or five colours.</summary>
    public BlockType RandomKind
    {
        get
        {
            foreach (var cell in _cells)
                if (cell.blockType is BlockType.Random3 or BlockType.Random4 or BlockType.Random5) return cell.blockType;
            return BlockType.Random3;
        }
    }

    /// <summary>Turns every random cell into <paramref name="kind"/> (Random3, Random4 or Random5).</summary>
    public void SetRandomKind(BlockType kind)
    {
        foreach (var cell in _cells)
            if (cell.blockType is BlockType.Random3 or BlockType.Random4 or BlockType.Random5) cell.blockType = kind;
    }

    /// <summary>Writes a single-cell kind on the cell (keeping its chain); a piece under it goes first.</summary>
    public void Paint(int x, int y, BlockType kind)
    {
        if (!Inside(x, y)) return;
        if (CellValidation.IsMultiCell(kind))
        {
            PaintBig(x, y, kind);
            return;
        }
        RemovePieceAt(x, y);
        var locked = _cells[x, y].isLock && kind is not (BlockType.Air or BlockType.None);
        _cells[x, y] = new BlockData { blockType = kind, isLock = locked };
    }

    /// <summary>Puts a plain random block back on the cell, without a chain.</summary>
    public void Erase(int x, int y)
    {
        if (!Inside(x, y)) return;
        var random = RandomKind;
        RemovePieceAt(x, y);
        _cells[x, y] = new BlockData { blockType = random, isLock = false };
    }

    /// <summary>Chains the cell, or takes its chain off; holes and 2 x 2 pieces take none.</summary>
    public void ToggleChain(int x, int y)
    {
        if (!Inside(x, y) || _cells[x, y].isBig || _cells[x, y].blockType is BlockType.Air or BlockType.None) return;
        _cells[x, y].isLock = !_cells[x, y].isLock;
    }

    /// <summary>Marks the cell as one the tutorial points at, or unmarks it.</summary>
    public void ToggleGuide(int x, int y)
    {
        if (Inside(x, y)) _cells[x, y].isGuide = !_cells[x, y].isGuide;
    }

    /// <summary>Paints every cell joined side by side to this one that holds the same kind (2 x 2 pieces excepted).</summary>
    public void Fill(int x, int y, BlockType kind)
    {
        if (!Inside(x, y) || _cells[x, y].isBig || CellValidation.IsMultiCell(kind)) return;
        var from = _cells[x, y].blockType;
        if (from == kind) return;
        var todo = new Stack<(int X, int Y)>([(x, y)]);
        while (todo.TryPop(out var at))
        {
            if (!Inside(at.X, at.Y) || _cells[at.X, at.Y].isBig || _cells[at.X, at.Y].blockType != from) continue;
            Paint(at.X, at.Y, kind);
            todo.Push((at.X + 1, at.Y));
            todo.Push((at.X - 1, at.Y));
            todo.Push((at.X, at.Y + 1));
            todo.Push((at.X, at.Y - 1));
        }
    }

    /// <summary>
    /// Copies the left half of the board onto the right half, mirrored; the middle column of an odd width stays, and
    /// so does a 2 x 2 piece that sits on the middle.
    /// </summary>
    public void MirrorLeftOntoRight()
    {
        var right = Width - Width / 2;
        var pieces = Pieces().ToList();
        foreach (var piece in pieces.Where(p => p.X + 1 >= right && p.X + p.X + 1 != Width - 1)) RemovePieceAt(piece.X, piece.Y);
        for (var x = 0; x < Width / 2; x++)
            for (var y = 0; y < Height; y++)
                if (!_cells[x, y].isBig && !_cells[Width - 1 - x, y].isBig)
                    _cells[Width - 1 - x, y] = Copy(_cells[x, y]);
        foreach (var piece in pieces.Where(p => p.X + 1 < Width / 2)) PaintBig(Width - 2 - piece.X, piece.Y + 1, piece.Kind);
    }

    /// <summary>A new size; cells keep their place from the bottom-left corner, new cells are random blocks.</summary>
    public void Resize(int width, int height)
    {
        width = Math.Clamp(width, SmallestSide, LargestSide);
        height = Math.Clamp(height, SmallestSide, LargestSide);
        foreach (var piece in Pieces().Where(p => p.X + 1 >= width || p.Y + 1 >= height).ToList()) RemovePieceAt(piece.X, piece.Y);
        var random = RandomKind;
        var cells = new BlockData[width, height];
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
                cells[x, y] = Inside(x, y) ? _cells[x, y] : new BlockData { blockType = random, isLock = false };
        _cells = cells;
    }

    /// <summary>The level record as the game reads it.</summary>
    public LevelData ToLevel()
    {
        var level = new LevelData
        {
            levelId = LevelId,
            target = string.Join('#', Goals.Select(g => string.Create(CultureInfo.InvariantCulture, $"{(int)g.Kind}*{g.Count}"))),
            moveTimes = Moves,
            score = Score,
            levelSize = string.Create(CultureInfo.InvariantCulture, $"{Width}*{Height}"),
        };
        for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height; y++)
                level.blocks.Add(Copy(_cells[x, y]));
        return level;
    }

    /// <summary>The 2 x 2 pieces on the board by their bottom-left cell.</summary>
    public IEnumerable<(int X, int Y, BlockType Kind)> Pieces()
    {
        for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height; y++)
                if (_cells[x, y] is { isBig: true, part: 2 } cell) yield return (x, y, cell.blockType);
    }

    // The clicked cell is the piece's top-left; a piece that would stick out moves back inside.
    private void PaintBig(int x, int y, BlockType kind)
    {
        if (Width < 2 || Height < 2) return;
        var left = Math.Min(x, Width - 2);
        var bottom = Math.Max(y - 1, 0);
        (int Dx, int Dy, int Part)[] parts = [(0, 1, 0), (1, 1, 1), (0, 0, 2), (1, 0, 3)];
        foreach (var (dx, dy, _) in parts) RemovePieceAt(left + dx, bottom + dy);
        var number = NextBigIndex();
        foreach (var (dx, dy, part) in parts)
            _cells[left + dx, bottom + dy] = new BlockData { blockType = kind, isLock = false, isBig = true, part = part, bigIndex = number };
    }

    private int NextBigIndex()
    {
        var highest = 0;
        foreach (var cell in _cells)
            if (cell.isBig) highest = Math.Max(highest, cell.bigIndex);
        return highest + 1;
    }

    // Every part of the piece that holds the cell goes back to a random block.
    private void RemovePieceAt(int x, int y)
    {
        if (!_cells[x, y].isBig) return;
        var number = _cells[x, y].bigIndex;
        var random = RandomKind;
        for (var cx = Math.Max(0, x - 1); cx <= Math.Min(Width - 1, x + 1); cx++)
            for (var cy = Math.Max(0, y - 1); cy <= Math.Min(Height - 1, y + 1); cy++)
                if (_cells[cx, cy].isBig && _cells[cx, cy].bigIndex == number)
                    _cells[cx, cy] = new BlockData { blockType = random, isLock = false };
    }

    private static List<(BlockType Kind, int Count)> ParseGoals(string target)
    {
        var goals = new List<(BlockType, int)>();
        foreach (var entry in target.Split('#', StringSplitOptions.RemoveEmptyEntries))
        {
            var pieces = entry.Split('*');
            if (pieces.Length == 2 && int.TryParse(pieces[0], CultureInfo.InvariantCulture, out var kind)
                && int.TryParse(pieces[1], CultureInfo.InvariantCulture, out var count))
                goals.Add(((BlockType)kind, count));
        }
        return goals;
    }

    private static BlockData Copy(BlockData cell) => new()
    {
        blockType = cell.blockType, isLock = cell.isLock, canMoveDown = cell.canMoveDown, isGuide = cell.isGuide,
        part = cell.part, isBig = cell.isBig, bigIndex = cell.bigIndex,
    };
}
