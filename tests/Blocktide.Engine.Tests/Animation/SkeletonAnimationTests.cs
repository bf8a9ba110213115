/*
 * Plays keyframed clips on a three-node rig, bear/arm/hand, and compares the resulting pose with
 * values worked out by hand. The constructor builds the rig, loads two clips from JSON and records
 * every completion in _completes as "track:clip". Tests start clips on numbered tracks, let
 * HeadlessGame advance simulated time, then read the nodes, the current track entry and that list.
 */
using System.Numerics;
using Blocktide.Engine.Animation;
using Blocktide.Engine.Headless;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Tests.Animation;

public sealed class SkeletonAnimationTests : WorldTest
{
    /// <summary>
    /// Node paths are relative to the rig's root, and the empty path is the root itself. The arm
    /// turns 90 degrees in a second; a hop rises 40 units in a quarter second and falls back in the
    /// next.
    /// </summary>
    private const string Json = """
        {"clips":[
          {"name":"wave","duration":1,"tracks":[
            {"node":"arm","property":"rotation","keys":[{"time":0,"value":0},{"time":1,"value":90}]},
            {"node":"arm/hand","property":"alpha","keys":[{"time":0,"value":1},{"time":1,"value":0}]}]},
          {"name":"hop","duration":0.5,"tracks":[
            {"node":"","property":"position","keys":[{"time":0,"value":[0,0]},{"time":0.25,"value":[0,40]},{"time":0.5,"value":[0,0]}]}]}
        ]}
        """;

    /// <summary>
    /// At 0.05 seconds a frame, half a second is ten frames.
    /// </summary>
    private readonly HeadlessGame _game = new(frameSeconds: 0.05f);
    private readonly List<string> _completes = new();
    private readonly SkeletonAnimation _rig;
    private readonly Node _arm;
    private readonly Image _hand;

    public SkeletonAnimationTests()
    {
        var root = new Node("bear");
        _arm = new Node("arm", root);
        _hand = new Node("hand", _arm).AddComponent<Image>();
        _rig = root.AddComponent<SkeletonAnimation>();
        _rig.Data = SkeletonData.Parse(Json);
        _rig.Complete += (track, clip) => _completes.Add($"{track}:{clip}");
    }

    [Fact]
    public void A_clip_slows_with_the_rest_speed_and_stands_still_at_rest()
    {
        _rig.SetAnimation(0, "wave", loop: true);
        World.Clock.RestScale = 0.5f;
        // Half a second at half speed is 0.25 seconds of clip, and 0.25 × 90 = 22.5 degrees.
        _game.RunFor(0.5f);
        Assert.Equal(22.5f, _arm.LocalRotation, 1);
        World.Clock.RestScale = 0;
        _game.RunFor(2f);
        Assert.Equal(22.5f, _arm.LocalRotation, 1);
    }

    [Fact]
    public void A_one_shot_clip_reports_its_end_once_and_holds_its_last_pose()
    {
        _rig.SetAnimation(0, "wave", loop: false);
        _game.RunFor(0.5f);
        Assert.Equal(45, _arm.LocalRotation, 1);
        Assert.Equal(0.5f, _hand.Color.A, 2);

        // Three seconds have now passed for a one-second clip, so a second report would have shown
        // up.
        _game.RunFor(2.5f);
        Assert.Equal(["0:wave"], _completes);
        Assert.Equal(90, _arm.LocalRotation, 1);
        Assert.True(_rig.GetCurrent(0)!.IsComplete);
    }

    [Fact]
    public void A_looped_clip_reports_every_pass_and_keeps_going()
    {
        _rig.SetAnimation(0, "hop", loop: true);
        // 1.6 seconds is three passes of 0.5 and 0.1 over; 0.1 / 0.25 × 40 gives the height of 16.
        _game.RunFor(1.6f);

        Assert.Equal(["0:hop", "0:hop", "0:hop"], _completes);
        Assert.Equal(16, _rig.Node.LocalPosition.Y, 1); // a tenth of a second into the fourth pass
        Assert.Equal("hop", _rig.GetCurrent(0)!.Name);
    }

    [Fact]
    public void An_end_handler_can_chain_the_next_clip_and_queued_clips_follow_their_delay()
    {
        // The constructor's handler was added first, so the hop is recorded before this one
        // replaces it.
        _rig.Complete += (track, clip) =>
        {
            if (track == 0 && clip == "hop") _rig.SetAnimation(0, "wave", loop: false);
        };
        _rig.SetAnimation(0, "hop", loop: false);
        // On track 0 the hop ends at 0.5 and the chained wave at about 1.5. On track 1 the hop
        // waits until 0.7 and ends at about 1.2, which gives the order asserted at 1.65.
        _rig.AddAnimation(1, "hop", loop: false, delay: 0.7f);

        _game.RunFor(0.55f);
        Assert.Equal("wave", _rig.GetCurrent(0)!.Name);
        Assert.Null(_rig.GetCurrent(1));

        _game.RunFor(1.1f);
        Assert.Equal(["0:hop", "1:hop", "0:wave"], _completes);
    }

    [Fact]
    public void A_missing_clip_or_broken_data_is_logged_and_nothing_plays()
    {
        var errors = new List<string>();
        Action<LogLevel, string> sink = (level, message) =>
        {
            if (level == LogLevel.Error) errors.Add(message);
        };
        // Log.Written is shared beyond this test, so the handler is removed in the finally block
        // even when an assertion throws.
        Log.Written += sink;
        try
        {
            _rig.SetAnimation(0, "wave", loop: true);
            // An unknown name returns null and leaves the clip already on the track playing.
            Assert.Null(_rig.SetAnimation(0, "xiong-nosuch", loop: false));
            Assert.Equal("wave", _rig.GetCurrent(0)!.Name);

            var broken = SkeletonData.FromJson("""{"clips":[{"name":"x","tracks":[]}]}""", "Rigs/Broken");
            Assert.Empty(broken.Clips);
        }
        finally
        {
            Log.Written -= sink;
        }
        Assert.Contains(errors, e => e.Contains("'xiong-nosuch'"));
        Assert.Contains(errors, e => e.Contains("Rigs/Broken") && e.Contains("duration"));
    }

    [Fact]
    public void Clips_built_in_code_play_with_the_rig_time_scale_and_stop_when_cleared()
    {
        _rig.Data = new SkeletonData().Add(new SkeletonClip("grow", 1)
            .Add("arm", ClipProperty.Scale, new ClipKey(0, Vector2.One), new ClipKey(1, new Vector2(3, 2))));
        _rig.TimeScale = 0.5f;
        _rig.SetAnimation(0, "grow", loop: true);

        // One second at half speed reaches the middle of the clip: halfway from (1, 1) to (3, 2)
        // is (2, 1.5), with Z left at 1.
        _game.RunFor(1);
        Assert.True(Vector3.Distance(new Vector3(2, 1.5f, 1), _arm.LocalScale) < 1e-3f);

        // Clearing keeps the pose reached and does not return to the starting one, and a clip cut
        // off midway reports no completion.
        _rig.ClearTracks();
        var held = _arm.LocalScale;
        _game.RunFor(1);
        Assert.Equal(held, _arm.LocalScale);
        Assert.Empty(_completes);
    }
}
