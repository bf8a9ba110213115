/*
 * Turns the eight neighbour flags of a cell into the numbers and piece names that its border tile
 * is drawn from. CFrame.Init reads the flags, calls Layout, hides the tile's pieces and then shows
 * the listed ones, so a piece left out of the list stays hidden. Layout sizes the background from
 * the four sides alone, while the pieces also depend on the diagonals. Nothing is kept between
 * calls. A piece name stands for one node, so a list must not hold the same name twice, or the
 * later entry would overwrite the earlier.
 */
using System.Numerics;

namespace Blocktide.Game.Board;

/// <summary>
/// The shape of a border tile from its neighbours: the background grows over open sides, and the border pieces
/// follow the outline, with inner corners where a diagonal neighbour exists.
/// </summary>
public static class FrameShape
{
    /// <summary>
    /// Lengths for the upright halves beside an open side. CFrame.Init takes only the height from
    /// these and keeps the template's width, so changing the 65 has no effect there.
    /// </summary>
    private static readonly Vector2 HalfTall = new(65, 38);
    private static readonly Vector2 HalfShort = new(65, 35);

    public static FrameLayout Layout(FrameNeighbours n)
    {
        // A closed side ends 32.5 from the centre and an open one 37.5. The offset is half the
        // growth: with only the right open, 70 wide at 2.5 spans -32.5 to 37.5.
        var (width, offsetX) = (n.HasLeft, n.HasRight) switch
        {
            (true, true) => (65f, 0f),
            (true, false) => (70f, 2.5f),
            (false, true) => (70f, -2.5f),
            _ => (75f, 0f),
        };
        // The same idea upwards and downwards, but uneven: an open bottom reaches -41, an open top
        // 42.5, or 43 when both are open (84 high at 1).
        var (height, offsetY) = (n.HasTop, n.HasBottom) switch
        {
            (true, true) => (65f, 0f),
            (true, false) => (73.5f, -4.25f),
            (false, true) => (75f, 5f),
            _ => (84f, 1f),
        };
        return new FrameLayout(new Vector2(width, height), new Vector2(offsetX, offsetY), Pieces(n));
    }

    /// <summary>
    /// Inner corner pieces are named opposite to the diagonal along the open side: right open with
    /// a top-right cell gives topleft_inside, top open with it gives bottomright_inside. Bottom
    /// diagonals add no inner corner here, because the lower cell sees this one as its own top
    /// diagonal and draws it.
    /// </summary>
    private static List<FramePiece> Pieces(FrameNeighbours n)
    {
        var p = new List<FramePiece>();
        bool tl = n.HasTopLeft, tr = n.HasTopRight, bl = n.HasBottomLeft, br = n.HasBottomRight;
        // True means open, in the order top, left, right, bottom, which is not the order of
        // FrameNeighbours. All sixteen combinations are listed; one removed would silently give a
        // tile without border pieces.
        switch (!n.HasTop, !n.HasLeft, !n.HasRight, !n.HasBottom)
        {
            // Closed on four sides, the tile shows only its background, even if a diagonal is
            // missing; the neighbours' tiles draw that corner.
            case (false, false, false, false):
                break;
            case (false, false, false, true):
                BottomSide(p, n);
                break;
            case (false, false, true, false):
                RightSide(p, n);
                break;
            case (false, true, false, false):
                LeftSide(p, n);
                break;
            case (false, true, true, false):
                LeftSide(p, n);
                RightSide(p, n);
                break;
            case (true, false, false, false):
                TopSide(p, n);
                break;
            case (true, false, false, true):
                TopSide(p, n);
                BottomSide(p, n);
                break;
            case (false, false, true, true):
                if (!br) p.Add(new("bottomright"));
                if (!bl) p.Add(new("bottomhalf", new(-16.25f, -40)));
                // At 15 and 35 high, the half spans -2.5 to 32.5, ending at the closed top edge.
                p.Add(tr ? new("topleft_inside") : new("righthalf", new(37.5f, 15), HalfShort));
                break;
            case (false, true, false, true):
                if (!bl) p.Add(new("bottomleft"));
                if (!br) p.Add(new("bottomhalf", new(16.25f, -40)));
                p.Add(tl ? new("topright_inside") : new("lefthalf", new(-37.5f, 15), HalfShort));
                break;
            case (false, true, true, true):
                if (!br) p.Add(new("bottomright"));
                if (!bl) p.Add(new("bottomleft"));
                p.Add(tl ? new("topright_inside") : new("lefthalf", new(-37.5f, 15), HalfShort));
                p.Add(tr ? new("topleft_inside") : new("righthalf", new(37.5f, 15), HalfShort));
                break;
            case (true, false, true, false):
                if (tr) p.AddRange([new("bottomright_inside"), new("topleft_inside")]);
                else p.Add(new("topright"));
                p.Add(tl ? new("bottomleft_inside") : new("tophalf", new(-16.25f, 43)));
                // At -13.5 and 38 high, the half spans -32.5 to 5.5, ending at the closed bottom
                // edge.
                if (!br) p.Add(new("righthalf", new(37.5f, -13.5f), HalfTall));
                break;
            case (true, true, false, false):
                if (tl) p.AddRange([new("bottomleft_inside"), new("topright_inside")]);
                else p.Add(new("topleft"));
                p.Add(tr ? new("bottomright_inside") : new("tophalf", new(16.25f, 43)));
                if (!bl) p.Add(new("lefthalf", new(-37.5f, -13.5f), HalfTall));
                break;
            case (true, true, true, false):
                if (tl) p.AddRange([new("bottomleft_inside"), new("topright_inside")]);
                else p.Add(new("topleft"));
                if (tr) p.AddRange([new("topleft_inside"), new("bottomright_inside")]);
                else p.Add(new("topright"));
                if (!bl) p.Add(new("lefthalf", new(-37.5f, -13.5f), HalfTall));
                if (!br) p.Add(new("righthalf", new(37.5f, -13.5f), HalfTall));
                break;
            case (true, false, true, true):
                OpenTopRightCorner(p, tr, br);
                if (!br) p.Add(new("bottomright"));
                p.Add(tl ? new("bottomleft_inside") : new("tophalf", new(-16.25f, 43)));
                if (!bl) p.Add(new("bottomhalf", new(-16.25f, -40)));
                break;
            case (true, true, false, true):
                OpenTopLeftCorner(p, tl, bl);
                if (!bl) p.Add(new("bottomleft"));
                p.Add(tr ? new("bottomright_inside") : new("tophalf", new(16.25f, 43)));
                if (!br) p.Add(new("bottomhalf", new(16.25f, -40)));
                break;
            // With no neighbours at all this gives topleft, lefthalf, bottomleft, topright,
            // righthalf and bottomright.
            case (true, true, true, true):
                OpenTopLeftCorner(p, tl, bl);
                if (!bl) p.Add(new("bottomleft"));
                OpenTopRightCorner(p, tr, br);
                if (!br) p.Add(new("bottomright"));
                break;
        }
        return p;
    }

