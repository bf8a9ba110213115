/*
 * Looks for images that would show as bare coloured rectangles. ScreenTour moves through the
 * screens as the world is stepped and calls back at each stop; the callback gathers the offending
 * images, and the test fails if there are any. RawRectangle decides what counts, and PathOf says
 * where it sits.
 */
using Blocktide.Game.Startup;
using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Engine.Headless;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Storage;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;
using Blocktide.Game.Tests.Board;

namespace Blocktide.Game.Tests.Frame;

public sealed class NoRawRectangleTests : GameTest
{
    [Fact]
    public void Every_screen_draws_its_faces_with_the_shared_pieces()
    {
        // A renderer makes the shapes drawn in code (discs) as the window would.
        World.Reset(new AssetStore(ShippedAssets.Root) { Renderer = new HeadlessRenderer() }, new MemorySettingsStore());
        // The empty firstScreen leaves the opening of screens to the tour.
        GameBootstrap.Build(World.Root, firstScreen: () => { });
        World.Run(2);
        var raw = new List<string>();
        var tour = ScreenTour.Start(stop =>
        {
            // Stops in other languages are skipped.
            if (stop.Language != SystemLanguage.English) return;
            foreach (var image in stop.Screen.Node.GetComponentsInChildren<Image>())
                if (RawRectangle(image))
                    raw.Add($"{stop.Type} #{stop.Sample}: {PathOf(image.Node)} {image.Node.Size}");
        });
        while (!tour.IsDone) World.Step(1f / 60f);

        // The count includes repeats, while the printed list drops them.
        Assert.True(raw.Count == 0, $"{raw.Count} plain rectangles:\n" + string.Join('\n', raw.Distinct()));
    }

    // A visible image with no picture that is not a full-screen dimmer, and is bigger than a hairline.
    private static bool RawRectangle(Image image) =>
        image.IsActiveAndEnabled && image.Sprite == null && image.Color.A > 0 && image.Node.Size is { X: > 6, Y: > 6 } size
        && !(size.X >= 700 && size.Y >= 1200) && !image.Node.FillParent;

    /// <summary>
    /// Recurses up to the root, giving a path such as Root/Panel/Icon.
    /// </summary>
    private static string PathOf(Blocktide.Engine.Scene.Node node) =>
        node.Parent == null ? node.Name : PathOf(node.Parent) + "/" + node.Name;
}
