/*
 * Plays every listed clip of the five board characters and checks that each visibly moves its
 * character and reports its end exactly once. Clips supplies character, clip name and length;
 * Build creates the character, Pose records how its graphics stand, and the test compares poses
 * while time advances. The hammer, wand and shuffle are built directly, the shell and octopus come
 * from the cache manager.
 */
using System.Numerics;
using Blocktide.Engine.Animation;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Tests.Board;

public class CharacterTests : BoardFixture
{
    public static TheoryData<string, string, float> Clips() => new()
    {
        { "hammer", HammerPuppet.Move, 0.5f }, { "hammer", HammerPuppet.WindUp, 0.833f }, { "hammer", HammerPuppet.Strike, 0.8f },
        { "wand", WandPuppet.Idle, 0.5f }, { "wand", WandPuppet.Cast, 1.6f }, { "wand", WandPuppet.Finish, 0.5f },
        { "shuffle", ShufflePuppet.Idle, 0.5f }, { "shuffle", ShufflePuppet.Pour, 2.33f }, { "shuffle", ShufflePuppet.Finish, 0.5f },
        { "shell", ShellPuppet.Closed, 1.6f }, { "shell", ShellPuppet.Open, 0.4f }, { "shell", ShellPuppet.Close, 0.4f },
        { "octopus", OctopusPuppet.Idle, 1.2f }, { "octopus", OctopusPuppet.Creep, 0.5f },
        
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_moves_the_character_and_reports_its_end(string character, string clip, float seconds)
    {
        var skeleton = Build(character);
        skeleton.Node.SetActive(true);
        // An open shell closes, so the closing clip starts from the open pose.
        if (clip == ShellPuppet.Close) Play(skeleton, ShellPuppet.Open, 0.5f);
        // Listening starts only after the shell has been opened, so the end of that preparatory
        // clip is not recorded.
        var ended = new List<string>();
        skeleton.Complete += (_, name) => ended.Add(name);
        var before = Pose(skeleton.Node);

        skeleton.SetAnimation(0, clip, loop: false);
        var moved = false;
        // The loop counts three frames as 0.05 seconds. The pose is compared on the way, because a
        // clip that returns to its starting pose would look motionless at the end.
        for (var t = 0f; t < seconds; t += 0.05f)
        {
            StepFrames(3);
            moved |= !Pose(skeleton.Node).SequenceEqual(before);
        }
        // Six more frames give the clip room to report its end despite rounding in the summed
        // time.
        StepFrames(6);

        Assert.True(moved, $"{clip} left {character} as it was");
        Assert.Equal([clip], ended);
    }

    private SkeletonAnimation Build(string character)
    {
        var parent = new Node("Stage");
        return character switch
        {
            "hammer" => HammerPuppet.Build(parent, "sgHammer", Vector2.Zero),
            "wand" => WandPuppet.Build(parent, "sgMagic", Vector2.Zero),
            "shuffle" => ShufflePuppet.Build(parent, "sgShuffle", Vector2.Zero),
            "shell" => CCacheManager.instance.LoadCache(CacheType.Shell, parent).GetComponent<SkeletonAnimation>()!,
            _ => CCacheManager.instance.LoadCache(CacheType.Octopus, parent).GetComponent<SkeletonAnimation>()!,
        };
    }

    private void Play(SkeletonAnimation skeleton, string clip, float seconds)
    {
        skeleton.SetAnimation(0, clip, loop: false);
        RunFor(seconds);
    }

    /// <summary>
    /// Building the list at once takes a snapshot; a lazy query would read the current pose on both
    /// sides of the comparison.
    /// </summary>
    private static List<(Vector3, float, Vector3, float)> Pose(Node root) =>
        root.GetComponentsInChildren<Graphic>()
            .Select(g => (g.Node.LocalPosition, g.Node.LocalRotation, g.Node.LocalScale, g.Color.A)).ToList();
}
