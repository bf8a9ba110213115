/*
 * Builds four hidden branches under the game screen's root: a transparent black cover, looping
 * spark bursts, a ribbon logo and a bear. Build attaches each branch and switches it off at once,
 * so nothing shows until other code activates it. The logo and the bear each carry one clip, named
 * by a CUIGame constant, whose tracks reach their parts by node path. Renaming a node such as
 * "body" or "pose" therefore means changing its tracks too.
 */
using System.Numerics;
using Blocktide.Engine.Animation;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// The game screen's win visuals, all hidden until the win sequence shows them: the dimmer over the board, the
/// fireworks, the "Level Complete!" logo (drawn at twice its size and shown at half) and the cheering bear.
/// </summary>
public static class WinSequenceTemplate
{
    private static readonly Color Ribbon = Color.FromRgb(232, 64, 64);
    private static readonly Color RibbonEdge = Color.FromRgb(150, 30, 40);
    private static readonly Color Gold = Color.FromRgb(255, 214, 90);

    private static readonly Color[] FireworkColors =
    [
        Color.FromRgb(255, 214, 90), Color.FromRgb(235, 64, 52), Color.FromRgb(59, 130, 246), Color.FromRgb(34, 197, 94),
    ];

    public static void Build(Node root)
    {
        // Alpha starts at 0, so activating the node alone darkens nothing; whatever shows the mask
        // must also raise its alpha.
        var mask = UiKit.Image(root, "completeMask", Vector2.Zero, GameScreenTemplate.DesignSize, Color.Black.WithAlpha(0));
        mask.RaycastTarget = false;
        mask.Node.SetActive(false);
        BuildFire(root).SetActive(false);
        BuildLogo(root).SetActive(false);
        BuildBear(root).SetActive(false);
    }

    // Four bursts over the board, each popping again and again.
    private static Node BuildFire(Node root)
    {
        var fire = UiKit.Group(root, "objFire", new Vector2(0, 160), new Vector2(720, 600));
        Vector2[] spots = [new(-220, 140), new(210, 200), new(-120, -120), new(180, -60)];
        for (var i = 0; i < spots.Length; i++)
        {
            var burst = UiKit.Group(fire, "burst" + i, spots[i]).AddComponent<ParticleEmitter>();
            // Sparks start halfway to white and end in the full colour. The modulo keeps the
            // colour index in range if more spots than colours are ever listed.
            burst.StartColor = Color.Lerp(FireworkColors[i % FireworkColors.Length], Color.White, 0.5f);
            burst.EndColor = FireworkColors[i % FireworkColors.Length];
            burst.Sprite = UiLook.Fx("Spark");
            burst.SpeedVariation = 0.3f;
            burst.SizeVariation = 0.4f;
            burst.BurstCount = MotionPreference.Particles(40);
            // With no steady rate, sparks come only from the bursts.
            burst.Rate = 0;
            burst.Loop = true;
            // Each burst runs on its own period, 0.9, 1.05, 1.2 and 1.35 seconds, so the four
            // drift out of step. The 0.8 second lifetime is shorter than the shortest of them.
            burst.Duration = 0.9f + 0.15f * i;
            burst.Lifetime = 0.8f;
            burst.StartSpeed = 260;
            burst.StartSize = 22;
            burst.EndSizeFactor = 0.3f;
            burst.Gravity = new Vector2(0, -220);
        }
        return fire;
    }

