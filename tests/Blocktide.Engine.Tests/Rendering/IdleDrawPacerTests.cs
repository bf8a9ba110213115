using Blocktide.Engine.Rendering;

namespace Blocktide.Engine.Tests.Rendering;

public sealed class IdleDrawPacerTests
{
    // One second at 60 frames a second, after the given seconds of warming up; counts the frames that may be drawn.
    private static int DrawnInASecond(double quietBefore, bool somethingEnds, bool inputDuring, double rateLimit = 0)
    {
        var pacer = new IdleDrawPacer();
        long input = 0;
        void Frame(ref int drawn)
        {
            if (!pacer.MayDraw(1.0 / 60, input, somethingEnds, rateLimit)) return;
            pacer.Drawn();
            drawn++;
        }
        var ignored = 0;
        for (var i = 0; i < quietBefore * 60; i++) Frame(ref ignored);
        var drawn = 0;
        for (var i = 0; i < 60; i++)
        {
            if (inputDuring && i % 20 == 0) input++;
            Frame(ref drawn);
        }
        return drawn;
    }

    [Theory]
    [InlineData(0.5, false, false, 60)] // the player has just done something
    [InlineData(5, true, false, 60)] // a fall or a fade is running
    [InlineData(5, false, true, 60)] // input keeps coming
    [InlineData(5, false, false, 15)] // nothing but loops: the idle rate
    [InlineData(0.5, false, false, 12, 12)] // a screen that asks for fewer frames, in use
    [InlineData(5, false, false, 12, 12)] // and idle: the lower of the two
    public void Idle_frames_are_drawn_at_the_idle_rate_and_everything_else_at_every_frame(
        double quietBefore, bool somethingEnds, bool inputDuring, int expected, double rateLimit = 0) =>
        Assert.Equal(expected, DrawnInASecond(quietBefore, somethingEnds, inputDuring, rateLimit));

    // The endless looks' speed after quiet seconds at 60 frames a second, with something that ends running from
    // the given second on (or never).
    [Theory]
    [InlineData(1.0, -1, 1f)] // in use
    [InlineData(3.5, -1, 0.5f)] // half way to rest
    [InlineData(6.0, -1, 0f)] // at rest
    [InlineData(6.0, 4.0, 1f)] // a fall or a fade brings them back
    [InlineData(8.5, 4.0, 0.5f)] // and the slowing starts again once it has ended
    public void Endless_looks_slow_down_then_stop_once_the_game_is_left_alone(double quiet, double endsAt, float expected)
    {
        var pacer = new IdleDrawPacer();
        var frames = (int)Math.Round(quiet * 60);
        for (var i = 0; i < frames; i++)
        {
            var second = i / 60.0;
            pacer.MayDraw(1.0 / 60, 0, endsAt >= 0 && second >= endsAt && second < endsAt + 1);
        }
        Assert.Equal(expected, pacer.RestScale, 1);
    }

    [Fact]
    public void Input_after_a_quiet_spell_brings_back_every_frame_at_once()
    {
        var pacer = new IdleDrawPacer();
        for (var i = 0; i < 360; i++) pacer.MayDraw(1.0 / 60, 0, false);
        Assert.True(pacer.IsIdle);
        pacer.Drawn();
        Assert.Equal(0f, pacer.RestScale, 3);
        Assert.True(pacer.MayDraw(1.0 / 60, 1, false));
        Assert.False(pacer.IsIdle);
        Assert.Equal(1f, pacer.RestScale);
    }
}
