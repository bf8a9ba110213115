namespace Blocktide.Game.Board;

/// <summary>
/// The first slot of each index's chain in <see cref="BoardCells"/>, by doubled grid position: a table over the
/// board and the rows above it where new cells wait (looked up without hashing), a dictionary for anything further
/// out. -1 means no cell there.
/// </summary>
internal sealed class ChainHeads
{
    // Doubled positions: x from -32 to 31 holds the widest board with room to spare; y from -32 to 223 the board
    // and a long column of cells waiting above it.
    private const int Width = 64;
    private const int Left = 32;
    private const int Height = 256;
    private const int Bottom = 32;

    // Slot + 1, so a fresh table is empty.
    private readonly int[] _table = new int[Width * Height];
    // Table places filled since the last clear, so clearing costs what was used rather than the whole table.
    private readonly List<int> _filled = new();
    private readonly Dictionary<long, int> _outside = new();

    public int this[long key]
    {
        get
        {
            var at = TablePlace(key);
            if (at >= 0) return _table[at] - 1;
            return _outside.TryGetValue(key, out var slot) ? slot : -1;
        }
        set
        {
            var at = TablePlace(key);
            if (at < 0)
            {
                if (value < 0) _outside.Remove(key);
                else _outside[key] = value;
                return;
            }
            if (_table[at] == 0 && value >= 0 && _filled.Count < _table.Length) _filled.Add(at);
            _table[at] = value + 1;
        }
    }

    public void Clear()
    {
        if (_filled.Count >= _table.Length) Array.Clear(_table);
        else foreach (var at in _filled) _table[at] = 0;
        _filled.Clear();
        _outside.Clear();
    }

    // Keys pack the doubled x in the high half and the doubled y in the low half.
    private static int TablePlace(long key)
    {
        var x = (int)(key >> 32) + Left;
        var y = (int)key + Bottom;
        return (uint)x < Width && (uint)y < Height ? y * Width + x : -1;
    }
}