    // A ribbon with the title and three stars; "sanxiao-logo" pops it in and, after a while, away.
    private static Node BuildLogo(Node root)
    {
        var logo = UiKit.Group(root, "sgLogo", new Vector2(0, 120), new Vector2(1240, 480));
        var body = UiKit.Group(logo, "body", Vector2.Zero, logo.Size);
        if (UiLook.Piece("Ribbon") != null)
            UiLook.Ribbon(body, "ribbon", Vector2.Zero, new Vector2(1240, 300), Ribbon);
        else
        {
            // The edge goes in before the ribbon and sits 12 lower, spanning -127 to 103 against
            // the ribbon's -110 to 110. It shows as a 17 unit lip below and 10 units at each side.
            UiKit.Image(body, "edge", new Vector2(0, -12), new Vector2(1180, 230), RibbonEdge).RaycastTarget = false;
            UiKit.Image(body, "ribbon", Vector2.Zero, new Vector2(1160, 220), Ribbon).RaycastTarget = false;
        }
        CLocalizationText.Label(body, "title", TextKeys.WinTitle, 110, new Vector2(0, 24), new Vector2(900, 170), Color.White)
            .Node.GetComponent<Label>()!.WithShadow();
        var star = UiLook.Piece("Star");
        // Stars stand at x -200, 0 and 200, the middle one 40 higher. White leaves a star
        // picture's own colours alone, while the plain disc needs the gold tint.
        for (var i = 0; i < 3; i++)
            UiKit.Image(body, "star" + i, new Vector2((i - 1) * 200, 210 + (i == 1 ? 40 : 0)), new Vector2(150, 150),
                star != null ? Color.White : Gold, star ?? PlaceholderShapes.Disc()).RaycastTarget = false;
        // The scale overshoots to 1.15, rests at 1 from 0.45 to 2.7 seconds, swells to 1.1 and
        // ends at zero. The clip scales "body", leaving the logo node's own scale free for its
        // user.
        logo.AddComponent<SkeletonAnimation>().Data = new SkeletonData().Add(
            new SkeletonClip(CUIGame.LogoClip, 3.1f)
                .Add("body", ClipProperty.Scale,
                    new ClipKey(0, Vector2.Zero), new ClipKey(0.3f, new Vector2(1.15f)), new ClipKey(0.45f, Vector2.One),
                    new ClipKey(2.7f, Vector2.One), new ClipKey(2.85f, new Vector2(1.1f)), new ClipKey(3.1f, Vector2.Zero)));
        return logo;
    }

    // The mascot, half as big again, jumps for joy with both arms up and its mouth wide in "xiong-shengli".
    private static Node BuildBear(Node root)
    {
        var bear = UiKit.Group(root, "sgComplete", new Vector2(0, -40), new Vector2(320, 360));
        var body = UiKit.Group(bear, "body", Vector2.Zero, bear.Size);
        var pose = UiKit.Group(body, "pose", Vector2.Zero, BearPuppet.Size);
        // The enlargement sits on "pose" because the clip overwrites the scale of "body". The two
        // multiply, so the 1.1 overshoot appears as 1.65.
        pose.LocalScale = new Vector3(1.5f, 1.5f, 1);
        BearPuppet.BuildParts(pose);
        pose.Find("head/mouth")!.LocalScale = new Vector3(1.3f, 1.6f, 1);
        // Hops begin at 0.4 seconds, once the scale has settled, and peak at 0.7 and 1.3, when the
        // arms reach 120 degrees, mirrored by sign. Unlike the logo's clip, this one has no
        // shrinking keys at its end.
        bear.AddComponent<SkeletonAnimation>().Data = new SkeletonData().Add(
            new SkeletonClip(CUIGame.CompleteClip, 2.3f)
                .Add("body", ClipProperty.Scale, new ClipKey(0, Vector2.Zero), new ClipKey(0.25f, new Vector2(1.1f)),
                    new ClipKey(0.4f, Vector2.One))
                .Add("body", ClipProperty.Position, new ClipKey(0.4f, Vector2.Zero), new ClipKey(0.7f, new Vector2(0, 60)),
                    new ClipKey(1f, Vector2.Zero), new ClipKey(1.3f, new Vector2(0, 60)), new ClipKey(1.6f, Vector2.Zero))
                .Add("body/pose/armL", ClipProperty.Rotation, new ClipKey(0, -150), new ClipKey(0.7f, -120), new ClipKey(1f, -150),
                    new ClipKey(1.3f, -120), new ClipKey(1.6f, -150))
                .Add("body/pose/armR", ClipProperty.Rotation, new ClipKey(0, 150), new ClipKey(0.7f, 120), new ClipKey(1f, 150),
                    new ClipKey(1.3f, 120), new ClipKey(1.6f, 150)));
        return bear;
    }
}
