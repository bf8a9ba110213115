using Blocktide.Engine.Rendering;

namespace Blocktide.Engine.Tests.Rendering;

public sealed class IdleDrawPacerTests
{
    // One second at 60 frames a second, after the given seconds of warming up; counts the frames that may be drawn.
    private static int DrawnInASecond(double quietBefore, bool somethingEnds, bool inputDuring)
    {
        var pacer = new IdleDrawPacer();
        long input = 0;
        void Frame(ref int drawn)
        {
            if (!pacer.MayDraw(1.0 / 60, input, somethingEnds)) return;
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
    public void Idle_frames_are_drawn_at_the_idle_rate_and_everything_else_at_every_frame(
        double quietBefore, bool somethingEnds, bool inputDuring, int expected) =>
        Assert.Equal(expected, DrawnInASecond(quietBefore, somethingEnds, inputDuring));

    [Fact]
    public void Input_after_a_quiet_spell_brings_back_every_frame_at_once()
    {
        var pacer = new IdleDrawPacer();
        for (var i = 0; i < 300; i++) pacer.MayDraw(1.0 / 60, 0, false);
        Assert.True(pacer.IsIdle);
        pacer.Drawn();
        Assert.True(pacer.MayDraw(1.0 / 60, 1, false));
        Assert.False(pacer.IsIdle);
    }
}
