/*
 * Checks that PropCountLook changes how a prop count is drawn while the stored text stays as it
 * was, and that the badge colour tells an empty prop from a counted one.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Board;

namespace Blocktide.Game.Tests.Board;

public sealed class PropCountLookTests : GameTest
{
    [Theory]
    [InlineData("/", "+", true)]
    [InlineData("3", "3", false)]
    [InlineData("12", "12", false)]
    public void An_empty_props_stored_slash_is_drawn_as_a_plus_on_a_green_badge(string stored, string drawn, bool empty)
    {
        var badge = UiKit.Image(new Node("button"), "badge", Vector2.Zero, new Vector2(50, 50), Color.White);
        var count = UiKit.Label(badge.Node, "txtMagic", "3", 28, Vector2.Zero, new Vector2(50, 50), Color.White);
        PropCountLook.Attach(count, badge);

        count.Text = stored;
        // The text changes after Attach, so a frame has to run before the look can follow it.
        World.Run(Frame);

        Assert.Equal(stored, count.Text);
        // Applies the label's own swap by hand: a stored slash becomes a plus, while a number
        // passes through unchanged.
        Assert.Equal(drawn, count.DrawAs is { } swap ? stored.Replace(swap.Stored.ToString(), swap.Drawn) : stored);
        Assert.Equal(empty ? PropCountLook.AddColor : PropCountLook.CountColor, badge.Color);
    }
}
