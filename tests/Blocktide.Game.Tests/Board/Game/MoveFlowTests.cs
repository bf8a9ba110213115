/*
 * Checks the counters behind a move: small moves up to a mascot gesture, and the falls and motions
 * still to be waited for.
 */
using Blocktide.Game.Board;

namespace Blocktide.Game.Tests.Board;

public class MoveFlowTests
{
    [Fact]
    public void The_mascot_gestures_on_every_third_small_move_and_a_reset_starts_the_count_over()
    {
        var flow = new MoveFlow();

        Assert.Equal([false, false, true, false, false, true], Enumerable.Range(0, 6).Select(_ => flow.CountSmallMove()));

        // Two moves are counted, so without the reset the next would be the third and return true.
        flow.CountSmallMove();
        flow.CountSmallMove();
        flow.ResetSmallMoves();
        Assert.False(flow.CountSmallMove());
    }

    [Fact]
    public void A_fall_is_waited_for_until_its_bounce_ends_and_a_cancelled_fall_gives_both_counts_back()
    {
        var flow = new MoveFlow();
        flow.FallStarted();
        flow.FallStarted();

        // Landing ends the fall but not its bounce: falls drop to 1, motions stay at 2.
        flow.FallLanded();
        Assert.Equal((1, 2), (flow.Falls, flow.Motions));
        flow.MotionEnded();
        flow.FallCancelled();
        Assert.Equal((0, 0), (flow.Falls, flow.Motions));
    }
}
