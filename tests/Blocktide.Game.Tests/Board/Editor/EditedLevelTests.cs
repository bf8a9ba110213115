/*
 * Tests the level editor's model without any screen: painting, filling, mirroring, resizing, undo
 * history and the round trip to the level file. Board builds a small level from rows drawn top
 * first, the test edits it, and Rows turns the result back into text for comparison. Edits that
 * place or remove 2x2 pieces are also passed through AssertValid, which converts the board to a
 * level and runs the level validation on it.
 */
using Blocktide.Game.Board;

namespace Blocktide.Game.Tests.Board.Editor;

public class EditedLevelTests
{
    // Rows top first, as BoardFixture draws them.
    private static EditedLevel Board(params string[] rows) => new(BoardFixture.Level(3, "14*5", 20, rows));

    /// <summary>
    /// Row 0 is the bottom of the board, so the rows are reversed to read top first. A cell of a
    /// big piece prints as kind:part, such as Fruit:2, and any other cell as its kind alone.
    /// </summary>
    private static string Rows(EditedLevel level) =>
        string.Join(" / ", Enumerable.Range(0, level.Height).Reverse().Select(y => string.Join(" ",
            Enumerable.Range(0, level.Width).Select(x => level[x, y] is var c && c.isBig ? $"{c.blockType}:{c.part}" : c.blockType.ToString()))));

    private static void AssertValid(EditedLevel level) =>
        Assert.True(LevelValidation.TryValidate(level.ToLevel(), out var error), error);

    /// <summary>
    /// The press marks part 0, the top-left. At x = 2 on a board three wide the piece would need
    /// column 3, so it moves to columns 1 and 2; at y = 0 it would need row -1, so its top moves up
    /// to row 1.
    /// </summary>
    public static TheoryData<string, int, int, string> BigPieces => new()
    {
        { "top-left at the press", 0, 2, "Fruit:0 Fruit:1 Red / Fruit:2 Fruit:3 Red / Red Red Red" },
        { "moved inside at the right edge", 2, 2, "Red Fruit:0 Fruit:1 / Red Fruit:2 Fruit:3 / Red Red Red" },
        { "moved inside at the bottom", 1, 0, "Red Red Red / Red Fruit:0 Fruit:1 / Red Fruit:2 Fruit:3" },
    };

    [Theory]
    [MemberData(nameof(BigPieces))]
    public void A_2x2_brush_writes_four_parts_of_one_piece_inside_the_board(string name, int x, int y, string expected)
    {
        var level = Board("R R R", "R R R", "R R R");

        level.Paint(x, y, BlockType.Fruit);

        Assert.True(expected == Rows(level), $"{name}: {Rows(level)}");
        Assert.Single(level.Pieces());
        AssertValid(level);
    }

    [Fact]
    public void Painting_over_any_part_takes_the_whole_piece_away()
    {
        var level = Board("Y Y Y", "Y Y Y", "Y Y Y");
        level.Paint(0, 2, BlockType.Fruit);
        // The Fruit covers columns 0-1 of rows 2 and 1, so its part 3 lies at (1, 1), where this
        // piece starts. Its other three cells must not stay behind as fragments.
        level.Paint(1, 1, BlockType.Gift_Big);

        // Freed cells may read Random3 instead of Yellow; both are folded into Y so either passes.
        Assert.Equal("Y Y Y / Y Gift_Big:0 Gift_Big:1 / Y Gift_Big:2 Gift_Big:3", Rows(level).Replace("Random3", "Y").Replace("Yellow", "Y"));
        // (2, 0) is part 3 of the gift, so one painted cell removes all four parts.
        level.Paint(2, 0, BlockType.Blue);
        Assert.Empty(level.Pieces());
        AssertValid(level);
    }

    [Fact]
    public void Fill_paints_the_joined_cells_of_one_kind_only()
    {
        var level = Board("R R B", "B R B", "R B R");

        level.Fill(0, 2, BlockType.Green);

        // Only cells joined by an edge are filled: the reds in the bottom corners touch (1, 1)
        // diagonally and stay red.
        Assert.Equal("Green Green Blue / Blue Green Blue / Red Blue Red", Rows(level));
    }

    [Fact]
    public void Mirror_copies_the_left_half_onto_the_right_with_its_pieces()
    {
        var level = Board("R Y B G P", "R Y B G P", "Shell Y B G P");
        level.Paint(0, 2, BlockType.Fruit);
        level.ToggleChain(0, 0);

        level.MirrorLeftOntoRight();

        // The middle column is its own mirror. The Fruit is copied as a whole with part 0 still on
        // its left, not flipped cell by cell.
        Assert.Equal("Fruit:0 Fruit:1 Blue Fruit:0 Fruit:1 / Fruit:2 Fruit:3 Blue Fruit:2 Fruit:3 / Shell Yellow Blue Yellow Shell", Rows(level));
        Assert.True(level[4, 0].isLock);
        // The copy needs its own bigIndex, or the two pieces would share one identity.
        Assert.Equal(2, level.Pieces().Select(p => level[p.X, p.Y].bigIndex).Distinct().Count());
        AssertValid(level);
    }

    [Fact]
    public void Resizing_keeps_cells_from_the_bottom_left_and_drops_cut_pieces()
    {
        var level = Board("R R R", "R R R", "Y R R");
        // This piece reaches into column 2, which a width of 2 cuts off.
        level.Paint(1, 1, BlockType.Mushroom);

        level.Resize(2, 4);

        Assert.Equal((2, 4), (level.Width, level.Height));
        Assert.Equal(BlockType.Yellow, level[0, 0].blockType);
        Assert.Empty(level.Pieces());
        AssertValid(level);
    }

    [Fact]
    public void Undo_and_redo_step_through_the_changes_and_a_new_change_drops_the_redo()
    {
        var history = new EditHistory();
        var level = Board("R R", "R R");
        history.Before(level);
        level.Paint(0, 0, BlockType.Blue);
        history.Before(level);
        level.Paint(1, 0, BlockType.Green);

        // Undo takes the current level and returns the one to continue with, so the result must be
        // assigned; it returns null once nothing is left.
        level = history.Undo(level)!;
        Assert.Equal("Red Red / Blue Red", Rows(level));
        level = history.Undo(level)!;
        Assert.Equal("Red Red / Red Red", Rows(level));
        Assert.Null(history.Undo(level));
        level = history.Redo(level)!;
        Assert.Equal("Red Red / Blue Red", Rows(level));

        // One undone change, the green cell, can still be redone at this point.
        history.Before(level);
        level.Paint(0, 1, BlockType.Purple);
        Assert.False(history.CanRedo);
    }

    // Every shipped level read, taken into the editor and written back reads as the same record.
    [Fact]
    public void Every_shipped_level_round_trips_through_the_editor_unchanged()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(ShippedAssets.Root, "Level"), "Level*.json"))
        {
            var original = LevelReader.Read(File.ReadAllText(file));
            var saved = LevelFileText.Write(new EditedLevel(original).ToLevel());

            // Both sides are written by the same writer, so the layout of the shipped file's text
            // does not matter.
            Assert.True(LevelFileText.Write(original) == saved, $"{Path.GetFileName(file)} changed on its way through the editor");
            Assert.Equal(saved, LevelFileText.Write(LevelReader.Read(saved)));
        }
    }
}
