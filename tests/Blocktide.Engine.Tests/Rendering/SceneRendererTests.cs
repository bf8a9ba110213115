/*
 * Renders small scenes to the headless backend and checks the quads, clips and window backdrop it
 * records. Tests build nodes with the TestNodes helpers and call Draw, which clears the backend
 * and renders the scene as it then stands, so a change to a node shows only after another Draw.
 * Scene coordinates have their origin in the middle with y upwards, while source rectangles in a
 * texture count y downwards from its top.
 */
using System.Numerics;
using Blocktide.Engine.Headless;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using static Blocktide.Engine.Tests.Scene.TestNodes;

namespace Blocktide.Engine.Tests.Rendering;

public sealed class SceneRendererTests : WorldTest
{
    private readonly HeadlessRenderer _backend = new();

    private IReadOnlyList<QuadDraw> Draw()
    {
        _backend.Clear();
        World.Renderer.Render(_backend);
        return _backend.Quads;
    }

    /// <summary>
    /// Gives each image its own opaque red, so that a recorded quad can be traced back to its image
    /// by colour.
    /// </summary>
    private static Color Shade(int i) => new(i / 10f, 0, 0);

    [Fact]
    public void The_background_of_the_screen_in_front_fills_the_window_around_the_design_screen()
    {
        Image Background(string name, bool withPicture)
        {
            var image = Image(name, null, 0, 0, 720, 1280);
            if (withPicture) image.Sprite = new Sprite(name, new HeadlessTexture(72, 128, name));
            image.Node.AddComponent<WindowBackdrop>();
            return image;
        }
        ITexture? Backdrop()
        {
            // The backdrop is chosen during rendering, so it is stale until the scene has been
            // drawn again.
            Draw();
            return _backend.Backdrop;
        }
        // The menu is made first and so lies behind the game screen. The backdrop comes from the
        // frontmost active background that has a picture, and is null when none is left.
        var menu = Background("menu", withPicture: true);
        var game = Background("game", withPicture: false);

        Assert.Same(menu.Sprite!.Texture, Backdrop()); // the game's picture is not there yet
        game.Sprite = new Sprite("game", new HeadlessTexture(72, 128, "game"));
        Assert.Same(game.Sprite.Texture, Backdrop());
        game.Node.SetActive(false);
        Assert.Same(menu.Sprite.Texture, Backdrop());
        menu.Node.Destroy();
        Assert.Null(Backdrop());
    }

    [Fact]
    public void Draws_in_child_order_and_skips_inactive_subtrees_and_disabled_drawables()
    {
        var first = Image("first", null, 0, 0, 10, 10, Shade(1));
        var hidden = Image("hidden", null, 0, 0, 10, 10, Shade(2));
        Image("under hidden", hidden.Node, 0, 0, 10, 10, Shade(3));
        var disabled = Image("disabled", null, 0, 0, 10, 10, Shade(4));
        // Disabling a drawable hides only itself, so the child with Shade(5) is still drawn.
        // Deactivating a node, as done to "hidden" below, takes its whole subtree away.
        disabled.Enabled = false;
        Image("under disabled", disabled.Node, 0, 0, 10, 10, Shade(5));
        Image("last", null, 0, 0, 10, 10, Shade(6));
        Rect("no drawable", null, 0, 0, 10, 10);
        hidden.Node.SetActive(false);

        Assert.Equal([Shade(1), Shade(5), Shade(6)], Draw().Select(q => q.Color));

        // The last sibling is drawn last, on top of the others.
        first.Node.SetAsLastSibling();
        Assert.Equal([Shade(5), Shade(6), Shade(1)], Draw().Select(q => q.Color));
    }

