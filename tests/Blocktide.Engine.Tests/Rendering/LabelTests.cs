using System.Numerics;
using Blocktide.Engine.Headless;
using Blocktide.Engine.Rendering;
using static Blocktide.Engine.Tests.Scene.TestNodes;

namespace Blocktide.Engine.Tests.Rendering;

// The headless backend measures a character as half the font size wide and a line as the font size high.
public sealed class LabelTests : WorldTest
{
    private readonly HeadlessRenderer _backend = new();

    private Label NewLabel(string text, float width, float height, float fontSize = 10)
    {
        var label = Rect("label", null, 0, 0, width, height).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        return label;
    }

    private IReadOnlyList<TextDraw> Draw()
    {
        _backend.Clear();
        World.Renderer.Render(_backend);
        return _backend.Texts;
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, -50, 25)]
    [InlineData(TextAlignment.MiddleCenter, -10, 5)]
    [InlineData(TextAlignment.BottomRight, 30, -15)]
    [InlineData(TextAlignment.TopRight, 30, 25)]
    public void Alignment_places_the_text_in_the_rectangle(TextAlignment alignment, float x, float y)
    {
        NewLabel("abcd", 100, 50).Alignment = alignment;
        Assert.Equal(new Vector2(x, y), Assert.Single(Draw()).TopLeft);
    }

    [Fact]
    public void A_drawn_as_character_changes_only_what_is_drawn_and_a_shadow_is_drawn_first_below_the_text()
    {
        var label = NewLabel("12/345", 200, 50);
        label.DrawAs = ('/', ",");
        label.Shadow = Color.Black.WithAlpha(0.5f);
        label.Color = Color.White;

        var draws = Draw();

        Assert.Equal("12/345", label.Text);
        Assert.Equal(["12,345", "12,345"], draws.Select(d => d.Text));
        Assert.Equal(Color.Black.WithAlpha(0.5f), draws[0].Color);
        Assert.True(draws[0].TopLeft.Y < draws[1].TopLeft.Y);
        Assert.Equal(Color.White, draws[1].Color);
    }

    [Fact]
    public void Line_breaks_and_word_wrap_make_lines_and_colour_tags_survive_the_wrap()
    {
        var label = NewLabel("<color=red>one two</color> three\nx", 40, 0);
        label.Alignment = TextAlignment.TopLeft;

        var texts = Draw();

        Assert.Equal(["one two", "three", "x"], texts.Select(t => t.Text));
        Assert.Equal([0f, -10f, -20f], texts.Select(t => t.TopLeft.Y)); // no height: the text hangs from the node
        Assert.Equal(NamedColors.TryGet("red", out var red) ? red : default, texts[0].Color);
        Assert.Equal(Color.White, texts[1].Color);
    }

    // Characters are half the size wide, lines the size high (the headless measure).
    [Theory]
    [InlineData("abcdefghij", 50, 40, 10, "abcdefghij", 10, false)]   // shrinks on one line
    [InlineData("ab cd", 40, 40, 16, "ab cd", 16, false)]             // shrinks before it wraps
    [InlineData("ab cd", 40, 40, 18, "ab|cd", 20, false)]             // past the floor it wraps, at its own size
    [InlineData("aa bb cc dd", 30, 40, 18, "aa|bb…", 18, true)]      // too many lines at the floor: cut short
    [InlineData("abcdefghij", 50, 40, 18, "abcd…", 18, true)]         // one long word: cut short
    [InlineData("ab-cd", 30, 40, 18, "ab-|cd", 20, false)]            // a hyphen is a word boundary
    [InlineData("レベルクリア", 50, 40, 18, "レベルクリ|ア", 20, false)]  // Japanese breaks between characters
    [InlineData("レベルクリア", 40, 20, 18, "レベル…", 18, true)]
    public void The_fit_rule_shrinks_to_the_floor_then_wraps_then_cuts_short(
        string text, float width, float height, float floor, string lines, float size, bool truncated)
    {
        var label = NewLabel(text, width, height, fontSize: 20);
        label.MinFontSize = floor;

        var block = label.Layout(_backend);
        var drawn = Draw();

        Assert.Equal(lines.Split('|'), drawn.Select(t => t.Text));
        Assert.All(drawn, t => Assert.Equal(size, t.FontSize));
        Assert.Equal(truncated, block.Truncated);
    }

    [Fact]
    public void The_floor_is_never_above_the_labels_own_size()
    {
        var label = NewLabel("abcdefghij", 20, 10, fontSize: 12);

        Assert.Equal(12, label.Floor);
        Assert.Equal(12, label.Layout(_backend).FontSize);
    }
}
