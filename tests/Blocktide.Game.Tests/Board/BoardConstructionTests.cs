/*
 * Lays a two-by-two level and checks its indices, which are centred with y growing upwards:
 * top-left R is at (-1, 0) and bottom-right G at (0, -1).
 */
using Blocktide.Game.Board;

namespace Blocktide.Game.Tests.Board;

public class BoardConstructionTests : BoardFixture
{
    [Fact]
    public void A_level_is_laid_cell_by_cell_with_a_border_tile_under_each()
    {
        Open(Level("14*3", "R Y", "B G"));

        Assert.Equal(4, Game.listBlock.Count);
        Assert.Equal(BlockType.Red, CellAt(-1, 0).blockType);
        Assert.Equal(BlockType.Green, CellAt(0, -1).blockType);
        Assert.Equal(4, Frames().Count);
        Assert.Equal((-1f, 0f, -1f, 0f), (Game.minX, Game.maxX, Game.minY, Game.maxY));
    }
}
