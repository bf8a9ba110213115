using Blocktide.Engine.MonoGame.Hosting;

namespace Blocktide.EndToEnd.Tests.Desktop;

public sealed class WindowPlacementFitTests
{
    // Two displays side by side: 1920 x 1080 at the origin, 1280 x 1024 to its right.
    private static readonly ScreenRect[] Displays = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    [Theory]
    [InlineData(100, 50, 500, 900, 100, 50, 500, 900)]         // on the first display: kept
    [InlineData(2000, 40, 500, 900, 2000, 40, 500, 900)]       // on the second: kept
    [InlineData(1700, 40, 500, 900, 1700, 40, 500, 900)]       // across both: kept
    [InlineData(1880, 40, 500, 900, 1880, 40, 500, 900)]       // 40 px on the first, the rest on the second
    [InlineData(5000, 3000, 500, 900, 710, 90, 500, 900)]      // off every display: centred on the first
    [InlineData(-480, 100, 500, 900, 710, 90, 500, 900)]       // 20 px left showing: not reachable
    [InlineData(3150, 100, 500, 900, 2310, 62, 500, 900)]      // 50 px showing on the second: centred there
    [InlineData(100, 50, 500, 2000, 100, 50, 500, 1080)]       // taller than its display: cut to it
    [InlineData(100, 50, 20, 30, 100, 50, 180, 320)]           // too small to use: grown
    public void A_window_is_brought_onto_a_display_only_when_it_cannot_be_reached(
        int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        var fitted = new WindowPlacement(new ScreenRect(x, y, w, h), FullScreen: true).FitOnto(Displays);
        Assert.Equal(new ScreenRect(ex, ey, ew, eh), fitted.Bounds);
        Assert.True(fitted.FullScreen);
    }

    [Fact]
    public void Without_known_displays_the_placement_is_kept()
    {
        var placement = new WindowPlacement(new ScreenRect(9000, 9000, 10, 10), false);
        Assert.Equal(placement, placement.FitOnto([]));
    }
}
