using System.Numerics;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// The game screen "UIPrefabs/UIGame" in the 720 x 1280 design space: the wallet and settings along the top, the
/// moves and goals below them, the star bar, the board in the middle and the three props along the bottom.
/// </summary>
public static class GameScreenTemplate
{
    public static readonly Vector2 DesignSize = new(720, 1280);

    /// <summary>The prop buttons along the bottom bar, magic wand, hammer, shuffle; x of each, from the bar's centre.</summary>
    public static readonly float[] PropButtonX = [-180, 0, 180];

    public const float BottomBarY = -560;

    // The mascot stands small beside the props, left of the magic wand.
    private static readonly Vector2 MascotPosition = new(-305, -545);
    private const float MascotScale = 0.5f;

    /// <summary>Where the board's centre sits on the screen.</summary>
    public static readonly Vector2 BoardCentre = new(0, -70);

    private static readonly Color Backdrop = Color.FromRgb(27, 42, 74);
    private static readonly Color Panel = Color.FromRgb(14, 24, 48, 220);
    private static readonly Color Gold = Color.FromRgb(255, 214, 90);
    private static readonly Color PropFace = Color.FromRgb(46, 98, 186);
    private static readonly Color Badge = Color.FromRgb(232, 64, 64);

    public static readonly Vector2 PropButtonSize = new(132, 112);
    private static readonly Vector2 PropCaptionCentre = new(0, -14);
    private static readonly Vector2 PropCaptionSize = new(108, 68);
    private static readonly Vector2 PropIconCentre = new(0, 26);
    private static readonly Vector2 PropCaptionUnderIcon = new(0, -21);
    private static readonly Vector2 PropCaptionUnderIconSize = new(108, 40);

    public static void Register(IGameScreenServices services) =>
        ScreenTemplates.Register<CUIGame>(EUITYPE.UIGame, Build, game => game.Services = services);

    private static Node Build()
    {
        var root = new Node(nameof(EUITYPE.UIGame)) { Size = DesignSize };
        var bg = UiKit.Blocker(root, "imgBg", Backdrop);
        bg.Node.AddComponent<WindowBackdrop>();
        // The decoration that goes with the "bj" background picture.
        var decoration = UiLook.Panel(bg.Node, "bjDecoration", new Vector2(0, -70), new Vector2(700, 900), Color.White.WithAlpha(0.04f));
        decoration.RaycastTarget = false;
        decoration.Node.SetActive(false);

        // Drawing order matters: the board layer is child 1 and the top bar child 4, the places the prop state and
        // the tutorial put them back to.
        var board = BuildBoard(root);
        TutorialTemplate.BuildPanel(root);
        BuildScoreBar(root);
        var top = BuildTopBar(root);
        BuildGoalBar(root);
        BuildProps(root);
        PropLayerTemplate.Build(board);
        BearPuppet.Build(root, MascotPosition).Node.LocalScale = new Vector3(MascotScale, MascotScale, 1);
        WinSequenceTemplate.Build(root);
        BuildSkipHint(root);
        BuildTips(root);
        TutorialTemplate.Build(root, top);
        GameScreenWideLayout.Arrange(root);
        return root;
    }

    /// <summary>The board's layer: the prop dimmer, the border tiles, the cells, then what the props draw over them.</summary>
    private static Node BuildBoard(Node root)
    {
        var layer = UiKit.Group(root, "transChunk", Vector2.Zero, DesignSize);
        PropLayerTemplate.BuildPanel(layer);
        UiKit.Group(layer, "chunkBg", BoardCentre, new Vector2(DesignSize.X, 0));
        // New cells wait and fall in from above the board: the mask keeps them from showing over the top bar.
        UiKit.Group(layer, "rectChunk", BoardCentre, new Vector2(DesignSize.X, 0)).AddComponent<RectMask>();
        return layer;
    }

    private static Node BuildTopBar(Node root)
    {
        var top = UiKit.Group(root, "transTop", new Vector2(0, 586), new Vector2(DesignSize.X, 90));
        UiLook.Button(top, "btnSetting", new Vector2(-312, 0), new Vector2(76, 76), PropFace, icon: "Settings");
        Wallet(top, "btnDollar", "txtDollar", new Vector2(-110, 0), "Dollar");
        Wallet(top, "btnCoin", "txtCoin", new Vector2(110, 0), "Coin");
        // Opens the redeem screen, and is captioned so.
        CLocalizationText.Button(top, "btnPiggyBank", new Vector2(300, 0), new Vector2(100, 76), Color.FromRgb(236, 120, 170),
            TextKeys.RedeemTitle, 24);
        return top;
    }

    // A dark capsule with the currency's token at its left end and the balance beside it.
    private static void Wallet(Node parent, string button, string label, Vector2 position, string token)
    {
        var face = UiKit.Button(parent, button, position, new Vector2(196, 60), Panel);
        UiLook.AsWell(face.Node.GetComponent<Image>()!);
        var symbol = UiKit.Image(face.Node, "symbol", new Vector2(-82, 0), new Vector2(64, 64), Color.White, UiLook.Token(token));
        symbol.RaycastTarget = false;
        var balance = UiKit.Label(face.Node, label, "0", 30, new Vector2(18, 0), new Vector2(140, 50), Color.White);
        balance.Shadow = UiLook.TextShadow;
        balance.Node.KeepClearOf(symbol.Node);
    }

