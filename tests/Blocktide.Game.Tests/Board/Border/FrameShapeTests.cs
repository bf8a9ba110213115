/*
 * Tests the border layout as plain calculation, without opening a board. FrameNeighbours holds
 * eight flags for the cells around one index, and FrameShape.Layout turns them into a background
 * size, a background offset and a list of border pieces. The first theory covers all sixteen
 * combinations of open and closed sides, the second covers the pieces chosen for sides and
 * corners, and the last test covers how the flags are read from a set of cells.
 */
using System.Globalization;
using System.Numerics;
using Blocktide.Game.Board;

namespace Blocktide.Game.Tests.Board;

public class FrameShapeTests
{
    /// <summary>
    /// Takes the sides in the order of the test rows (top, left, right, bottom) and passes them on
    /// in the order of the record (top, bottom, left, right), with all four corners absent.
    /// </summary>
    private static FrameNeighbours Sides(bool top, bool left, bool right, bool bottom) =>
        new(top, bottom, left, right, false, false, false, false);

    /// <summary>
    /// An open left or right side adds 5 to the width of 65 and shifts the centre 2.5 towards it,
    /// so two open sides give 75 and no shift. Height is not additive: an open top alone gives 75
    /// and 5, an open bottom alone 73.5 and -4.25, but both together give 84 and 1, not 83.5 and
    /// 0.75.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, 65, 65, 0, 0)]
    [InlineData(true, true, true, false, 65, 73.5f, 0, -4.25f)]
    [InlineData(true, true, false, true, 70, 65, 2.5f, 0)]
    [InlineData(true, true, false, false, 70, 73.5f, 2.5f, -4.25f)]
    [InlineData(true, false, false, true, 75, 65, 0, 0)]
    [InlineData(true, false, false, false, 75, 73.5f, 0, -4.25f)]
    [InlineData(true, false, true, true, 70, 65, -2.5f, 0)]
    [InlineData(true, false, true, false, 70, 73.5f, -2.5f, -4.25f)]
    [InlineData(false, true, true, true, 65, 75, 0, 5)]
    [InlineData(false, true, true, false, 65, 84, 0, 1)]
    [InlineData(false, true, false, true, 70, 75, 2.5f, 5)]
    [InlineData(false, true, false, false, 70, 84, 2.5f, 1)]
    [InlineData(false, false, true, true, 70, 75, -2.5f, 5)]
    [InlineData(false, false, true, false, 70, 84, -2.5f, 1)]
    [InlineData(false, false, false, true, 75, 75, 0, 5)]
    [InlineData(false, false, false, false, 75, 84, 0, 1)]
    public void The_background_grows_over_open_sides(bool top, bool left, bool right, bool bottom, float w, float h, float x, float y)
    {
        var layout = FrameShape.Layout(Sides(top, left, right, bottom));

        Assert.Equal(new Vector2(w, h), layout.BgSize);
        Assert.Equal(new Vector2(x, y), layout.BgOffset);
    }

    // Neighbour flags as letters: T B L R for the sides, 1 2 3 4 for top-left, top-right, bottom-left, bottom-right.
    [Theory]
    [InlineData("TBLR1234", "")]
    [InlineData("", "topleft | lefthalf@-37.5,0 | bottomleft | topright | righthalf@37.5,0 | bottomright")]
    [InlineData("BLR", "top")]
    [InlineData("BLR1", "bottomleft_inside | tophalf@16.25,43")]
    [InlineData("BLR12", "bottomleft_inside | bottomright_inside")]
    [InlineData("TLR3", "bottomhalf@16.25,-40")]
    [InlineData("TLR34", "")]
    [InlineData("TBL4", "righthalf@37.5,13.5#65x38")]
    [InlineData("TBL2", "topleft_inside | righthalf@37.5,-13.5#65x38")]
    [InlineData("TBR", "left")]
    [InlineData("TL23", "bottomright | topleft_inside")]
    [InlineData("TL", "bottomright | bottomhalf@-16.25,-40 | righthalf@37.5,15#65x35")]
    [InlineData("B14", "bottomleft_inside | topright_inside | topright | lefthalf@-37.5,-13.5#65x38")]
    [InlineData("L3", "topright | righthalf@37.5,0 | bottomright | tophalf@-16.25,43")]
    public void Border_pieces_follow_the_outline(string neighbours, string expected)
    {
        var n = new FrameNeighbours(
            neighbours.Contains('T'), neighbours.Contains('B'), neighbours.Contains('L'), neighbours.Contains('R'),
            neighbours.Contains('1'), neighbours.Contains('2'), neighbours.Contains('3'), neighbours.Contains('4'));

        // The pieces are joined in the order Layout returns them, so a changed order fails here
        // even when the same pieces come out.
        Assert.Equal(expected, string.Join(" | ", FrameShape.Layout(n).Pieces.Select(Describe)));
    }

    [Fact]
    public void Neighbours_are_read_around_the_index()
    {
        // Around (0.5, 0.5) these are the cells above, to the left and at the bottom right, which
        // set the first, third and eighth flags.
        HashSet<Vector2> cells = [new(0.5f, 1.5f), new(-0.5f, 0.5f), new(1.5f, -0.5f)];

        var n = FrameNeighbours.Read(new Vector2(0.5f, 0.5f), cells.Contains);

        Assert.Equal(new FrameNeighbours(true, false, true, false, false, false, false, true), n);
    }

    private static string Describe(FramePiece p)
    {
        var text = p.Name;
        // A piece without its own position or size gets no @ or # part. The invariant culture
        // keeps the decimal point on machines that would print a comma.
        if (p.Position is { } at) text += string.Create(CultureInfo.InvariantCulture, $"@{at.X},{at.Y}");
        if (p.Size is { } size) text += string.Create(CultureInfo.InvariantCulture, $"#{size.X}x{size.Y}");
        return text;
    }
}
