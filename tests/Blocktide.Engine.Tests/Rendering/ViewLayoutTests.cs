using System.Numerics;
using Blocktide.Engine.Rendering;

namespace Blocktide.Engine.Tests.Rendering;

public sealed class ViewLayoutTests : WorldTest
{
    [Theory]
    [InlineData(720, 1280, false, 1f, 720, 1280)]      // the design screen itself
    [InlineData(360, 640, false, 0.5f, 720, 1280)]     // a small portrait window
    [InlineData(1440, 1280, false, 1f, 720, 1280)]     // as large either way: portrait, with the backdrop beside it
    [InlineData(1000, 900, false, 0.703f, 720, 1280)]  // nearly square: the portrait design is larger
    [InlineData(1280, 800, true, 0.889f, 1440, 900)]   // 16:10, held by its width
    [InlineData(1280, 720, true, 0.837f, 1529, 860)]
    [InlineData(1920, 1080, true, 1.256f, 1529, 860)]  // 16:9, held by its height
    [InlineData(3840, 2160, true, 2.512f, 1529, 860)]
    [InlineData(1024, 768, true, 0.711f, 1440, 1080)]  // 4:3: wide, with room above and below
    public void A_window_gets_the_arrangement_that_shows_it_larger(int width, int height, bool wide, float scale, int designWidth, int designHeight)
    {
        var layout = ViewLayout.For(width, height);

        Assert.Equal(wide, layout.IsWide);
        Assert.Equal(scale, layout.Scale, 0.001f);
        Assert.Equal(new Vector2(designWidth, designHeight), Vector2.Round(layout.Size));
    }

    [Fact]
    public void The_view_sets_the_root_the_drawn_area_and_the_input_area()
    {
        World.SetView(ViewLayout.For(1280, 800));

        Assert.Equal(new Vector2(1440, 900), Vector2.Round(World.Root.Size));
        Assert.Equal(World.View.Area, World.Renderer.Screen);
        Assert.Equal(World.View.Area, World.Input.ScreenArea);
        World.Reset();
        Assert.Equal(ViewLayout.Portrait, World.View);
    }
}
