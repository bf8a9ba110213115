/*
 * Checks the headless game's own stepping: RunUntil's result and timeout, and what the renderer
 * counts for stepped frames.
 */
using Blocktide.Engine.Headless;
using Blocktide.Engine.Rendering;
using static Blocktide.Engine.Tests.Scene.TestNodes;

namespace Blocktide.Engine.Tests.Headless;

public sealed class HeadlessGameTests : WorldTest
{
    private readonly HeadlessGame _game = new();

    [Fact]
    public void RunUntil_returns_the_time_taken_once_the_condition_holds()
    {
        var taken = _game.RunUntil(() => World.Clock.RealTime >= 0.5, maxSeconds: 2);
        Assert.InRange(taken, 0.49f, 0.52f);
        // A condition that already holds costs no time, even with a limit of zero.
        Assert.Equal(0, _game.RunUntil(() => true, maxSeconds: 0));
    }

    [Fact]
    public void RunUntil_fails_clearly_when_the_condition_never_holds()
    {
        var settled = false;

        var error = Assert.Throws<TimeoutException>(() => _game.RunUntil(() => settled, maxSeconds: 1.5f));

        Assert.Contains("1.5 s", error.Message);
        // The message quotes the condition as written in the call, so renaming the variable
        // changes the expected text.
        Assert.Contains("() => settled", error.Message);
        // 1.5 s at 60 frames a second is 90 frames.
        Assert.Equal(90, World.Clock.FrameCount);
    }

    [Fact]
    public void Each_stepped_frame_is_drawn_afresh_unless_drawing_is_off()
    {
        Image("a", null, 0, 0, 10, 10);
        Rect("caption", null, 0, 0, 100, 20).AddComponent<Label>().Text = "hello";

        _game.StepFrames(3);
        // Quads and texts are counted for the last frame only, while FrameCount adds up.
        Assert.Equal((1, 1, 3), (_game.Renderer.QuadCount, _game.Renderer.TextCount, _game.Renderer.FrameCount));

        _game.RenderFrames = false;
        _game.StepFrames(3);
        Assert.Equal(3, _game.Renderer.FrameCount);
    }
}
