/*
 * Follows the bear's clips on track 0 of its skeleton. The constructor builds the bear and steps
 * one frame, so that the first idle is already playing when a test begins. The tests then step the
 * world and compare the current clip's name, the idleTime counter, or the pose of the bear's child
 * nodes written out as text.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Animation;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Tests.Frame;

public sealed class CBearSpineTests : GameTest
{
    private readonly CBearSpine _bear;
    private readonly SkeletonAnimation _skeleton;

    public CBearSpineTests()
    {
        // Seeded before the bear is built, so its random picks are the same on each run.
        RandomSource.Seed(7);
        _bear = BearPuppet.Build(World.Root, Vector2.Zero);
        _skeleton = _bear.Node.GetComponent<SkeletonAnimation>()!;
        World.Step(Frame);
    }

    private string Current => _skeleton.GetCurrent(0)!.Name;

    // Runs until the current clip has ended and the next one started.
    private void FinishCurrentClip()
    {
        // Compares the track entries, not the names, because one idle can follow another under the
        // same name. The wait ends after 600 frames at the latest.
        var entry = _skeleton.GetCurrent(0);
        for (var i = 0; i < 600 && _skeleton.GetCurrent(0) == entry; i++) World.Step(Frame);
        Assert.NotSame(entry, _skeleton.GetCurrent(0));
    }

    [Fact]
    public void The_idle_repeats_four_times_and_every_fifth_end_plays_a_longer_idle()
    {
        Assert.Equal(CBearSpine.Idle01, Current);
        var variations = new List<string>();

        // Ends one to four replay the idle and count 1 to 4; the fifth plays a variation and
        // resets the count to 0. The end of that variation is the first of the next round.
        for (var round = 0; round < 6; round++)
        {
            for (var i = 0; i < 4; i++)
            {
                FinishCurrentClip();
                Assert.Equal(CBearSpine.Idle01, Current);
                Assert.Equal(i + 1, _bear.idleTime);
            }
            FinishCurrentClip();
            Assert.Equal(0, _bear.idleTime);
            variations.Add(Current);
        }

        Assert.All(variations, v => Assert.Contains(v, new[] { "xiong-daiji-2", "xiong-daiji-3", "xiong-daiji-4", "xiong-daiji-5" }));
        Assert.True(variations.Distinct().Count() > 1);
    }

    [Theory]
    [InlineData(Msg.BearHappy, CBearSpine.Happy)]
    [InlineData(Msg.BearAmazing, CBearSpine.Amazing)]
    [InlineData(Msg.BearSad, CBearSpine.Sad)]
    [InlineData(Msg.BearHand, CBearSpine.Hand)]
    [InlineData(Msg.BearYahoo, CBearSpine.Yahoo)]
    public void A_bear_event_replaces_what_plays_and_its_end_counts_towards_the_idle_variation(string message, string clip)
    {
        World.Run(0.5f);
        PBroadcast.SendEnevt(message);

        // Read without another step, so the event must replace the clip at once and not queue
        // behind it.
        Assert.Equal(clip, Current);
        FinishCurrentClip();
        Assert.Equal(CBearSpine.Idle01, Current);
        Assert.Equal(1, _bear.idleTime);
    }

    [Fact]
    public void Every_clip_moves_the_bear_and_puts_it_back_at_rest()
    {
        var rest = Pose();
        foreach (var clip in BearPuppet.Clips().Clips)
        {
            var poses = new List<string>();
            _skeleton.SetAnimation(0, clip.Name, loop: false);
            // The last sample falls at or just past the end: a clip of 0.12 takes three steps and
            // finishes at 0.15.
            for (var t = 0f; t < clip.Duration; t += 0.05f)
            {
                World.Step(0.05f);
                poses.Add(Pose());
            }
            Assert.True(poses.Distinct().Count() > 3, clip.Name + " barely moves");
            // The last pose was recorded before this call, so clearing the track cannot be what
            // brings the bear back to rest.
            _skeleton.ClearTracks();
            Assert.Equal(rest, poses[^1]);
        }
    }

    [Fact]
    public void A_destroyed_bear_stops_listening()
    {
        _bear.Node.Destroy();

        Assert.Null(Record.Exception(() => PBroadcast.SendEnevt(Msg.BearHappy)));
        // With its listener gone the event is free for a listener of another shape, which a live one would refuse.
        Assert.Null(Record.Exception(() => PBroadcast.AddListener<int>(Msg.BearHappy, _ => { })));
    }

    /// <summary>
    /// Leaves out the bear's own node and rounds the numbers, so tiny floating-point differences do
    /// not count as movement.
    /// </summary>
    private string Pose() => string.Join(" ", _bear.Node.SelfAndDescendants().Skip(1)
        .Select(n => $"{n.LocalPosition.X:0.#},{n.LocalPosition.Y:0.#},{n.LocalRotation:0.#},{n.LocalScale.X:0.##},{n.LocalScale.Y:0.##}"));
}