    private static void BuildGoalBar(Node root)
    {
        var bar = UiLook.Panel(root, "objTarget", new Vector2(0, 466), new Vector2(690, 160), Panel).Node;
        var moves = UiLook.Panel(bar, "moves", new Vector2(-262, 0), new Vector2(140, 140), Color.FromRgb(52, 96, 186)).Node;
        CLocalizationText.Label(moves, "title", TextKeys.TargetMoves, 24, new Vector2(0, 38), new Vector2(124, 30), Color.FromRgb(190, 210, 255));
        UiKit.Label(moves, "txtMoves", "0", 58, new Vector2(0, -10), new Vector2(130, 70), Color.White);
        var goals = UiKit.Group(bar, "goals", new Vector2(70, 0), new Vector2(520, 130));
        goals.AddComponent<GoalRowLayout>();
        GoalItemTemplate.Build(goals).SetActive(false);
    }

    private static void BuildScoreBar(Node root)
    {
        var bar = UiLook.AsWell(UiKit.Image(root, "scoreBar", new Vector2(0, 364), new Vector2(600, 26), Panel), 0.4f).Node;
        var fill = UiLook.AsPill(UiKit.Image(bar, "imgScore", Vector2.Zero, new Vector2(592, 18), Gold), 0.29f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0;
        fill.RaycastTarget = false;
        float[] stars = [0.35f, 0.7f, 1f];
        for (var i = 0; i < stars.Length; i++)
        {
            var star = UiKit.Toggle(bar, "tlgStar" + i, new Vector2(-300 + 600 * stars[i] - (i == 2 ? 18 : 0), 0),
                new Vector2(40, 40), Color.FromRgb(60, 70, 100), Gold);
            StarLook(star);
            star.Enabled = false;
            Sparkle(star.Node, "EftStar", Gold);
        }
    }

    // The score bar's stars: a sunken slot that fills with a gold star when lit.
    private static void StarLook(Toggle star)
    {
        var slot = star.Node.GetComponent<Image>()!;
        slot.RaycastTarget = false;
        if (UiLook.Piece("StarOff") is not { } off || UiLook.Piece("Star") is not { } on) return;
        slot.Sprite = off;
        slot.Color = Color.FromRgb(70, 84, 130);
        slot.Node.Size = new Vector2(48, 48);
        if (star.Graphic is Image lit)
        {
            lit.Sprite = on;
            lit.Color = Color.White;
            lit.Node.Size = new Vector2(48, 48);
        }
    }

    /// <summary>A burst of sparks that plays when asked (a star lights, a goal counts).</summary>
    public static ParticleEmitter Sparkle(Node parent, string name, Color color)
    {
        var sparks = UiKit.Group(parent, name).AddComponent<ParticleEmitter>();
        sparks.PlayOnEnable = false;
        sparks.StartColor = color;
        sparks.Sprite = UiLook.Fx("Spark");
        sparks.BurstCount = MotionPreference.Particles(16);
        sparks.Rate = 0;
        sparks.Lifetime = 0.5f;
        sparks.StartSpeed = 140;
        sparks.StartSize = 10;
        sparks.EndSizeFactor = 0.2f;
        return sparks;
    }

    private static void BuildProps(Node root)
    {
        var bottom = UiKit.Group(root, "transBottom", new Vector2(0, BottomBarY), new Vector2(DesignSize.X, 130));
        (string Button, string Count, string CaptionKey, string Icon)[] props =
        [
            ("btnMagic", "txtMagic", TextKeys.PropMagic, "Magic"), ("btnHammer", "txtHammer", TextKeys.PropHammer, "Hammer"),
            ("btnShuffle", "txtShuffle", TextKeys.PropShuffle, "Shuffle"),
        ];
        for (var i = 0; i < props.Length; i++)
        {
            var (button, count, captionKey, icon) = props[i];
            var face = UiLook.Button(bottom, button, new Vector2(PropButtonX[i], 0), PropButtonSize, PropFace);
            var token = UiKit.Image(face.Node, "icon", PropIconCentre, new Vector2(50, 50), Color.White, UiLook.Token(icon));
            token.RaycastTarget = false;
            token.Enabled = token.Sprite != null;
            // The count badge sits in the top-right corner; the caption keeps to the part below the icon.
            CLocalizationText.Label(face.Node, "Text", captionKey, 22, token.Enabled ? PropCaptionUnderIcon : PropCaptionCentre,
                token.Enabled ? PropCaptionUnderIconSize : PropCaptionSize, Color.White).Node.GetComponent<Label>()!.Shadow = UiLook.TextShadow;
            var badge = UiLook.Badge(face.Node, "badge", new Vector2(52, 40), 50, Badge);
            PropCountLook.Attach(UiKit.Label(badge.Node, count, "3", 28, Vector2.Zero, new Vector2(50, 50), Color.White), badge);
        }
    }

    private static void BuildSkipHint(Node root)
    {
        var skip = CLocalizationText.Button(root, "btnSkip", new Vector2(0, -440), new Vector2(360, 56), Color.Clear,
            TextKeys.GameTapToSkip, 32);
        skip.Node.AddComponent<CanvasGroup>().Alpha = 0;
    }

    private static void BuildTips(Node root)
    {
        // Waits above the top edge; the moves tip slides it down into view.
        var tips = UiLook.Panel(root, "tips", new Vector2(0, 730), new Vector2(440, 100), Color.FromRgb(232, 96, 48)).Node;
        CLocalizationText.Label(tips, "text", TextKeys.GameFiveMovesLeft, 36, Vector2.Zero, new Vector2(400, 90), Color.White);
    }
}