    [Fact]
    public void An_opaque_cover_in_front_of_the_background_fills_the_window_with_its_colour()
    {
        var background = Image("menu", null, 0, 0, 720, 1280);
        background.Sprite = new Sprite("menu", new HeadlessTexture(72, 128, "menu"));
        background.Node.AddComponent<WindowBackdrop>();
        var ad = Rect("ad", null, 0, 0, 720, 1280);
        Image("ad backdrop", ad, 0, 0, 720, 1280, Shade(3));

        Draw();
        // A plain colour is drawn with a 1 x 1 texture and the menu's picture is 72 x 128, so the
        // size tells which of them became the backdrop.
        Assert.Equal((1, 1), (_backend.Backdrop!.Width, _backend.Backdrop.Height));

        ad.SetActive(false);
        Draw();
        Assert.Same(background.Sprite.Texture, _backend.Backdrop);
    }

    // A screen below, then a layer over it whose first drawable is the case's cover; the screen is drawn unless the
    // cover hides all of it.
    [Theory]
    [InlineData("opaque over the whole screen", false)]
    [InlineData("translucent", true)]
    [InlineData("a picture", true)]
    [InlineData("short of the screen", true)]
    [InlineData("faded layer", true)]
    [InlineData("cover after another drawable", true)]
    public void Layers_under_an_opaque_cover_of_the_whole_screen_are_not_drawn(string cover, bool screenDrawn)
    {
        Image("screen", null, 0, 0, 720, 1280, Shade(1));
        var layer = Rect("layer", null, 0, 0, 720, 1280);
        // Made before the cover, the badge becomes the layer's first drawable, and the cover then
        // no longer hides the screen below.
        if (cover == "cover after another drawable") Image("badge", layer, 0, 0, 10, 10, Shade(2));
        // At 700 wide the cover leaves 20 of the 720 units open, enough to keep the screen drawn.
        var backdrop = Image("backdrop", layer, 0, 0, cover == "short of the screen" ? 700 : 720, 1280,
            cover == "translucent" ? Shade(3).WithAlpha(0.9f) : Shade(3));
        if (cover == "a picture") backdrop.Sprite = new Sprite("bg", new HeadlessTexture(8, 8, "bg"));
        // The cover's own colour stays opaque here; the group's alpha is what makes it
        // see-through.
        if (cover == "faded layer") layer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Image("card", layer, 0, 0, 100, 100, Shade(4));

        Assert.Equal(screenDrawn, Draw().Any(q => q.Color == Shade(1)));
        // Alpha is left out of the comparison because the faded layer draws the card at half
        // alpha.
        Assert.Contains(Draw(), q => q.Color with { A = 1 } == Shade(4));
    }

