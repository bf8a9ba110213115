/*
 * Checks what TextFitCheck.Problems reports for labels built with UiKit, measuring with the
 * headless renderer. One test varies text, box and size, the other places a badge over a button's
 * text and then moves the text clear of it.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Headless;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Tests.Frame;

// The headless measure: a character is half the size wide, a line the size high.
public sealed class TextFitCheckTests : GameTest
{
    /// <summary>
    /// At size 30 Play is 4 * 15 = 60 wide and fits in 200. The 17 characters of the second text
    /// need 255 and their box is 60 by 30, a single line. At size 12 the text would fit but is too
    /// small to read.
    /// </summary>
    [Theory]
    [InlineData("Play", 200, 60, 30, null)]
    [InlineData("Playing on and on", 60, 30, 30, "cut short")]
    [InlineData("Play", 0, 0, 30, "no box")]
    [InlineData("Play", 200, 60, 12, "under the floor")]
    public void A_text_fits_when_it_stays_whole_in_its_box_at_a_readable_size(string text, float width, float height, float size,
        string? problem)
    {
        var screen = UiKit.Group(World.Root, "screen", Vector2.Zero, new Vector2(720, 1280));
        UiKit.Label(screen, "caption", text, size, Vector2.Zero, new Vector2(width, height), Color.White);

        var problems = TextFitCheck.Problems(screen, new HeadlessRenderer()).ToArray();

        if (problem == null) Assert.Empty(problems);
        else Assert.Contains(problem, Assert.Single(problems));
    }

    [Fact]
    public void A_badge_inside_the_box_of_a_text_is_reported_until_the_text_keeps_clear_of_it()
    {
        var button = UiKit.Button(World.Root, "button", Vector2.Zero, new Vector2(360, 100), Color.White, "Try again", 30);
        var badge = UiKit.Image(button.Node, "badge", new Vector2(120, 0), new Vector2(100, 50), Color.White);

        // The button's own background lies behind the text as well and is not reported; the badge
        // is the only problem.
        Assert.Contains("runs into badge", Assert.Single(TextFitCheck.Problems(button.Node, new HeadlessRenderer())));

        button.Node.Find("Text")!.KeepClearOf(badge.Node);
        Assert.Empty(TextFitCheck.Problems(button.Node, new HeadlessRenderer()));
    }
}
