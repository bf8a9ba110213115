namespace Blocktide.Game.Board;

/// <summary>
/// The cells a level's tutorial marks, each lifted over the dimmer with the drawing position it had before, so the
/// tutorial's end puts every one back where it was.
/// </summary>
public sealed class TutorialCells
{
    private readonly Dictionary<CBlock, int> homes = new();

    /// <summary>The marked cells, in board order; empty when no tutorial runs.</summary>
    public List<CBlock> Cells { get; } = new();

    public bool Running => Cells.Count > 0;

    /// <summary>A tutorial starts on <paramref name="marked"/>: nothing of an earlier one is kept.</summary>
    public void Start(IEnumerable<CBlock> marked)
    {
        Cells.Clear();
        homes.Clear();
        Cells.AddRange(marked);
    }

    /// <summary>Draws every marked cell over everything else beside it, remembering where it was drawn.</summary>
    public void Lift()
    {
        foreach (var cell in Cells)
        {
            homes[cell] = cell.Node.SiblingIndex;
            cell.Node.SetAsLastSibling();
        }
    }

    /// <summary>Puts the lifted cells still shown back, last lifted first, so each returns exactly where it was.</summary>
    public void PutBack()
    {
        for (var i = Cells.Count - 1; i >= 0; i--)
        {
            var cell = Cells[i];
            if (cell.Node.ActiveSelf && homes.TryGetValue(cell, out var index)) cell.Node.SiblingIndex = index;
        }
    }

    /// <summary>The tutorial is over: no cell is marked any more.</summary>
    public void Forget() => Cells.Clear();
}
