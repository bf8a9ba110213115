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

    // A plain one-line text takes a shorter way through layout; wrapped in a tag of the label's own colour, the same
    // text goes the general way, and both must come out the same.
    [Theory]
    [InlineData(100, 50, TextAlignment.TopLeft, true)]
    [InlineData(100, 50, TextAlignment.MiddleCenter, false)]
    [InlineData(30, 50, TextAlignment.BottomRight, true)]
    [InlineData(30, 50, TextAlignment.MiddleLeft, false)]
    [InlineData(0, 0, TextAlignment.TopRight, true)]
    [InlineData(60, 0, TextAlignment.MiddleCenter, false)]
    [InlineData(0, 40, TextAlignment.BottomCenter, true)]
    public void A_plain_line_lays_out_as_the_general_layout_does(float width, float height, TextAlignment alignment, bool wrap)
    {
        foreach (var text in new[] { "Score 1234", "x7", " padded words  " })
        {
            var plain = NewLabel(text, width, height, 12);
            var tagged = NewLabel($"<color=white>{text}</color>", width, height, 12);
            foreach (var label in new[] { plain, tagged }) (label.Alignment, label.WordWrap, label.MinFontSize) = (alignment, wrap, 6);
            var (a, b) = (plain.Layout(_backend), tagged.Layout(_backend));
            Assert.Equal(b.Runs, a.Runs);
            Assert.Equal((b.FontSize, b.LineCount, b.Size, b.Truncated), (a.FontSize, a.LineCount, a.Size, a.Truncated));
        }
    }

    [Fact]
    public void A_counter_that_changes_every_frame_lays_its_text_out_without_allocating()
    {
        var counter = NewLabel("0", 200, 40);
        var texts = Enumerable.Range(0, 100).Select(i => $"Score {i}").ToArray();
        // One pass first, so what the runtime allocates once (compiling, first-use caches) is not counted.
        foreach (var text in texts)
        {
            counter.Text = text;
            counter.Layout(_backend);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var text in texts)
        {
            counter.Text = text;
            counter.Layout(_backend);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
