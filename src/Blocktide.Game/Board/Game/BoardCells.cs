using System.Collections.ObjectModel;
using System.Numerics;

namespace Blocktide.Game.Board;

/// <summary>
/// The board's cells in list order (the order the rules read), with a lookup by grid position: the cells at an
/// index come back in list order without scanning the list. The lookup is rebuilt, in one pass, the first time it
/// is asked after the list changed; a cell that moves is taken out of one index's chain and put into the other's, and
/// a cell added at the end is put into its chain, so refilling the board costs no rebuild.
/// </summary>
public sealed class BoardCells : Collection<CBlock>
{
    private readonly List<CBlock> _list;

    public BoardCells() : this(new List<CBlock>())
    {
    }

    private BoardCells(List<CBlock> list) : base(list) => _list = list;

    /// <summary>Walks the cells in list order without allocating (the board walks its list many times a move).</summary>
    public new List<CBlock>.Enumerator GetEnumerator() => _list.GetEnumerator();

    private readonly ChainHeads _first = new();
    private readonly List<int> _slots = new();
    private int[] _next = [];
    private int _version;
    private int _builtVersion = -1;
    private int _builds;
    // A cell listed twice cannot be followed by its one slot; moves then wait for a rebuild.
    private bool _hasRepeats;

    /// <summary>The first cell at <paramref name="index"/> in list order, or null.</summary>
    public CBlock? FirstAt(Vector2 index)
    {
        foreach (var cell in At(index)) return cell;
        return null;
    }

    /// <summary>Every cell at <paramref name="index"/>, in list order. The list must not change during the walk.</summary>
    public CellsAtIndex At(Vector2 index)
    {
        Refresh();
        return new CellsAtIndex(this, _first[Key(index)]);
    }

    /// <summary>Adds to <paramref name="into"/> the cells at each of the indices <paramref name="index"/> + an offset, in list order.</summary>
    public void AddAt(Vector2 index, ReadOnlySpan<Vector2> offsets, List<CBlock> into)
    {
        Refresh();
        _slots.Clear();
        foreach (var offset in offsets)
            for (var slot = _first[Key(index + offset)]; slot >= 0; slot = _next[slot])
                _slots.Add(slot);
        _slots.Sort();
        foreach (var slot in _slots) into.Add(Items[slot]);
    }

    // Indices are whole or half numbers (odd boards are centred), so twice them is a whole grid position.
    private static long Key(Vector2 index) =>
        ((long)MathF.Round(index.X * 2) << 32) ^ (uint)(int)MathF.Round(index.Y * 2);

    private bool IsBuilt => _builtVersion == _version;

    private void Refresh()
    {
        if (IsBuilt) return;
        _first.Clear();
        _builds++;
        _hasRepeats = false;
        if (_next.Length < Count) _next = new int[Math.Max(Count, _next.Length * 2)];
        for (var i = Count - 1; i >= 0; i--)
        {
            var cell = Items[i];
            if (cell.board == this && cell.boardBuild == _builds) _hasRepeats = true;
            cell.boardSlot = i;
            cell.boardBuild = _builds;
            var key = Key(cell.blockIndex);
            _next[i] = _first[key];
            _first[key] = i;
        }
        _builtVersion = _version;
    }

    /// <summary>Called by a cell whose index changed from <paramref name="from"/>.</summary>
    internal void Moved(CBlock cell, Vector2 from)
    {
        if (!IsBuilt) return;
        var slot = cell.boardSlot;
        if (cell.boardBuild != _builds || slot >= Count || Items[slot] != cell) return;
        if (_hasRepeats)
        {
            _version++;
            return;
        }
        var (oldKey, newKey) = (Key(from), Key(cell.blockIndex));
        if (oldKey == newKey) return;
        Unlink(oldKey, slot);
        Link(newKey, slot);
    }

    private void Unlink(long key, int slot)
    {
        var head = _first[key];
        if (head == slot)
        {
            _first[key] = _next[slot];
            return;
        }
        var before = head;
        while (_next[before] != slot) before = _next[before];
        _next[before] = _next[slot];
    }

    // Chains stay in list order.
    private void Link(long key, int slot)
    {
        var head = _first[key];
        if (head < 0 || head > slot)
        {
            _next[slot] = head;
            _first[key] = slot;
            return;
        }
        var before = head;
        while (_next[before] >= 0 && _next[before] < slot) before = _next[before];
        _next[slot] = _next[before];
        _next[before] = slot;
    }

    protected override void InsertItem(int index, CBlock item)
    {
        var listedAlready = IsBuilt && item.board == this && item.boardBuild == _builds;
        base.InsertItem(index, item);
        item.board = this;
        if (index == Count - 1 && IsBuilt && !_hasRepeats && !listedAlready) LinkAppended(item);
        else _version++;
    }

    // The last slot comes after every other, so the cell goes at the end of its index's chain.
    private void LinkAppended(CBlock item)
    {
        var slot = Count - 1;
        if (_next.Length < Count) Array.Resize(ref _next, Math.Max(Count, _next.Length * 2));
        item.boardSlot = slot;
        item.boardBuild = _builds;
        Link(Key(item.blockIndex), slot);
    }

    protected override void RemoveItem(int index)
    {
        base.RemoveItem(index);
        _version++;
    }

    protected override void SetItem(int index, CBlock item)
    {
        base.SetItem(index, item);
        item.board = this;
        _version++;
    }

    protected override void ClearItems()
    {
        base.ClearItems();
        _version++;
    }

    /// <summary>The cells at one index, walked without allocating.</summary>
    public readonly struct CellsAtIndex(BoardCells cells, int first)
    {
        public Enumerator GetEnumerator() => new(cells, first);

        public struct Enumerator(BoardCells cells, int first)
        {
            private int _at = -2;

            public CBlock Current => cells.Items[_at];

            public bool MoveNext()
            {
                _at = _at == -2 ? first : cells._next[_at];
                return _at >= 0;
            }
        }
    }
}
