/*
 * Checks the arithmetic between window pixels and design units, where the design screen is 720 x
 * 1280, its origin is the centre and y points up. The tests cover where the viewport lies, the
 * mapping in both directions and the window size chosen for a display. It is all calculation on
 * given sizes, so no window is opened.
 */
using System.Numerics;
using Blocktide.Engine.MonoGame.Rendering;

namespace Blocktide.EndToEnd.Tests.Desktop;

public sealed class DesignScreenTests
{
    /// <summary>
    /// The smaller of the two ratios sets the scale, and the rest is split evenly. At 1440 x 1280
    /// that is min(2, 1) = 1, so 1440 - 720 = 720 pixels are left over and x is 360.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 0, 0, 720, 1280)]     // exact fit
    [InlineData(1440, 1280, 360, 0, 720, 1280)]  // wide window: bars left and right
    [InlineData(720, 1600, 0, 160, 720, 1280)]   // tall window: bars above and below
    [InlineData(360, 640, 0, 0, 360, 640)]       // half size
    [InlineData(1280, 800, 0, 0, 1280, 800)]     // wide enough for the landscape arrangement: the whole window
    public void The_design_screen_is_fitted_and_centred(int w, int h, int x, int y, int vw, int vh)
    {
        var screen = new DesignScreen(w, h);
        Assert.Equal((x, y, vw, vh), (screen.ViewportX, screen.ViewportY, screen.ViewportWidth, screen.ViewportHeight));
    }

    /// <summary>
    /// 500 x 1600 is the uneven case: the scale is 500/720, which makes the height about 888.9
    /// pixels, and the corners must still map to 360 and 640.
    /// </summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1440, 1280)]
    [InlineData(500, 1600)]
    public void Window_points_map_to_design_units_with_y_up_from_the_centre(int w, int h)
    {
        var screen = new DesignScreen(w, h);
        var centre = screen.WindowToDesign(screen.ViewportX + screen.ViewportWidth / 2f, screen.ViewportY + screen.ViewportHeight / 2f);
        var topLeft = screen.WindowToDesign(screen.ViewportX, screen.ViewportY);
        var bottomRight = screen.WindowToDesign(screen.ViewportX + screen.ViewportWidth, screen.ViewportY + screen.ViewportHeight);

        AssertNear(Vector2.Zero, centre);
        AssertNear(new Vector2(-360, 640), topLeft);
        AssertNear(new Vector2(360, -640), bottomRight);
    }

    /// <summary>
    /// The half width follows from the half height and the window's shape: 430 * 3840 / 2160 =
    /// 764.444.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 720, 450)]
    [InlineData(3840, 2160, 764.444f, 430)]
    public void A_wide_window_shows_the_wide_design_space_edge_to_edge_around_the_design_screen(int w, int h, float halfWidth, float halfHeight)
    {
        var screen = new DesignScreen(w, h);

        AssertNear(new Vector2(-halfWidth, halfHeight), screen.WindowToDesign(0, 0));
        AssertNear(new Vector2(halfWidth, -halfHeight), screen.WindowToDesign(w, h));
        // The design screen, the tile the backdrop is laid around, stands in the middle at the same scale.
        var (x, y, width, height) = screen.DesignRect;
        // At 1280 x 800 the scale is 800/900, so the 1280 units of height take about 1138 pixels,
        // and the design screen reaches beyond the window above and below.
        AssertNear(new Vector2(-360, 640), screen.WindowToDesign(x, y));
        AssertNear(new Vector2(360, -640), screen.WindowToDesign(x + width, y + height));
    }

    [Fact]
    public void Drawing_and_pointer_mappings_agree()
    {
        foreach (var (w, h) in new[] { (1000, 900), (1920, 1080) })
        {
            var screen = new DesignScreen(w, h);
            var design = new Vector2(123, -356);
            var inViewport = Vector2.Transform(design, screen.DesignToViewport);

            // DesignToViewport counts from the viewport's corner and WindowToDesign from the
            // window's, so the viewport's offset is added in between.
            AssertNear(design, screen.WindowToDesign(inViewport.X + screen.ViewportX, inViewport.Y + screen.ViewportY));
        }
    }

    /// <summary>
    /// For 1920 x 1080 the height is 1080 * 0.9 = 972 and the width 972 * 720 / 1280 = 546.75,
    /// rounded to 547.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 547, 972)] // a landscape monitor: shrunk to 90 % of its height
    [InlineData(2560, 2880, 720, 1280)] // room to spare: never enlarged beyond 1:1
    [InlineData(720, 1280, 648, 1152)]
    public void The_window_fits_the_display(int displayW, int displayH, int w, int h) =>
        Assert.Equal((w, h), DesignScreen.FitWindow(displayW, displayH));

    /// <summary>
    /// A distance below 0.01 units counts as equal, which absorbs float rounding and the three
    /// decimals of 764.444.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
