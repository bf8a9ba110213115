/*
 * Pins down the small text formats inside a level file: the board size, the goal list, and the
 * order in which cell records fill the board. The parsers return false with an error text instead
 * of throwing.
 */
using System.Numerics;
using Blocktide.Game.Board;

namespace Blocktide.Game.Tests.Board;

public class LevelGrammarTests
{
    /// <summary>
    /// Columns come before rows, spaces are allowed, and a third number is ignored.
    /// </summary>
    [Theory]
    [InlineData("9*10", 9, 10)]
    [InlineData("7*9*3", 7, 9)]
    [InlineData("1*1", 1, 1)]
    [InlineData(" 8 * 8 ", 8, 8)]
    public void Size_reads_columns_then_rows(string text, int width, int height)
    {
        Assert.True(LevelGrammar.TryParseSize(text, out var w, out var h, out _));
        Assert.Equal((width, height), (w, h));
    }

    [Theory]
    [InlineData("")]
    [InlineData("9")]
    [InlineData("9*")]
    [InlineData("a*10")]
    [InlineData("9x10")]
    [InlineData("0*5")]
    [InlineData("5*-2")]
    public void Size_rejects_malformed_text(string text)
    {
        Assert.False(LevelGrammar.TryParseSize(text, out _, out _, out var error));
        Assert.Contains(text, error);
    }

    /// <summary>
    /// Goals are split by # and each is a kind number and a count. Kinds 17 and 40 both read as
    /// ColorWood, 16 and 41 both as ColorBalloon.
    /// </summary>
    [Theory]
    [InlineData("14*30#7*12", "Red:30,Chain:12")]
    [InlineData("17*8", "ColorWood:8")]
    [InlineData("16*5#8*2", "ColorBalloon:5,Duck:2")]
    [InlineData("22*4", "Wood_Yellow:4")]
    [InlineData("40*3#41*6", "ColorWood:3,ColorBalloon:6")]
    public void Target_reads_goals_and_maps_red_crates_and_balloons_to_any_colour(string text, string expected)
    {
        Assert.True(LevelGrammar.TryParseTarget(text, out var goals, out var error), error);
        Assert.Equal(expected, string.Join(",", goals.Select(g => $"{g.Kind}:{g.Count}")));
    }

    /// <summary>
    /// A goal with a third number is refused, unlike a size. The last case fails because 17 and 40
    /// map to the same kind, which would give two goals for ColorWood.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("14")]
    [InlineData("14*x")]
    [InlineData("14*3#")]
    [InlineData("14*3*2")]
    [InlineData("99*3")]
    [InlineData("17*2#40*3")]
    public void Target_rejects_malformed_text(string text)
    {
        Assert.False(LevelGrammar.TryParseTarget(text, out _, out var error));
        Assert.NotEmpty(error);
    }

    /// <summary>
    /// On a 7*9 board, record 62 is column 62 / 9 = 6 and row 62 % 9 = 8, which centring moves to 6
    /// - 3.5 = 2.5 and 8 - 4.5 = 3.5.
    /// </summary>
    [Theory]
    [InlineData(0, -3.5f, -4.5f)]
    [InlineData(1, -3.5f, -3.5f)]
    [InlineData(9, -2.5f, -4.5f)]
    [InlineData(62, 2.5f, 3.5f)]
    public void Records_run_column_by_column_bottom_up_on_a_centred_board(int record, float x, float y) =>
        Assert.Equal(new Vector2(x, y), LevelLayout.IndexOf(record, 7, 9));
}
