/*
 * Checks how boosters chosen before a level turn into special pieces on the board. SelectAll
 * writes the stored selection flags, Open builds the board, and the UseProp message starts the
 * placing, which then needs simulated time from RunFor. The tests look for pieces through
 * isItemBlock and read the stored keys back to see the selection spent.
 */
using Blocktide.Engine;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Tests.Board;

public class BoosterTests : BoardFixture
{
    private const string SixColumns = "14*5";

    // Level 0 gets no start gift from the built-in host rules (gifts start at level 1).
    private static LevelData Board(int levelId, params string[] rows) => Level(levelId, SixColumns, 20, rows);

    private static readonly string[] Plain = ["R Y B G R Y", "Y B G R Y B", "B G R Y B G", "G R Y B G R"];

    private static void SelectAll()
    {
        StoredKeys.UseBoom.Write(1);
        StoredKeys.UseRocket.Write(1);
        StoredKeys.UseColorBall.Write(1);
    }

    private List<BlockType> PiecesOnBoard() => Game.listBlock.Where(c => c.isItemBlock()).Select(c => c.blockType).ToList();

    [Fact]
    public void The_selected_boosters_land_as_pieces_and_their_selection_is_used_up()
    {
        SelectAll();
        Open(Board(0, Plain));

        // Placing locks the board as soon as the message returns, and the lock is lifted only
        // after the last piece.
        PBroadcast.SendEnevt(Msg.UseProp);
        Assert.False(Game.canClick);
        RunFor(1f);

        var pieces = PiecesOnBoard();
        Assert.Equal(3, pieces.Count);
        Assert.Contains(BlockType.Boom, pieces);
        Assert.Contains(BlockType.ColorBall, pieces);
        Assert.Single(pieces, p => p is BlockType.Rocket_H or BlockType.Rocket_V);
        Assert.Equal(0, StoredKeys.UseBoom.Read() + StoredKeys.UseRocket.Read() + StoredKeys.UseColorBall.Read());
        Assert.True(Game.canClick);
        Assert.Equal(3, StoredKeys.PlayBoom.Read());
    }

    /// <summary>
    /// Seven pieces are expected: four from the start gift, then the bomb, rocket and ball. The
    /// chained red (R+) and the marked green (G!) are coloured too but must be passed over.
    /// </summary>
    [Fact]
    public void The_start_gift_comes_first_then_the_boosters_a_quarter_second_apart_on_distinct_free_blocks()
    {
        SelectAll();
        Open(Board(1, ["R Y B G R Y", "Y B G R Y B", "B G R+ Y B G", "G R Y B G! R"]));
        var chained = CellAt(-1, -1);
        var tutorial = CellAt(1, -2);

        PBroadcast.SendEnevt(Msg.UseProp);
        var placed = new List<CBlock>();
        for (var step = 0; step < 7; step++)
        {
            // The first piece lands while the message is being sent, so only the later six need a
            // wait.
            if (step > 0) RunFor(0.25f);
            placed.Add(Assert.Single(Game.listBlock, c => c.isItemBlock() && !placed.Contains(c)));
        }

        // A rocket may come out in either direction, so both are folded into one kind before
        // comparing.
        var kinds = placed.Select(c => c.blockType is BlockType.Rocket_V ? BlockType.Rocket_H : c.blockType);
        Assert.Equal([BlockType.Rocket_H, BlockType.Boom, BlockType.Rocket_H, BlockType.Boom, BlockType.Boom, BlockType.Rocket_H,
            BlockType.ColorBall], kinds);
        Assert.True(chained.isNormalBlock());
        Assert.True(tutorial.isNormalBlock());
    }

    [Fact]
    public void Placing_stops_when_no_free_coloured_block_is_left()
    {
        SelectAll();
        using var log = new LogCapture();
        // Only R and Y can be replaced, so the third booster finds no block; its selection is
        // cleared all the same.
        Open(Board(0, ["Wood Wood Wood Wood Wood Wood", "Wood R Y Wood Wood Wood", "Wood Wood Wood Wood Wood Wood",
            "Wood Wood Wood Wood Wood Wood"]));

        PBroadcast.SendEnevt(Msg.UseProp);
        RunFor(2f);

        Assert.Equal(2, PiecesOnBoard().Count);
        Assert.Contains(log.At(LogLevel.Warning), l => l.Contains("no free coloured block"));
        Assert.True(Game.canClick);
        Assert.Equal(0, StoredKeys.UseColorBall.Read());
    }
}