    // An open top between closed left and right sides.
    private static void TopSide(List<FramePiece> p, FrameNeighbours n)
    {
        if (!n.HasTopLeft && !n.HasTopRight)
        {
            p.Add(new("top"));
            return;
        }
        if (n.HasTopLeft) p.Add(new("bottomleft_inside"));
        if (n.HasTopRight) p.Add(new("bottomright_inside"));
        // The half covers the side without a diagonal cell: 16.25, a quarter of 65, centres it on
        // the right half when the top-left exists. With both diagonals the inner corners suffice.
        if (n.HasTopLeft != n.HasTopRight) p.Add(new("tophalf", new(n.HasTopLeft ? 16.25f : -16.25f, 43)));
    }

    // An open bottom between closed left and right sides.
    private static void BottomSide(List<FramePiece> p, FrameNeighbours n)
    {
        // When both bottom diagonals exist nothing is added.
        if (!n.HasBottomLeft && !n.HasBottomRight) p.Add(new("bottom"));
        else if (n.HasBottomLeft != n.HasBottomRight) p.Add(new("bottomhalf", new(n.HasBottomLeft ? 16.25f : -16.25f, -40)));
    }

    // An open right side between closed top and bottom.
    private static void RightSide(List<FramePiece> p, FrameNeighbours n)
    {
        if (!n.HasTopRight && !n.HasBottomRight)
        {
            p.Add(new("right"));
            return;
        }
        if (n.HasTopRight) p.Add(new("topleft_inside"));
        // A lone top-right cell puts the half low, a lone bottom-right cell puts it high.
        if (n.HasTopRight != n.HasBottomRight) p.Add(new("righthalf", new(37.5f, n.HasTopRight ? -13.5f : 13.5f), HalfTall));
    }

    // An open left side between closed top and bottom: the mirror image of the right side.
    private static void LeftSide(List<FramePiece> p, FrameNeighbours n)
    {
        if (!n.HasTopLeft && !n.HasBottomLeft)
        {
            p.Add(new("left"));
            return;
        }
        if (n.HasTopLeft) p.Add(new("topright_inside"));
        if (n.HasTopLeft != n.HasBottomLeft) p.Add(new("lefthalf", new(-37.5f, n.HasTopLeft ? -13.5f : 13.5f), HalfTall));
    }

    // Top and left both open: an inner corner when the top-left cell exists, else an outer corner that runs
    // down the left side when the bottom-left is missing too.
    private static void OpenTopLeftCorner(List<FramePiece> p, bool tl, bool bl)
    {
        if (tl)
        {
            p.AddRange([new("topright_inside"), new("bottomleft_inside")]);
            return;
        }
        p.Add(new("topleft"));
        // No size is given, so the piece keeps its template size. The callers also have an open
        // bottom and add bottomleft themselves.
        if (!bl) p.Add(new("lefthalf", new(-37.5f, 0)));
    }

    /// <summary>
    /// Mirrors OpenTopLeftCorner; a change to one must be made in both to keep tiles symmetrical.
    /// </summary>
    private static void OpenTopRightCorner(List<FramePiece> p, bool tr, bool br)
    {
        if (tr)
        {
            p.AddRange([new("topleft_inside"), new("bottomright_inside")]);
            return;
        }
        p.Add(new("topright"));
        if (!br) p.Add(new("righthalf", new(37.5f, 0)));
    }
}
