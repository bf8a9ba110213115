/*
 * Builds the wand as a nested chain of stick, star and three sparkles, adds the clips Idle, Cast
 * and Finish, and returns the skeletal animation without starting one. Track paths follow that
 * nesting, as in "stick/star/sparkA", so renaming or reparenting a part means changing its paths
 * too. Each clip begins and ends with the stick at 0 degrees and the star at scale 1, so one can
 * follow another without a jump.
 */
using System.Numerics;
using Blocktide.Engine.Animation;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;

namespace Blocktide.Game.Board;

/// <summary>The magic wand prop's character: a star-tipped wand that sways out, casts with sparkles and flicks.</summary>
public static class WandPuppet
{
    /// <summary>Moving out; the shuffle character plays a clip of the same name.</summary>
    public const string Idle = "daiji";
    public const string Cast = "mofabang1";
    public const string Finish = "mofabang2";

    private static readonly Color Stick = Color.FromRgb(70, 40, 110);
    private static readonly Color Star = Color.FromRgb(255, 214, 60);
    /// <summary>
    /// Alpha 0 is the rest value, so the sparkles stay unseen in Idle, which has no tracks for
    /// them.
    /// </summary>
    private static readonly Color Sparkle = Color.FromRgb(255, 250, 200, 0);

    public static SkeletonAnimation Build(Node parent, string name, Vector2 position)
    {
        var rig = new PuppetRig(parent, name, position, new Vector2(90, 110));
        // Pivoted at its lower end, the stick swings like a held wand, and the star and sparkles
        // move with it as descendants.
        var stick = rig.Part(rig.Root, "stick", new Vector2(12, 74), Stick, new Vector2(0, -50), new Vector2(0.5f, 0), round: false);
        var star = rig.Part(stick, "star", new Vector2(36, 36), Star, new Vector2(0, 78));
        rig.Part(star, "sparkA", new Vector2(14, 14), Sparkle, new Vector2(-26, 18));
        rig.Part(star, "sparkB", new Vector2(10, 10), Sparkle, new Vector2(24, 24));
        rig.Part(star, "sparkC", new Vector2(12, 12), Sparkle, new Vector2(4, -28));

        rig.Clip(Idle, 0.5f,
            PuppetRig.Turn("stick", (0, 0), (0.25f, 10), (0.5f, 0)),
            PuppetRig.Scale("stick/star", (0, 1, 1), (0.25f, 1.1f, 1.1f), (0.5f, 1, 1)));
        // The sparkles peak at different times, so they twinkle in turn: A at 0.3 and 0.9 s, B at
        // 0.5 and 1.1 s, C at 0.6 and 1.4 s.
        rig.Clip(Cast, 1.6f,
            PuppetRig.Turn("stick", (0, 0), (0.3f, -25), (0.6f, 25), (0.9f, -25), (1.2f, 25), (1.6f, 0)),
            PuppetRig.Scale("stick/star", (0, 1, 1), (0.4f, 1.3f, 1.3f), (0.8f, 1, 1), (1.2f, 1.3f, 1.3f), (1.6f, 1, 1)),
            PuppetRig.Fade("stick/star/sparkA", (0, 0), (0.3f, 1), (0.6f, 0), (0.9f, 1), (1.2f, 0)),
            PuppetRig.Fade("stick/star/sparkB", (0, 0), (0.5f, 1), (0.8f, 0), (1.1f, 1), (1.4f, 0)),
            PuppetRig.Fade("stick/star/sparkC", (0, 0), (0.2f, 0), (0.6f, 1), (1.0f, 0), (1.4f, 1), (1.6f, 0)));
        // Sparkles A and B end at scale 2.5 but with alpha 0, so the enlarged size is not seen;
        // the rest tracks of Idle and Cast bring them back to scale 1.
        rig.Clip(Finish, 0.5f,
            PuppetRig.Turn("stick", (0, 0), (0.15f, -40), (0.5f, 0)),
            PuppetRig.Scale("stick/star", (0, 1, 1), (0.15f, 1.6f, 1.6f), (0.5f, 1, 1)),
            PuppetRig.Fade("stick/star/sparkA", (0, 0), (0.15f, 1), (0.5f, 0)),
            PuppetRig.Fade("stick/star/sparkB", (0, 0), (0.15f, 1), (0.5f, 0)),
            PuppetRig.Fade("stick/star/sparkC", (0, 0), (0.15f, 1), (0.5f, 0)),
            PuppetRig.Scale("stick/star/sparkA", (0, 1, 1), (0.5f, 2.5f, 2.5f)),
            PuppetRig.Scale("stick/star/sparkB", (0, 1, 1), (0.5f, 2.5f, 2.5f)));
        return rig.Animate();
    }
}