    [Fact]
    public void An_image_without_sprite_is_a_rectangle_of_its_colour_placed_by_the_world_matrix_size_and_pivot()
    {
        var parent = Rect("parent", null, 100, 50, 0, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        var image = Image("dimmer", parent, 10, 0, 40, 20, Color.Black.WithAlpha(0.75f));
        // Pivot (0, 1) is the top left corner, so the rectangle extends right and down from the
        // node.
        image.Node.Pivot = new Vector2(0, 1);

        var quad = Assert.Single(Draw());

        Assert.Equal((1, 1), (quad.Texture.Width, quad.Texture.Height));
        Assert.Equal(Color.Black.WithAlpha(0.75f), quad.Color);
        // Local rect (0,-20)-(40,0) around (10,0), scaled by 2 and moved by (100,50).
        Assert.Equal(new Vector2(120, 10), quad.Corners[0]);
        // Across, (10 + 40) * 2 + 100 = 200; up, 0 * 2 + 50 = 50.
        Assert.Equal(new Vector2(200, 50), quad.Corners[2]);
    }

    /// <summary>
    /// In the second case full corners would need 96 x 96 units but get 40 x 30, so each takes half
    /// of either side, 20 x 15. Edges and middle are left with no area, and only the 4 corners are
    /// drawn.
    /// </summary>
    [Theory]
    // A 128-pixel panel with 48-pixel borders drawn 300 x 200 at half scale: 24-unit corners.
    [InlineData(300, 200, 0.5f, 24, 24, 9)]
    // Too small for its corners: they shrink evenly to fill the rectangle, nothing overlaps, no empty patch is drawn.
    [InlineData(40, 30, 1f, 20, 15, 4)]
    public void A_sliced_image_keeps_its_corners_and_stretches_its_edges_and_middle(float width, float height, float scale,
        float cornerWidth, float cornerHeight, int patches)
    {
        var image = Image("panel", null, 0, 0, width, height, Color.White);
        image.Sprite = new Sprite("Panel", new HeadlessTexture(128, 128, "Panel"));
        image.Slices = SliceBorder.All(48);
        image.SliceScale = scale;

        var quads = Draw();

        Assert.Equal(patches, quads.Count);
        // The checks rely on the order of the patches: bottom left first, top right last and, of
        // nine, the middle at index 4.
        var bottomLeft = quads[0];
        // The bottom border starts at 128 - 48 = 80 from the texture's top. The source keeps its
        // 48 pixels even where the drawn corner shrinks.
        Assert.Equal(new RectF(0, 80, 48, 48), bottomLeft.Source);
        Assert.Equal(new Vector2(-width / 2, -height / 2), bottomLeft.Corners[0]);
        Assert.Equal(new Vector2(-width / 2 + cornerWidth, -height / 2 + cornerHeight), bottomLeft.Corners[2]);
        if (patches == 9)
        {
            var middle = quads[4];
            // Between the two borders 128 - 2 * 48 = 32 pixels remain each way.
            Assert.Equal(new RectF(48, 48, 32, 32), middle.Source);
            Assert.Equal(new Vector2(width / 2 - cornerWidth, height / 2 - cornerHeight), middle.Corners[2]);
        }
        var topRight = quads[^1];
        Assert.Equal(new RectF(80, 0, 48, 48), topRight.Source);
        Assert.Equal(new Vector2(width / 2, height / 2), topRight.Corners[2]);
    }

    [Fact]
    public void Canvas_group_alpha_and_material_tint_multiply_into_the_colour()
    {
        var group = Rect("group", null, 0, 0, 0, 0);
        group.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = Image("cell", group, 0, 0, 10, 10, new Color(1, 1, 1, 0.5f));
        image.MaterialTint = new Color(0.5f, 1, 1);

        // Red is 1 * 0.5 from the tint, and alpha is 0.5 of the image times 0.5 of the group above
        // it, 0.25.
        Assert.Equal(new Color(0.5f, 1, 1, 0.25f), Assert.Single(Draw()).Color);
    }

    /// <summary>
    /// Each row gives the bottom left corner, the top right corner and then the source as x, y,
    /// width and height. Filled from the bottom, a quarter of 50 is 12.5 units, from -25 to -12.5;
    /// its source starts at 50 - 12.5 = 37.5, as source y counts from the top.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, -50, -25, -25, 25, 0, 0, 25, 50)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 25, -25, 50, 25, 75, 0, 25, 50)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, -50, -25, 50, -12.5f, 0, 37.5f, 100, 12.5f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, -50, 12.5f, 50, 25, 0, 0, 100, 12.5f)]
    public void A_straight_fill_cuts_the_quad_and_its_source_rectangle(
        FillMethod method, FillOrigin origin, float x0, float y0, float x1, float y1, float sx, float sy, float sw, float sh)
    {
        // The texture is as large as the image, so one unit on screen is one pixel of the source.
        var texture = _backend.CreateTexture(100, 50, new byte[100 * 50 * 4]);
        var image = Image("bar", null, 0, 0, 100, 50);
        image.Sprite = new Sprite("bar", texture);
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.25f;

        var quad = Assert.Single(Draw());

        Assert.Equal(new Vector2(x0, y0), quad.Corners[0]);
        Assert.Equal(new Vector2(x1, y1), quad.Corners[2]);
        Assert.Equal(new RectF(sx, sy, sw, sh), quad.Source);
    }

    [Theory]
    [InlineData(0.5f, true, -1)] // clockwise from the bottom: the left half
    [InlineData(0.5f, false, 1)] // counter-clockwise from the bottom: the right half
    [InlineData(0.25f, true, -1)]
    public void A_radial_fill_covers_its_share_of_the_image_on_the_swept_side(float amount, bool clockwise, int side)
    {
        var image = Image("timer", null, 0, 0, 100, 100);
        image.FillMethod = FillMethod.Radial360;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;

        var quads = Draw();

        // The sum takes each quad as an upright box and would count an overlap twice, so quads
        // that overlapped or left gaps would miss the expected share.
        var area = quads.Sum(q => (q.Corners[2].X - q.Corners[0].X) * (q.Corners[2].Y - q.Corners[0].Y));
        Assert.InRange(area / (100 * 100), amount - 0.02f, amount + 0.02f);
        // On the left side no quad may reach past x = 0, and on the right none may start before
        // it; the 0.01 allows for rounding.
        Assert.All(quads, q => Assert.True(side < 0 ? q.Corners[2].X <= 0.01f : q.Corners[0].X >= -0.01f));
        // An empty fill must give no quad at all, not one without area.
        image.FillAmount = 0;
        Assert.Empty(Draw());
    }

    [Fact]
    public void A_raw_image_uv_rect_past_the_top_wraps_round_to_the_bottom_of_the_texture()
    {
        // Only the texture's size matters to the checks, so four bytes of pixels are enough.
        var strip = _backend.CreateTexture(100, 1800, new byte[4]);
        var reel = Rect("reel", null, 0, 0, 100, 200).AddComponent<RawImage>();
        reel.Texture = strip;
        // The whole part of v falls away: 2.9 to 3.1 becomes 0.9 to 1.1, which crosses the top at
        // 1 and is therefore drawn as two quads.
        reel.UvRect = new RectF(0, 2.9f, 1, 0.2f);

        var quads = Draw();

        Assert.Equal(2, quads.Count);
        // Lower half of the reel shows the top tenth of the texture (v 0.9..1), the upper half wraps to v 0..0.1.
        AssertNear(new Vector2(-50, -100), quads[0].Corners[0]);
        AssertNear(new Vector2(50, 0), quads[0].Corners[2]);
        AssertNear(new Vector2(0, 180), new Vector2(quads[0].Source.Y, quads[0].Source.Height));
        AssertNear(new Vector2(-50, 0), quads[1].Corners[0]);
        AssertNear(new Vector2(50, 100), quads[1].Corners[2]);
        // v runs upwards and source y downwards, so v 0 to 0.1 is the last tenth of 1800 pixels,
        // from 1620 on.
        AssertNear(new Vector2(1620, 180), new Vector2(quads[1].Source.Y, quads[1].Source.Height));
    }

    /// <summary>
    /// Values such as 2.9 and 0.2 are not exact as floats and are scaled up by the texture's
    /// height, so an exact comparison could fail.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"Expected {expected}, got {actual}");

    [Fact]
    public void Masks_clip_their_subtree_to_their_box_nested_masks_to_both_and_lift_after()
    {
        var outer = Image("outer", null, 0, 0, 100, 100, Shade(1));
        outer.Node.AddComponent<RectMask>();
        // The inner box spans 20 to 60 each way and the outer one ends at 50, so their overlap is
        // 30 x 30 starting at (20, 20).
        var inner = Image("inner", outer.Node, 40, 40, 40, 40, Shade(2));
        inner.Node.AddComponent<RectMask>();
        Image("deep", inner.Node, 0, 0, 10, 10, Shade(3));
        Image("after", null, 0, 0, 10, 10, Shade(4));

        // Colours serve as keys, so each image needs a shade of its own; a repeated one would
        // throw here.
        var clips = Draw().ToDictionary(q => q.Color, q => q.Clip);

        Assert.Equal(new RectF(-50, -50, 100, 100), clips[Shade(1)]);
        Assert.Equal(new RectF(20, 20, 30, 30), clips[Shade(3)]);
        Assert.Null(clips[Shade(4)]);
        // The clip must also be lifted on the backend once rendering ends, not only for the image
        // drawn after the masks.
        Assert.Null(_backend.Clip);
    }
}
