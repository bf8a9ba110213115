/*
 * Builds the hammer's parts and three clips on a PuppetRig and returns the skeletal animation
 * without starting a clip. Parts come before clips, because Clip adds rest tracks only for parts
 * the rig already knows. The clips chain by pose: WindUp ends with the arm at 50 degrees and the
 * head at scale 1.12, and Strike starts from exactly those values.
 */
using System.Numerics;
using Blocktide.Engine.Animation;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;

namespace Blocktide.Game.Board;

/// <summary>The hammer prop's character: a mallet on a handle that glides out, winds up and strikes.</summary>
public static class HammerPuppet
{
    public const string Move = "chuizi-yidon";
    public const string WindUp = "chuizi-qiao1";
    public const string Strike = "chuizi-qiao2";

    private static readonly Color Wood = Color.FromRgb(150, 96, 52);
    private static readonly Color Steel = Color.FromRgb(170, 182, 200);
    /// <summary>
    /// Alpha 0 becomes the part's rest alpha, so the flash stays invisible in Move and WindUp,
    /// which have no track for it.
    /// </summary>
    private static readonly Color Flash = Color.FromRgb(255, 236, 140, 0);

    public static SkeletonAnimation Build(Node parent, string name, Vector2 position)
    {
        var rig = new PuppetRig(parent, name, position, new Vector2(100, 110));
        // The bottom-centre pivot makes the arm swing about the handle's lower end, carrying the
        // head with it.
        var arm = rig.Part(rig.Root, "arm", new Vector2(16, 78), Wood, new Vector2(0, -48), new Vector2(0.5f, 0), round: false);
        var head = rig.Part(arm, "head", new Vector2(76, 40), Steel, new Vector2(0, 78), round: false);
        rig.Part(head, "band", new Vector2(12, 42), Wood.WithAlpha(0.8f), round: false);
        rig.Part(rig.Root, "flash", new Vector2(90, 90), Flash, new Vector2(-40, 40));

        rig.Clip(Move, 0.5f,
            PuppetRig.Turn("arm", (0, 0), (0.25f, -12), (0.5f, 0)),
            PuppetRig.Scale("arm/head", (0, 1, 1), (0.25f, 1.08f, 1.08f), (0.5f, 1, 1)));
        rig.Clip(WindUp, 0.833f,
            PuppetRig.Turn("arm", (0, 0), (0.6f, 55), (0.833f, 50)),
            PuppetRig.Scale("arm/head", (0, 1, 1), (0.833f, 1.12f, 1.12f)));
        rig.Clip(Strike, 0.8f,
            PuppetRig.Turn("arm", (0, 50), (0.1f, -70), (0.3f, -58), (0.8f, 0)),
            PuppetRig.Scale("arm/head", (0, 1.12f, 1.12f), (0.1f, 1.2f, 0.85f), (0.3f, 1, 1)),
            PuppetRig.Fade("flash", (0, 0), (0.1f, 1), (0.45f, 0)),
            PuppetRig.Scale("flash", (0, 0.4f, 0.4f), (0.1f, 1, 1), (0.45f, 1.5f, 1.5f)));
        return rig.Animate();
    }
}
