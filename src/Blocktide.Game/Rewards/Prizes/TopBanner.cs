using System.Numerics;
using Blocktide.Engine.Animation;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

/// <summary>
/// The ribbon over the lucky wheel and the box ("sgTop"), the game's ribbon art with its folded ends: it swings in
/// once, then loops "xunhuan", a slow swell; its text ("sgTop/text") fades in on its own.
/// </summary>
public static class TopBanner
{
    public const string IntroClip = "intro";
    public const string LoopClip = "xunhuan";

    public static Node Build(Node parent, Vector2 position, string textKey)
    {
        var top = UiKit.Group(parent, "sgTop", position, new Vector2(560, 140));
        UiLook.Ribbon(top, "ribbon", Vector2.Zero, new Vector2(640, 120), UiPalette.PanelHeader);
        var text = CLocalizationText.Label(top, "text", textKey, 46, Vector2.Zero, new Vector2(520, 90), Color.White);
        text.Node.GetComponent<Label>()!.Color = Color.White.WithAlpha(0);
        top.AddComponent<SkeletonAnimation>().Data = new SkeletonData().Add(Intro()).Add(Loop());
        return top;
    }

    /// <summary>Plays the swing-in and then the loop; on real time when the game is paused.</summary>
    public static void Play(Node top, bool unscaled)
    {
        var animation = top.GetComponent<SkeletonAnimation>()!;
        animation.UnscaledTime = unscaled;
        animation.SetAnimation(0, IntroClip, loop: false);
        animation.AddAnimation(0, LoopClip, loop: true, 0);
    }

    private static SkeletonClip Intro() =>
        new SkeletonClip(IntroClip, 0.5f)
            .Add("ribbon", ClipProperty.Scale, new ClipKey(0, new Vector2(0.2f, 1)), new ClipKey(0.35f, new Vector2(1.08f, 1)),
                new ClipKey(0.5f, Vector2.One));

    private static SkeletonClip Loop() =>
        new SkeletonClip(LoopClip, 1.6f)
            .Add("ribbon", ClipProperty.Scale, new ClipKey(0, Vector2.One), new ClipKey(0.8f, new Vector2(1.03f, 1.03f)),
                new ClipKey(1.6f, Vector2.One));
}
