/*
 * Checks how rich text is split into coloured runs, comparing each parsed run with an expected
 * text and hex colour. The table covers plain text, nested tags and tags that are not understood.
 */
using Blocktide.Engine.Rendering;

namespace Blocktide.Engine.Tests.Rendering;

public sealed class RichTextTests
{
    // The label's own colour: half-transparent white. Tagged runs keep its opacity.
    private static readonly Color Base = Color.White.WithAlpha(0.5f);

    /// <summary>
    /// A tag's opacity is multiplied by the base's: 80 hex is about 0.5, and 0.5 * 0.5 gives 0.25,
    /// or 40 hex. Unknown tags, unknown colours and unpaired tags stay in the text as written.
    /// </summary>
    public static TheoryData<string, (string Text, string Color)[]> Cases => new()
    {
        { "plain", [("plain", "#FFFFFF80")] },
        { "<color=yellow>+12</color>", [("+12", "#FFFF0080")] },
        { "<color=#F92548>3</color><color=#7C0019>/10</color>", [("3", "#F9254880"), ("/10", "#7C001980")] },
        {
            "a<color=red>b<color=\"blue\">c</color>d</color>e",
            [("a", "#FFFFFF80"), ("b", "#FF000080"), ("c", "#0000FF80"), ("d", "#FF000080"), ("e", "#FFFFFF80")]
        },
        { "<color=#FFFFFF80>quarter</color>", [("quarter", "#FFFFFF40")] },
        { "<b>x</b> <color=nosuch>y</color>", [("<b>x</b> <color=nosuch>y</color>", "#FFFFFF80")] },
        { "1</color>2<color=red>", [("1</color>2", "#FFFFFF80")] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Colour_tags_split_text_into_runs_of_their_colour(string text, (string Text, string Color)[] expected)
    {
        var runs = RichText.Parse(text, Base);

        // This also compares the number of runs, which the loop below cannot, because Zip stops at
        // the shorter list.
        Assert.Equal(expected.Select(e => e.Text), runs.Select(r => r.Text));
        foreach (var (run, want) in runs.Zip(expected))
        {
            Assert.True(Color.TryParseHex(want.Color, out var color));
            Assert.Equal(color.R, run.Color.R, 2);
            Assert.Equal(color.G, run.Color.G, 2);
            Assert.Equal(color.B, run.Color.B, 2);
            Assert.Equal(color.A, run.Color.A, 2);
        }
    }
}
