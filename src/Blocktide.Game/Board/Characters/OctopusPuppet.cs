/*
 * Registers a builder under the octopus prefab path; each run assembles a puppet under the world
 * root and returns its root node. Build lays the parts, then the clips, then attaches the
 * animation. Parts must come first, because PuppetRig.Clip adds rest keys only for parts it
 * already knows.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>The octopus an octopus cell carries ("GamePrefabs/Octopus"): it sways its arms at rest and squirms as it creeps.</summary>
public static class OctopusPuppet
{
    public const string Idle = "zhangyu2";
    public const string Creep = "zhangyu";

    private const int Arms = 4;

    /// <summary>
    /// Tints the plain fallback shape only; when the named picture exists, PuppetRig.Part draws it
    /// in white instead.
    /// </summary>
    private static readonly Color Skin = Color.FromRgb(196, 92, 200);
    private static readonly Color Eye = Color.FromRgb(30, 20, 40);

    public static void Register() => World.Assets.RegisterBuilder(CCacheManager.PathOf(CacheType.Octopus), Build);

    private static Node Build()
    {
        var rig = new PuppetRig(World.Root, nameof(CacheType.Octopus), Vector2.Zero, PooledObjectTemplates.CellSize);
        // The pivot on the top edge makes an arm swing from its upper end; steps of 12.7 spread
        // the arms from x = -19 to 19.1.
        for (var i = 0; i < Arms; i++)
            rig.Part(rig.Root, "arm" + i, new Vector2(11, 26), Skin, new Vector2(-19 + 12.7f * i, -8), new Vector2(0.5f, 1f), round: false,
                picture: "OctopusArm");
        var head = rig.Part(rig.Root, "head", new Vector2(50, 44), Skin, new Vector2(0, 8), picture: "OctopusHead");
        rig.Part(head, "eyeL", new Vector2(9, 11), Eye, new Vector2(-10, 0), picture: "OctopusEye");
        rig.Part(head, "eyeR", new Vector2(9, 11), Eye, new Vector2(10, 0), picture: "OctopusEye");

        rig.Clip(Idle, 1.2f, [.. Sway(1.2f, 14), PuppetRig.Scale("head", (0, 1, 1), (0.6f, 1.04f, 0.97f), (1.2f, 1, 1))]);
        rig.Clip(Creep, 0.5f, [.. Sway(0.5f, 28),
            PuppetRig.Scale("head", (0, 1, 1), (0.15f, 1.15f, 0.85f), (0.35f, 0.9f, 1.12f), (0.5f, 1, 1))]);
        rig.Animate();
        return rig.Root;
    }

    // Neighbouring arms swing against each other.
    private static IEnumerable<Blocktide.Engine.Animation.ClipTrack> Sway(float length, float degrees)
    {
        for (var i = 0; i < Arms; i++)
        {
            var side = i % 2 == 0 ? 1 : -1;
            // Starting and ending at 0 avoids a jump on repeat: at length 1.2 and 14 degrees, arm0
            // reaches 14 at 0.3 and -14 at 0.9, while arm1 mirrors it.
            yield return PuppetRig.Turn("arm" + i, (0, 0), (length * 0.25f, side * degrees), (length * 0.75f, -side * degrees), (length, 0));
        }
    }
}
