using System.Numerics;
using Blocktide.Engine.Animation;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Startup;

/// <summary>
/// The loading curtain's layout: a full-screen cover, the game's name under a row of four blocks (the logo, whose
/// "logo02" drops the blocks in and pops the title), and a ring of pulsing dots over the loading text.
/// </summary>
public static class CUILoadingTemplate
{
    public const string CoverName = "imgLoading";
    public const string LogoName = "logo";
    public const string LoadingName = "loading";

    private const int Dots = 8;
    private const float DotRingRadius = 34;
    private const float LoadingLoopSeconds = 0.8f;

    private static readonly Color Cover = Color.FromRgb(0x16, 0x2A, 0x4A);
    private static readonly Color Ink = Color.FromRgb(0xFF, 0xF7, 0xEA);
    private static readonly Color[] BlockColors =
    [
        Color.FromRgb(235, 64, 52), Color.FromRgb(250, 204, 21), Color.FromRgb(59, 130, 246), Color.FromRgb(34, 197, 94),
    ];

    private static readonly string[] BlockNames = ["Red", "Yellow", "Blue", "Green"];
    private static readonly Vector2 BlockSize = new(72, 72);
    private const float BlockGap = 78;
    private const float BlockRow = 90;
    private static readonly Vector2 BlockDrop = new(0, 60);

    public static void Register() => ScreenTemplates.Register<CUILoading>(EUITYPE.UILoading, Build);

    public static Node Build()
    {
        var root = new Node("UILoading");
        var cover = UiKit.Blocker(root, CoverName, Cover);
        cover.Node.AddComponent<CanvasGroup>();
        cover.Node.WhenWide(new WidePlacement { Size = ViewLayout.Design });
        // The night sky of the menu when its picture is there.
        if (UiLook.Background("MenuNight") is { } sky)
        {
            cover.Sprite = sky;
            cover.Color = Color.White;
        }
        LayBeside(cover);

        var logo = UiKit.Group(root, LogoName, new Vector2(0, 140), new Vector2(560, 280));
        logo.AddComponent<CanvasGroup>();
        // The blocks wait out of sight, where "logo02" starts them, until the logo has faded in.
        for (var i = 0; i < BlockColors.Length; i++)
        {
            // The board's own blocks when their pictures are there, plain tiles of their colour otherwise.
            var picture = UiLook.Cell(BlockNames[i]);
            UiKit.Image(logo, "block" + i, BlockPosition(i) + BlockDrop, BlockSize, (picture != null ? Color.White : BlockColors[i]).WithAlpha(0),
                picture).RaycastTarget = false;
        }
        CLocalizationText.Label(logo, "title", TextKeys.GameName, 96, new Vector2(0, -30), new Vector2(560, 120), Ink)
            .Node.GetComponent<Label>()!.WithShadow();
        logo.AddComponent<SkeletonAnimation>().Data = new SkeletonData().Add(LogoDrop());

        var spinner = UiKit.Group(root, LoadingName, new Vector2(0, -330), new Vector2(200, 160));
        spinner.AddComponent<CanvasGroup>();
        for (var i = 0; i < Dots; i++)
        {
            var angle = MathF.PI / 2 - i * 2 * MathF.PI / Dots;
            var dot = UiKit.Image(spinner, "dot" + i, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * DotRingRadius + new Vector2(0, 30),
                new Vector2(14, 14), Ink, PlaceholderShapes.Disc());
            dot.RaycastTarget = false;
        }
        CLocalizationText.Label(spinner, "txtLoading", TextKeys.CommonLoading, 30, new Vector2(0, -48), new Vector2(360, 44), Ink);
        spinner.AddComponent<SkeletonAnimation>().Data = new SkeletonData().Add(DotsPulse());
        return root;
    }

    // A wide window shows the picture at the design size in the middle, its moon and hills in sight, with copies
    // beside it, mirrored at each seam, out to the window's edges (as the menu's own picture is laid around it). The
    // copies stand outside the design screen, so a portrait window never shows them.
    private static void LayBeside(Image cover)
    {
        int[] steps = [-2, -1, 1, 2];
        foreach (var step in steps)
        {
            var copy = UiKit.Image(cover.Node, "beside" + step, new Vector2(step * ViewLayout.Design.X, 0), ViewLayout.Design, cover.Color,
                cover.Sprite);
            copy.Node.LocalScale = new Vector3(step % 2 == 0 ? 1 : -1, 1, 1);
        }
    }

    private static Vector2 BlockPosition(int i) => new((i - (BlockColors.Length - 1) / 2f) * BlockGap, BlockRow);

    // The blocks fall in one after another with a little bounce, then the title pops.
    private static SkeletonClip LogoDrop()
    {
        var clip = new SkeletonClip(CUILoading.LogoClip, 1.1f);
        for (var i = 0; i < BlockColors.Length; i++)
        {
            var rest = BlockPosition(i);
            var start = i * 0.12f;
            clip.Add("block" + i, ClipProperty.Position,
                new ClipKey(0, rest + BlockDrop), new ClipKey(start, rest + BlockDrop),
                new ClipKey(start + 0.2f, rest - new Vector2(0, 6)), new ClipKey(start + 0.3f, rest));
            clip.Add("block" + i, ClipProperty.Alpha, new ClipKey(0, 0), new ClipKey(start, 0), new ClipKey(start + 0.12f, 1));
        }
        clip.Add("title", ClipProperty.Scale, new ClipKey(0.7f, Vector2.One), new ClipKey(0.85f, new Vector2(1.12f)),
            new ClipKey(1.1f, Vector2.One));
        return clip;
    }

    // A bright spot runs round the ring of dots, each dot dimming behind it like a comet's tail.
    private static SkeletonClip DotsPulse()
    {
        var clip = new SkeletonClip(CUILoading.LoadingClip, LoadingLoopSeconds);
        var step = LoadingLoopSeconds / Dots;
        for (var i = 0; i < Dots; i++)
        {
            var lit = i * step;
            var keys = new List<ClipKey> { new(0, Glow(0, lit)) };
            if (lit > 0) keys.Add(new ClipKey(lit - 0.001f, Glow(lit - 0.001f, lit)));
            keys.Add(new ClipKey(lit, 1));
            keys.Add(new ClipKey(LoadingLoopSeconds, Glow(LoadingLoopSeconds, lit)));
            clip.Add("dot" + i, ClipProperty.Alpha, keys.ToArray());
        }
        return clip;
    }

    // How bright a dot is at a time of the loop: full at its turn, dimming to a quarter until its next turn.
    private static float Glow(float time, float lit)
    {
        var since = time >= lit ? time - lit : time - lit + LoadingLoopSeconds;
        return 1f - 0.75f * since / LoadingLoopSeconds;
    }
}
