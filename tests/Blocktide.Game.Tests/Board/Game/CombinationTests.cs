/*
 * Checks what happens when touching special pieces are tapped together: the area cleared, the
 * points, the sounds and what is counted as collected. The area tests lay a grid, note the
 * occupied indices, tap, let the board settle and compare the removed indices with an area
 * computed from a distance rule. The others draw small boards by hand and follow single blocks by
 * reference, because a block's type can change during the combination. Sounds and Collected tell a
 * piece that fired from one that was merely merged.
 */
using System.Numerics;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Tests.Board;

public class CombinationTests : BlastFixture
{
    /// <summary>
    /// Only the number of entries matters: one is added per BearAmazing message. xUnit creates a
    /// new instance for each test case, so it starts empty.
    /// </summary>
    private readonly List<int> _amazed = new();

    public CombinationTests() => PBroadcast.AddListener(Msg.BearAmazing, () => _amazed.Add(1));

    public static TheoryData<string, string, string?, int, int, int> Areas => new()
    {
        // tapped, partner (to its right), a third piece to the partner's right, board width and height, area:
        // 0 row and column, 1 three rows and three columns, 2 the 7 x 7 square, 3 Chebyshev 8 without the far corners
        { "Rocket_H", "Rocket_H", null, 9, 7, 0 },
        { "Rocket_V", "Rocket_H", null, 9, 7, 0 },
        { "Rocket_V", "Rocket_V", null, 9, 7, 0 },
        { "Rocket_H", "Boom", null, 9, 7, 1 },
        { "Boom", "Rocket_V", null, 9, 7, 1 },
        { "Boom", "Boom", null, 11, 9, 2 },
        { "ColorBall_Red", "ColorBall_Blue", null, 19, 19, 3 },
        // Of three touching pieces the two of highest rank (ball, bomb, rocket) decide, wherever the tap is.
        { "Rocket_H", "Boom", "Boom", 11, 9, 2 },
        { "Rocket_V", "Rocket_H", "Boom", 9, 7, 1 },
        { "Boom", "ColorBall_Red", "ColorBall_Blue", 19, 19, 3 },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void A_pair_blasts_its_area_around_the_tapped_cell(string tapped, string partner, string? third, int width, int height, int area)
    {
        // Integer division gives the middle cell of the odd-sized boards, for example column 4,
        // row 3 on 9 x 7. The larger boards leave at least one ring outside the square areas, so a
        // blast reaching too far shows up.
        var (column, row) = (width / 2, height / 2);
        OpenGrid(width, height, (c, r) => (c - column, r - row) switch
        {
            (0, 0) => tapped,
            (1, 0) => partner,
            (2, 0) => third,
            _ => null,
        });
        var centre = IndexOf(width, height, column, row);
        // The occupied indices have to be taken before the tap, since the removed ones are found
        // by comparing against them.
        var laid = LaidIndices();
        var points = area switch { 0 => 1000, 1 => 1500, 2 => 2000, _ => 4000 };

        Tap(CellAt(centre.X, centre.Y));
        RunUntilSettled(30);

        // Indices end in .5 when a side is odd, but differences between two cells are whole
        // numbers, so the exact comparisons with 0 and 8 hold.
        Func<float, float, bool> inside = area switch
        {
            0 => (dx, dy) => dx == 0 || dy == 0,
            1 => (dx, dy) => Math.Abs(dx) <= 1 || Math.Abs(dy) <= 1,
            2 => (dx, dy) => Math.Abs(dx) <= 3 && Math.Abs(dy) <= 3,
            _ => (dx, dy) => Math.Max(Math.Abs(dx), Math.Abs(dy)) <= 8 && !(Math.Abs(dx) == 8 && Math.Abs(dy) == 8),
        };
        var expected = Area(width, height, centre, inside);
        Assert.Equal(expected, RemovedIndices(laid));
        // A fixed bonus per area plus 20 a cell. Two rockets on 9 x 7 clear 9 + 7 - 1 = 15 cells,
        // giving 1000 + 300 = 1300; two balls clear 17 x 17 - 4 = 285 cells, giving 4000 + 5700 =
        // 9700.
        Assert.Equal(points + 20 * expected.Count, Game.Score);
        Assert.Equal(19, Game.moveTimes);
        // Two rockets are the one pair that does not send the amazed message.
        Assert.Equal(area == 0 ? 0 : 1, _amazed.Count);
        Assert.Empty(Game.dicItem);
    }

    [Fact]
    public void A_rocket_and_bomb_on_the_board_edge_still_runs_the_rows_off_the_board()
    {
        const int width = 6, height = 5;
        OpenGrid(width, height, (c, r) => (c, r) switch
        {
            (0, 4) => "Rocket_H",
            (1, 4) => "Boom",
            _ => null,
        });
        var corner = IndexOf(width, height, 0, 4);
        var laid = LaidIndices();

        Tap(CellAt(corner.X, corner.Y));
        RunUntilSettled();

        // With the tap in a corner, two rows of 6 and two columns of 5 remain on the board: 12 +
        // 10 - 4 = 18 cells.
        Assert.Equal(Area(width, height, corner, (dx, dy) => Math.Abs(dx) <= 1 || Math.Abs(dy) <= 1), RemovedIndices(laid));
        // Three rows and three columns fire even though one of each lies outside the board.
        Assert.Equal(6, Sounds.Count(s => s == SoundNames.RocketFire));
    }

    [Theory]
    [InlineData("Rocket_H", SoundNames.RocketFire)]
    [InlineData("Boom", SoundNames.BombBlast)]
    public void A_ball_and_a_piece_turn_every_plain_cell_of_the_ball_colour_into_that_piece_and_fire_each(string partner, string sound)
    {
        // Reds apart from each other; one is chained and only loses its chain.
        Open(Level(NoGoal,
            "R Y B Y G B R",
            "Y B G B Y R+ Y",
            $"B G ColorBall_Red {partner} B G B",
            "Y R Y B R B Y",
            "G Y B Y G Y G"));
        var chained = Game.listBlock.Single(c => c.blockData.isLock);
        // ToList fixes the four free reds now; a lazy query would filter by colour again later and
        // miss them once they have become pieces.
        var reds = Game.listBlock.Where(c => c.blockType == BlockType.Red && !c.blockData.isLock).ToList();

        Tap(Game.listBlock.Single(c => c.blockType == BlockType.ColorBall));
        // The pull, five lines 0.05 s apart, the last one's flight and its piece's change.
        RunFor(0.5f + 5 * 0.05f + 0.25f + 0.35f);
        Assert.All(reds, r => Assert.True(r.isItemBlock()));
        Assert.Equal(BlockType.Red, chained.blockType);
        Assert.False(chained.blockData.isLock);
        RunUntilSettled(30);

        Assert.All(reds, r => Assert.DoesNotContain(r, Game.listBlock));
        // One sound for each converted red, so neither a second hit nor the partner adds a shot.
        Assert.Equal(reds.Count, Sounds.Count(s => s == sound));
        Assert.Single(_amazed);
        // The partner is pulled in, counted under its own kind and never fires.
        Assert.Contains(partner == "Boom" ? BlockType.Boom : BlockType.Rocket_H, Collected);
    }

    /// <summary>
    /// The ball and bomb outrank the rocket. The board holds one red, in the bottom right corner,
    /// so exactly one converted bomb goes off.
    /// </summary>
    [Fact]
    public void Three_touching_pieces_make_the_ball_and_bomb_blast_and_the_rocket_is_only_merged()
    {
        Open(Level(NoGoal,
            "Y B G B Y",
            "B Rocket_V Boom ColorBall_Red B",
            "G Y B Y R"));
        Tap(Game.listBlock.Single(c => c.blockType == BlockType.Boom));
        RunUntilSettled(30);

        Assert.DoesNotContain(SoundNames.RocketFire, Sounds);
        Assert.Single(Sounds, s => s == SoundNames.BombBlast);
        Assert.Single(Collected, k => k == BlockType.Rocket_V);
        Assert.Single(Collected, k => k == BlockType.ColorBall);
        Assert.Single(Collected, k => k == BlockType.Boom);
    }

    [Fact]
    public void A_chained_piece_in_the_group_only_loses_its_chain_and_goes_back_to_its_cell()
    {
        Open(Level(NoGoal, "Y B Y B Y", "B Y Rocket_H Boom+ B", "Y B Y B Y"));
        var bomb = Game.listBlock.Single(c => c.blockType == BlockType.Boom);
        // Vector3 is a value type, so this keeps the starting position while the bomb is moved
        // towards the tapped cell and back.
        var home = bomb.Node.Position;

        Tap(Game.listBlock.Single(c => c.blockType == BlockType.Rocket_H));
        RunFor(1f);

        Assert.Contains(bomb, Game.listBlock);
        Assert.False(bomb.blockData.isLock);
        Assert.True(Vector3.Distance(home, bomb.Node.Position) < 0.01f);
        Assert.DoesNotContain(BlockType.Boom, Collected);
        RunUntilSettled();
    }

    [Fact]
    public void Piece_hits_during_the_combination_fire_each_reached_piece_once()
    {
        // Two of the rocket-and-bomb sweeps cross the chained bomb (its row and its column).
        Open(Level(NoGoal,
            "Y B Y B Y B",
            "B Boom+ B Y B Y",
            "Y B Rocket_H Boom Y B",
            "B Y B Y B Y",
            "Y B Y B Y B"));
        // The partner bomb beside the rocket has no chain, so the lock alone identifies the far
        // one.
        var far = Game.listBlock.Single(c => c.blockData.isLock);

        Tap(Game.listBlock.Single(c => c.blockType == BlockType.Rocket_H));
        RunUntilSettled(30);

        Assert.Single(Sounds, s => s == SoundNames.BombBlast);
        Assert.Contains(far, Game.listBlock);
        Assert.Equal(0, Game.itemCount);
    }
}
