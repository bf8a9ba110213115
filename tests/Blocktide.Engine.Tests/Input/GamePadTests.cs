using Blocktide.Engine.Input;

namespace Blocktide.Engine.Tests.Input;

public sealed class GamePadTests : WorldTest
{
    [Fact]
    public void A_press_counts_for_one_frame_and_a_held_direction_repeats_as_a_held_key_does()
    {
        var pad = World.Input.GamePad;
        var frames = new List<(bool Down, bool A)>();
        pad.SendButtonDown(PadButton.Down);
        pad.SendButtonDown(PadButton.A);
        // 0.1 s frames: the direction presses at once, then at the delay (0.4 s) and every interval (0.12 s) after
        // it: 0.52 falls in the frame that reaches 0.6, 0.64 in the one that reaches 0.7. A, held as long, presses once.
        for (var i = 0; i < 8; i++)
        {
            World.Step(0.1f);
            frames.Add((pad.WasPressed(PadButton.Down), pad.WasPressed(PadButton.A)));
        }
        pad.SendButtonUp(PadButton.Down);
        World.Step(0.1f);

        Assert.Equal([(true, true), (false, false), (false, false), (false, false), (true, false), (false, false), (true, false),
            (true, false)], frames);
        Assert.False(pad.WasPressed(PadButton.Down));
        Assert.False(pad.IsHeld(PadButton.Down));
        Assert.True(pad.IsHeld(PadButton.A));
    }
}
