/*
 * Fixes the default values of level and cell records and the way block kinds are stored in JSON.
 */
using Blocktide.Engine.Json;
using Blocktide.Game.Board;

namespace Blocktide.Game.Tests.Board;

public class LevelRecordTests
{
    [Fact]
    public void A_record_with_only_a_kind_is_chained_and_may_fall()
    {
        var level = JsonRecords.FromJson<LevelData>("""{"levelId":3,"blocks":[{"blockType":14}]}""");

        var cell = Assert.Single(level.blocks);
        Assert.Equal(BlockType.Red, cell.blockType);
        // A missing isLock means chained, so a file must write false to get a free cell.
        Assert.True(cell.isLock);
        Assert.True(cell.canMoveDown);
        Assert.False(cell.isGuide);
        Assert.False(cell.isBig);
        Assert.Equal(0, cell.part);
        Assert.Equal(0, cell.bigIndex);
        Assert.Equal("", level.target);
        // A missing move count loads as 0 without an error here; the level checks refuse it later.
        Assert.Equal(0, level.moveTimes);
    }

    [Fact]
    public void Kinds_are_written_as_their_file_numbers()
    {
        var json = JsonRecords.ToJson(new BlockData { blockType = BlockType.Wood_Green, isLock = false });

        // Kinds are stored by number, so renumbering the enumeration would change the meaning of
        // existing files.
        Assert.Contains("\"blockType\":32", json);
        Assert.Equal(BlockType.Wood_Green, JsonRecords.FromJson<BlockData>(json).blockType);
        // A new level has an empty list, not null, so it can be read at once.
        Assert.Empty(new LevelData().blocks);
    }
}
