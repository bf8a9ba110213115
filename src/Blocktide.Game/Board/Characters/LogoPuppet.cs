/*
 * Builds the win logo from a ribbon, three stars and a shine, gives it one three-second clip and
 * returns the skeletal animation with its root inactive. The caller has to activate the root
 * before the logo can be seen.
 */
using System.Numerics;
using Blocktide.Engine.Animation;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;

namespace Blocktide.Game.Board.Characters;

/// <summary>The win logo <c>sgLogo</c>: a ribbon with three stars that bursts in, shines and settles; hidden until the win sequence.</summary>
public static class LogoPuppet
{
    public const string Show = "sanxiao-logo";

    private static readonly Color Ribbon = Color.FromRgb(236, 84, 72);
    private static readonly Color Gold = Color.FromRgb(255, 214, 60);
    private static readonly Color Shine = Color.FromRgb(255, 255, 255, 0);

    public static SkeletonAnimation Build(Node parent)
    {
        var rig = new PuppetRig(parent, "sgLogo", new Vector2(0, 120), new Vector2(560, 240));
        var ribbon = rig.Part(rig.Root, "ribbon", new Vector2(520, 110), Ribbon, new Vector2(0, -20), round: false);
        UiKit.Label(ribbon, "text", "Blocktide!", 64, Vector2.Zero, new Vector2(520, 110), Color.White);
        // The middle star is larger and higher: i = 1 gives size 84 at (0, 78), while i = 0 gives
        // size 64 at (-110, 58).
        for (var i = 0; i < 3; i++)
            rig.Part(rig.Root, "star" + i, new Vector2(i == 1 ? 84 : 64, i == 1 ? 84 : 64), Gold, new Vector2((i - 1) * 110, i == 1 ? 78 : 58));
        rig.Part(rig.Root, "shine", new Vector2(560, 240), Shine);

        // The second zero key holds each star at no size until its turn, at 0.5, 0.7 and 0.9 s.
        // The middle star rocks only from 1.3 s, when the last star has settled.
        rig.Clip(Show, 3f,
            PuppetRig.Scale("ribbon", (0, 0, 0), (0.35f, 1.2f, 1.2f), (0.55f, 1, 1), (3f, 1, 1)),
            PuppetRig.Scale("star0", (0, 0, 0), (0.5f, 0, 0), (0.75f, 1.3f, 1.3f), (0.9f, 1, 1)),
            PuppetRig.Scale("star1", (0, 0, 0), (0.7f, 0, 0), (0.95f, 1.3f, 1.3f), (1.1f, 1, 1)),
            PuppetRig.Scale("star2", (0, 0, 0), (0.9f, 0, 0), (1.15f, 1.3f, 1.3f), (1.3f, 1, 1)),
            PuppetRig.Turn("star1", (1.3f, 0), (2f, 15), (2.6f, -15), (3f, 0)),
            PuppetRig.Fade("shine", (0, 0), (1.4f, 0), (1.7f, 0.5f), (2.1f, 0)));
        var skeleton = rig.Animate();
        rig.Root.SetActive(false);
        return skeleton;
    }
}
