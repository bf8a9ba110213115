/*
 * Checks how ScreenFit scales a screen to the window height. A test sets the view first, builds
 * its nodes under World.Root, calls Fit and compares Scale with a value worked out by hand. In
 * these cases the scale is the view height less 16, divided by twice the furthest reach of the
 * content from the centre, and is not above 1. View heights here are in design units: 900 for a
 * 1280 x 800 window and 860 for 1920 x 1080.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Tests.Frame;

public sealed class ScreenFitTests : GameTest
{
    // A pop-up: a dimmer over the screen, a 600 x 1000 panel with a close button reaching 40 units above it.
    private static (Node Root, ScreenFit Fit) PopUp()
    {
        var root = new Node("popup", World.Root) { FillParent = true };
        UiKit.Blocker(root, "imgMask", Color.Black);
        var panel = UiKit.Group(root, "panel", Vector2.Zero, new Vector2(600, 1000));
        // A pop-up that starts at scale zero must still be measured at its full size, or the fit
        // would find nothing to scale.
        panel.LocalScale = Vector3.Zero; // growing in
        // The button is centred on the panel's top edge at 500 and reaches 540. Counted from the
        // centre both ways that makes 1080, the divisor in the cases below.
        UiKit.Group(panel, "btnClose", new Vector2(250, 500), new Vector2(80, 80));
        return (root, root.AddComponent<ScreenFit>());
    }

    [Theory]
    [InlineData(720, 1280, 1f)]
    [InlineData(1280, 800, 0.819f)]   // (900 - 16) / 1080
    [InlineData(1920, 1080, 0.781f)]  // (860 - 16) / 1080
    public void A_pop_up_is_scaled_just_enough_for_its_content_to_fit_the_window_height(int width, int height, float scale)
    {
        World.SetView(ViewLayout.For(width, height));
        var (root, fit) = PopUp();
        fit.Fit();

        Assert.Equal(scale, fit.Scale, 0.002f);
        // Still as large as the window, so its dimmer covers the window.
        Assert.Equal(World.View.Size, SizeOf(root.Part("imgMask").WorldBounds()), new Near());
    }

    [Fact]
    public void Content_reaching_past_the_design_screen_is_fitted_no_smaller_than_a_portrait_window_shows_it()
    {
        World.SetView(ViewLayout.For(1280, 800));
        var (root, fit) = PopUp();
        // Reaches 950 above the centre, which alone would give 884 / 1900, about 0.465. The
        // expected scale stops at 884 / 1280, about 0.691, with 1280 being the design height.
        UiKit.Group(root, "waitingAbove", new Vector2(0, 900), new Vector2(400, 100));
        fit.Fit();

        Assert.Equal((900 - 16) / 1280f, fit.Scale, 0.001f);
    }

    [Fact]
    public void Content_clipped_by_a_mask_reaches_no_further_than_the_mask()
    {
        World.SetView(ViewLayout.For(1280, 800));
        var (root, fit) = PopUp();
        var window = UiKit.Group(root.Part("panel"), "window", Vector2.Zero, new Vector2(130, 390));
        window.AddComponent<RectMask>();
        // The strip reaches 1575 above the centre, but the mask shows only 195 of it, so the panel
        // and its button still decide the scale.
        UiKit.Group(window, "strip", new Vector2(0, 600), new Vector2(130, 1950)); // a reel's whole strip
        fit.Fit();

        Assert.Equal(0.819f, fit.Scale, 0.002f); // the panel's own fit, as without the strip
    }

    // A full-screen screen arranged for the window: its header stands along the top edge, its content in the middle.
    [Theory]
    [InlineData(1280, 800, 1f)]
    [InlineData(1920, 1080, 0.966f)] // (860 - 16) / 874
    public void Parts_standing_against_the_window_edges_are_left_out_of_the_fit(int width, int height, float scale)
    {
        World.SetView(ViewLayout.For(width, height));
        var root = new Node("screen", World.Root) { FillParent = true };
        // Anchored to the top edge and moved down by half its height, the header ends at the
        // window's edge. Counted in at view height 900 it would give 884 / 900, about 0.98,
        // instead of the expected 1.
        UiKit.Group(root, "header", new Vector2(0, 580), new Vector2(720, 120))
            .WhenWide(new WidePlacement { Anchor = new Vector2(0, 0.5f), Offset = new Vector2(0, -60), FillWidth = true });
        // Once placed it reaches 70 + 367 = 437 below the centre, so 874 in all.
        UiKit.Group(root, "content", new Vector2(0, -200), new Vector2(1300, 300))
            .WhenWide(new WidePlacement { Offset = new Vector2(0, -70), Size = new Vector2(1300, 734) });
        var fit = root.AddComponent<ScreenFit>();
        // The wide placements must be applied before fitting, because the fit has to see the sizes
        // and positions for this window.
        WidePlacement.PlaceAll(root);
        fit.Fit();

        Assert.Equal(scale, fit.Scale, 0.002f);
    }

    private static Vector2 SizeOf(RectF rect) => new(rect.Width, rect.Height);

    private sealed class Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.5f;
        /// <summary>
        /// Being near is not transitive, so no hash of the coordinates could agree for all vectors
        /// that count as equal; a constant one does.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
