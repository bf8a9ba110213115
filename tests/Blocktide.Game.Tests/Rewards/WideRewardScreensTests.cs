/*
 * Opens the tall reward screens in wide windows and measures them once they have settled. The view
 * is set before a screen opens, then ScreenFit's scale is compared with the least one allowed, and
 * the bounds of its drawn parts are held against the window. Shown picks those parts, leaving out
 * full-window fills and whatever a mask clips.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;
using Blocktide.Game.Startup;

namespace Blocktide.Game.Tests.Rewards;

/// <summary>The tall reward screens in wide windows: arranged landscape, at about the HUD's scale, inside the window.</summary>
public sealed class WideRewardScreensTests : RewardScreenTest
{
    // Screen, window -> the least scale its content may be fitted at.
    [Theory]
    [InlineData(EUITYPE.UIMateria, 1280, 800, 1f)]
    [InlineData(EUITYPE.UIMateria, 1920, 1080, 1f)]
    [InlineData(EUITYPE.UIRedeem, 1280, 800, 1f)]
    [InlineData(EUITYPE.UIRedeem, 1920, 1080, 0.95f)]
    [InlineData(EUITYPE.UILuckySpin, 1920, 1080, 1f)]
    [InlineData(EUITYPE.UIRedeemIphone, 1920, 1080, 1f)]
    [InlineData(EUITYPE.UIHistory, 1920, 1080, 1f)]
    [InlineData(EUITYPE.UISlot, 1920, 1080, 0.85f)]
    public void A_tall_screen_fits_a_wide_window_at_about_the_hud_scale(EUITYPE type, int width, int height, float leastScale)
    {
        World.SetView(ViewLayout.For(width, height));
        var screen = CUIManager.Instance.OpenUI(type, ScreenSamples.For(type)[0])!;
        // Positions and scale are read only after this run, so that a screen still moving in is
        // not measured.
        World.Run(1.5f);

        var fit = screen.Node.GetComponent<ScreenFit>()!;
        // The rows below 1 allow that screen to be shrunk a little in that window size; the others
        // must keep their full scale.
        Assert.True(fit.Scale >= leastScale, $"{type} is fitted at {fit.Scale}");
        foreach (var part in Shown(screen.Node))
        {
            var bounds = part.WorldBounds();
            Assert.True(Inside(bounds, World.View.Area), $"{part.Name} {bounds} runs off the {World.View.Area} window");
        }
    }

    [Fact]
    public void The_puzzle_collections_header_runs_along_the_top_edge_with_back_and_help_in_its_corners()
    {
        World.SetView(ViewLayout.For(1920, 1080));
        var screen = CUIManager.Instance.OpenUI(EUITYPE.UIMateria, ScreenSamples.For(EUITYPE.UIMateria)[0])!;
        World.Run(1.5f);

        var (view, header) = (World.View.Area, screen.Node.Part("top").WorldBounds());
        // The header must share the window's left, right and top edges; Near lets each differ by
        // less than one unit.
        Assert.Equal((view.X, view.XMax, view.YMax), (header.X, header.XMax, header.YMax), new Near());
        Assert.True(screen.Node.Part("btnBack").WorldBounds().X - view.X < 30, "back is not in the top-left corner");
        Assert.True(view.XMax - screen.Node.Part("btnHelp").WorldBounds().XMax < 30, "help is not in the top-right corner");
    }

    // The screen's parts that draw, leaving out what fills the window (its dimmer, its background).
    private static IEnumerable<Node> Shown(Node screen) =>
        screen.GetComponentsInChildren<Graphic>().Select(g => g.Node)
            .Where(n => n.ActiveInHierarchy && !n.FillParent && n.Size is { X: > 0, Y: > 0 } && !InsideMask(n));

    /// <summary>
    /// Content in a scrolling list may run past the window, because its mask cuts it off. The
    /// search starts at the parent, so the mask's own node is still measured.
    /// </summary>
    private static bool InsideMask(Node node)
    {
        for (var parent = node.Parent; parent != null; parent = parent.Parent)
            if (parent.GetComponent<RectMask>() != null) return true;
        return false;
    }

    /// <summary>
    /// Half a unit of slack on each side absorbs rounding in the fitted scale.
    /// </summary>
    private static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    private sealed class Near : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            Math.Abs(a.Item1 - b.Item1) < 1 && Math.Abs(a.Item2 - b.Item2) < 1 && Math.Abs(a.Item3 - b.Item3) < 1;
        /// <summary>
        /// Values that differ slightly count as equal, so they must share a hash; a constant is the
        /// simple way to guarantee it.
        /// </summary>
        public int GetHashCode((float, float, float) v) => 0;
    }
}
