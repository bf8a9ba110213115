/*
 * Builds the watering can, its three water drops and the clips Idle, Pour and Finish on one
 * PuppetRig, and returns the skeletal animation without starting it. The parts are added first
 * because Move reads their rest positions and Clip fills in rest tracks for them.
 */
using System.Numerics;
using Blocktide.Engine.Animation;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;

namespace Blocktide.Game.Board;

/// <summary>The shuffle prop's character: a watering can that tips over the board and pours, then rights itself.</summary>
public static class ShufflePuppet
{
    /// <summary>
    /// Taken from WandPuppet so that one clip name works for both characters; changing it there
    /// changes it here.
    /// </summary>
    public const string Idle = WandPuppet.Idle;
    public const string Pour = "jiaoshui1";
    public const string Finish = "jiaoshui2";

    private static readonly Color Tin = Color.FromRgb(64, 176, 160);
    private static readonly Color Rim = Color.FromRgb(40, 120, 110);
    /// <summary>
    /// Transparent at rest, which keeps the drops hidden in Idle and Finish, where nothing fades
    /// them.
    /// </summary>
    private static readonly Color Water = Color.FromRgb(120, 200, 255, 0);

    public static SkeletonAnimation Build(Node parent, string name, Vector2 position)
    {
        var rig = new PuppetRig(parent, name, position, new Vector2(110, 100));
        var can = rig.Part(rig.Root, "can", new Vector2(64, 54), Tin, new Vector2(-6, -10), round: false);
        rig.Part(can, "spout", new Vector2(44, 12), Rim, new Vector2(30, 14), new Vector2(0, 0.5f), round: false).LocalRotation = 30;
        rig.Part(can, "handle", new Vector2(30, 30), Rim, new Vector2(-36, 10));
        rig.Part(can, "lid", new Vector2(40, 10), Rim, new Vector2(0, 30), round: false);
        for (var i = 0; i < 3; i++)
            rig.Part(rig.Root, "drop" + i, new Vector2(10, 14), Water, new Vector2(50 + 8 * i, -10));

        rig.Clip(Idle, 0.5f,
            rig.Move("can", (0, 0, 0), (0.25f, 0, 8), (0.5f, 0, 0)),
            PuppetRig.Turn("can", (0, 0), (0.25f, 6), (0.5f, 0)));
        var pour = new List<ClipTrack>
        {
            PuppetRig.Turn("can", (0, 0), (0.4f, -35), (1.9f, -35), (2.33f, -30)),
        };
        for (var i = 0; i < 3; i++)
        {
            // Each drop runs 0.15 s behind the one before. It falls 50 units three times, jumping
            // back up within 0.01 s between falls. The last drop starts at 0.7 s and is faded out
            // at 2.3 s, just inside the 2.33 s clip.
            var offset = 0.4f + 0.15f * i;
            pour.Add(rig.Move("drop" + i, (offset, 0, 0), (offset + 0.5f, 0, -50), (offset + 0.51f, 0, 0),
                (offset + 1.0f, 0, -50), (offset + 1.01f, 0, 0), (offset + 1.5f, 0, -50)));
            pour.Add(PuppetRig.Fade("drop" + i, (offset, 1), (offset + 1.5f, 1), (offset + 1.6f, 0)));
        }
        rig.Clip(Pour, 2.33f, [.. pour]);
        // Starts at -30 degrees, where Pour leaves the can, and overshoots to 8 before settling
        // upright.
        rig.Clip(Finish, 0.5f, PuppetRig.Turn("can", (0, -30), (0.3f, 8), (0.5f, 0)));
        return rig.Animate();
    }
}
