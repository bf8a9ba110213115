/*
 * Checks the border tiles of an opened board against expected sizes, offsets and piece names. Each
 * test opens a small level through the shared fixture and reads the tiles back with Frames().
 * ShownPieces lists the active children after the first, and the two layout tests sort those
 * names, so the order of the children plays no part.
 */
using System.Numerics;
using Blocktide.Game.Board;

namespace Blocktide.Game.Tests.Board;

public class BorderTileTests : BoardFixture
{
    [Fact]
    public void A_lone_cell_gets_the_widest_background_and_its_four_outer_corners()
    {
        Open(Level("14*1", "# # #", "# R #", "# # #"));

        var tile = Assert.Single(Frames());
        Assert.Equal(new Vector2(75, 84), tile.bg.Size);
        Assert.Equal(new Vector3(0, 1, 0), tile.bg.LocalPosition);
        Assert.Equal(new[] { "bottomleft", "bottomright", "lefthalf", "righthalf", "topleft", "topright" }, ShownPieces(tile).Order());
    }

    [Fact]
    public void A_tile_reads_its_neighbours_and_places_the_half_pieces_where_the_outline_steps()
    {
        Open(Level("14*1", "R #", "R R"));

        // The tile sits at the position of its cell, so Single picks the bottom-right one. Its
        // left neighbour is the cell at (-1, -1) and its top-left neighbour the one at (-1, 0).
        var corner = Frames().Single(f => f.Node.Position == CellAt(0, -1).Node.Position);
        Assert.True(corner.hasLeft && corner.hasTopLeft);
        Assert.False(corner.hasTop || corner.hasRight || corner.hasBottom);
        // Top, right and bottom open below an existing top-left cell: the outline turns into that cell.
        Assert.Equal(new Vector2(70, 84), corner.bg.Size);
        Assert.Equal(new Vector3(2.5f, 1, 0), corner.bg.LocalPosition);
        Assert.Equal(new[] { "bottomhalf", "bottomleft_inside", "bottomright", "righthalf", "topright" }, ShownPieces(corner).Order());
        Assert.Equal(new Vector3(37.5f, 0, 0), corner.righthalf.LocalPosition);
        Assert.Equal(new Vector3(-16.25f, -40, 0), corner.bottomhalf.LocalPosition);
    }

    [Fact]
    public void Released_tiles_hide_their_pieces()
    {
        Open(Level("14*1", "R"));
        var tile = Assert.Single(Frames());

        Blocktide.Game.Frame.PBroadcast.SendEnevt(Blocktide.Game.Frame.Msg.ReleaseFrame);

        Assert.False(tile.Node.ActiveSelf);
        // Checking the node alone would not show whether each piece had been switched off as well.
        Assert.All(tile.Node.Children.Skip(1), c => Assert.False(c.ActiveSelf));
    }

    private static IEnumerable<string> ShownPieces(CFrame tile) =>
        tile.Node.Children.Skip(1).Where(c => c.ActiveSelf).Select(c => c.Name);
}
