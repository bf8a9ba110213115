/*
 * Registers a builder under the shell prefab path; each run assembles a lower half, a pearl and a
 * lid, adds three clips and returns the root node. The parts come before the clips, since Move
 * reads a part's rest position and Clip fills in rest keys for known parts. Open and Close are
 * matched by hand: the lid's last pose in one is its first in the other.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>The clam shell a shell cell carries ("GamePrefabs/Shell"): it breathes while closed, opens when hit and closes again.</summary>
public static class ShellPuppet
{
    public const string Closed = "beike-1";
    public const string Open = "beike";
    public const string Close = "beike2";

    private static readonly Color ShellColor = Color.FromRgb(244, 160, 170);
    private static readonly Color Lip = Color.FromRgb(210, 110, 130);
    private static readonly Color Pearl = Color.FromRgb(250, 250, 255);

    public static void Register() => World.Assets.RegisterBuilder(CCacheManager.PathOf(CacheType.Shell), Build);

    private static Node Build()
    {
        var rig = new PuppetRig(World.Root, nameof(CacheType.Shell), Vector2.Zero, PooledObjectTemplates.CellSize);
        rig.Part(rig.Root, "bottom", new Vector2(60, 36), Lip, new Vector2(0, -12), picture: "ShellBottom");
        rig.Part(rig.Root, "pearl", new Vector2(20, 20), Pearl, new Vector2(0, -6), picture: "Pearl");
        rig.Part(rig.Root, "lid", new Vector2(60, 46), ShellColor, new Vector2(0, -2), new Vector2(0.5f, 0.2f), picture: "ShellLid");

        rig.Clip(Closed, 1.6f, PuppetRig.Scale("lid", (0, 1, 1), (0.8f, 1.03f, 0.96f), (1.6f, 1, 1)));
        // Move keys are offsets from the lid's rest height of -2, so it peaks at y = 20 and
        // settles at 16.
        rig.Clip(Open, 0.4f,
            rig.Move("lid", (0, 0, 0), (0.25f, 0, 22), (0.4f, 0, 18)),
            PuppetRig.Turn("lid", (0, 0), (0.25f, -28), (0.4f, -24)),
            PuppetRig.Scale("lid", (0, 1, 1), (0.25f, 1, 0.7f), (0.4f, 1, 0.72f)),
            PuppetRig.Scale("pearl", (0, 1, 1), (0.3f, 1.25f, 1.25f), (0.4f, 1.15f, 1.15f)));
        // Starts from Open's last lid keys (18, -24, 0.72), so changing those means changing
        // these. The pearl has no track here, so Clip's rest key puts its scale from 1.15 back to
        // 1 at the start.
        rig.Clip(Close, 0.4f,
            rig.Move("lid", (0, 0, 18), (0.3f, 0, -2), (0.4f, 0, 0)),
            PuppetRig.Turn("lid", (0, -24), (0.3f, 0)),
            PuppetRig.Scale("lid", (0, 1, 0.72f), (0.3f, 1.05f, 0.95f), (0.4f, 1, 1)));
        rig.Animate();
        return rig.Root;
    }
}
