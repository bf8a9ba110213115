/*
 * Checks that a picture fingerprint is stable for an unchanged scene and differs once something
 * visible changes. Picture begins a new fingerprint at a given size, renders the world into it as
 * if it were a backend, and reads the resulting value.
 */
using System.Numerics;
using Blocktide.Engine.Headless;
using Blocktide.Engine.Rendering;
using static Blocktide.Engine.Tests.Scene.TestNodes;

namespace Blocktide.Engine.Tests.Rendering;

public sealed class PictureFingerprintTests : WorldTest
{
    private readonly PictureFingerprint _fingerprint = new(new HeadlessRenderer());

    private int Picture(int width = 720, int height = 1280)
    {
        _fingerprint.Begin(width, height);
        World.Renderer.Render(_fingerprint);
        return _fingerprint.Value;
    }

    [Fact]
    public void The_same_scene_gives_the_same_picture_and_any_visible_change_another()
    {
        var image = Image("cell", null, 0, 0, 10, 10, Color.White);
        var first = Picture();
        Assert.Equal(first, Picture());

        image.Node.LocalPosition = new Vector3(1, 0, 0);
        var moved = Picture();
        image.Color = Color.White.WithAlpha(0.5f);
        var faded = Picture();
        image.Node.SetActive(false);
        var hidden = Picture();

        // Each change builds on the one before, so four distinct values also show that no later
        // state falls back to an earlier picture.
        Assert.Equal(4, new[] { first, moved, faded, hidden }.Distinct().Count());
        Assert.NotEqual(hidden, Picture(800, 1280));
    }
}
