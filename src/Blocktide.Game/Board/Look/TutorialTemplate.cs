using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;
using Blocktide.Game.Progress;

namespace Blocktide.Game.Board;

/// <summary>
/// The tutorial's parts of the game screen: the dimming panel, the picture of each tutorial level (named by its
/// level id), the pointing hand and the first-move tip in the top bar.
/// </summary>
public static class TutorialTemplate
{
    /// <summary>The hand's size while it is not pulsing.</summary>
    public const float HandScale = 0.55f;

    public static readonly Vector2 PictureSize = new(600, 150);

    /// <summary>How far the callout's pointer reaches out of its bubble.</summary>
    public const float PointerReach = 22;

    private const float PointerSide = 44;
    private static readonly Vector2 PicturePosition = new(0, 270);
    private static readonly Color Dim = Color.FromRgb(8, 12, 24, 178);
    private static readonly Color Skin = Color.FromRgb(255, 226, 196);
    private static readonly Color Outline = Color.FromRgb(70, 44, 30);

    /// <summary>
    /// The level ids that have a picture, with its caption and the pieces it shows: each piece and obstacle where it
    /// first appears, and the props.
    /// </summary>
    private static readonly (int LevelId, string Caption, string[] Pieces)[] Pictures =
    [
        (2, TextKeys.GuideRocket, ["Red", "Red", "Red", "Red", "Red", "=", "Rocket_H"]),
        (4, TextKeys.GuideBalloon, ["Blue", "Blue", "+", "Balloon", "Chain"]),
        (5, TextKeys.GuideCrate, ["Blue", "Blue", "+", "Wood", "WoodLock"]),
        (6, TextKeys.GuideDuck, ["Red", "Red", "+", "Duck"]),
        (7, TextKeys.PropDescMagic, ["Magic", "+", "Blue", "=", "Rocket_V"]),
        (8, TextKeys.PropDescHammer, ["Hammer", "+", "Gift"]),
        (9, TextKeys.PropDescShuffle, ["Shuffle", "+", "Yellow", "Blue", "Red"]),
        (10, TextKeys.GuideColorCrate, ["Red", "Red", "+", "Wood_Red"]),
        (11, TextKeys.GuideFruit, ["Yellow", "Yellow", "+", "Fruit"]),
        (12, TextKeys.GuideShell, ["Blue", "Blue", "+", "Shell"]),
        (13, TextKeys.GuideGift, ["Boom", "Rocket_H", "+", "Gift"]),
        (14, TextKeys.GuideMushroom, ["Green", "Green", "+", "Mushroom"]),
        (15, TextKeys.GuideFan, ["Yellow", "Yellow", "+", "Fan"]),
        (16, TextKeys.GuideBigDuck, ["Blue", "Blue", "+", "Duck_Big", "Octopus"]),
        (17, TextKeys.GuideCoin, ["Red", "Red", "+", "Coin", "Dollar"]),
        (18, TextKeys.GuideBomb, ["Red", "Red", "Red", "Red", "Red", "Red", "Red", "=", "Boom"]),
        (19, TextKeys.GuideColorBall, ["Blue", "Blue", "Blue", "Blue", "Blue", "Blue", "Blue", "Blue", "Blue", "=", "ColorBall_Blue"]),
    ];

    /// <summary>The dimming panel, beside the board's layer while no tutorial runs.</summary>
    public static void BuildPanel(Node root) =>
        UiKit.Image(root, "guidePanel", Vector2.Zero, GameScreenTemplate.DesignSize, Dim).Node.SetActive(false);

    public static void Build(Node root, Node topBar)
    {
        var pictures = UiKit.Group(root, "guideBg", PicturePosition, PictureSize);
        pictures.LocalScale = Vector3.Zero;
        Pointer(pictures, new Vector2(0, -PictureSize.Y / 2));
        foreach (var (levelId, caption, pieces) in Pictures) Picture(pictures, levelId, caption, pieces);
        BuildHand(root);
        BuildFirstTip(topBar);
    }

    private static void Picture(Node holder, int levelId, string caption, string[] pieces)
    {
        var picture = UiLook.Panel(holder, levelId.ToString(System.Globalization.CultureInfo.InvariantCulture), Vector2.Zero,
            PictureSize, UiPalette.Panel, 0.6f);
        picture.RaycastTarget = false;
        // A long row of pieces packs closer and smaller so it stays inside the picture.
        var step = Math.Min(62f, (PictureSize.X - 40) / pieces.Length);
        var size = Math.Min(56f, step - 4);
        for (var i = 0; i < pieces.Length; i++)
            Piece(picture.Node, pieces[i], new Vector2((i - (pieces.Length - 1) / 2f) * step, 30), size);
        CLocalizationText.Label(picture.Node, "caption", caption, 28, new Vector2(0, -42), new Vector2(580, 60), UiPalette.Text);
        picture.Node.SetActive(false);
    }

    // A cell picture by its entry name, a prop icon, or a sign.
    private static void Piece(Node parent, string piece, Vector2 position, float size)
    {
        var offer = piece switch
        {
            "Magic" => PropOffers.Magic,
            "Hammer" => PropOffers.Hammer,
            "Shuffle" => PropOffers.Shuffle,
            _ => null,
        };
        if (offer != null)
        {
            PropIcon.Build(parent, piece, offer, position, size);
            return;
        }
        if (piece is "=" or "+")
        {
            UiKit.Label(parent, "sign", piece == "=" ? "→" : "+", 40, position, new Vector2(size, size), UiPalette.Text);
            return;
        }
        UiKit.Image(parent, piece, position, new Vector2(size), Color.White, CTextureLib.GetEntry(piece)).RaycastTarget = false;
    }

    // The callout's pointer: a turned square half under its bubble's edge, in the bubble's colour. It is drawn first,
    // so the bubble covers its inner half.
    private static void Pointer(Node bubble, Vector2 at)
    {
        var pointer = UiLook.Panel(bubble, "pointer", at, new Vector2(PointerSide, PointerSide), UiPalette.Panel, 0.3f);
        pointer.RaycastTarget = false;
        pointer.Node.LocalRotation = 45;
        pointer.Node.SetAsFirstSibling();
    }

    // The fingertip is the hand's origin, so the hand can be put a little below and right of what it points at.
    private static void BuildHand(Node root)
    {
        var hand = UiKit.Group(root, "objHand", Vector2.Zero, new Vector2(120, 120));
        hand.LocalScale = new Vector3(HandScale, HandScale, 1);
        Shape(hand, "palmOutline", new Vector2(42, -78), new Vector2(86, 86), Outline, round: true);
        Shape(hand, "fingerOutline", Vector2.Zero, new Vector2(34, 80), Outline, round: false, rotation: 30, pivot: new Vector2(0.5f, 0.95f));
        Shape(hand, "palm", new Vector2(42, -78), new Vector2(76, 76), Skin, round: true);
        Shape(hand, "finger", Vector2.Zero, new Vector2(24, 74), Skin, round: false, rotation: 30, pivot: new Vector2(0.5f, 0.95f));
        hand.SetActive(false);
    }

    private static void Shape(Node parent, string name, Vector2 position, Vector2 size, Color color, bool round,
        float rotation = 0, Vector2? pivot = null)
    {
        var image = UiKit.Image(parent, name, position, size, color, round ? PlaceholderShapes.Disc() : null);
        image.RaycastTarget = false;
        image.Node.LocalRotation = rotation;
        if (pivot is { } p) image.Node.Pivot = p;
    }

    // A press anywhere dismisses the tip; its bubble (the first child) pops in. It lies under the top bar's own
    // parts, so the bar stands out over the dimmer and its buttons answer their first press.
    private static void BuildFirstTip(Node topBar)
    {
        var tip = UiKit.Button(topBar, "level01Tips", -new Vector2(topBar.LocalPosition.X, topBar.LocalPosition.Y),
            GameScreenTemplate.DesignSize, Dim);
        tip.Node.SetAsFirstSibling();
        tip.ScaleOnPress = false;
        // The bubble stands between the score bar and the first level's board, its pointer down at the cells.
        var bubble = UiKit.Group(tip.Node, "bubble", new Vector2(0, 262), new Vector2(600, 150));
        Pointer(bubble, new Vector2(0, -75));
        UiLook.Panel(bubble, "face", Vector2.Zero, bubble.Size, UiPalette.Panel, 0.6f).RaycastTarget = false;
        bubble.LocalScale = Vector3.Zero;
        CLocalizationText.Label(bubble, "text", TextKeys.GameFirstTip, 34, Vector2.Zero, new Vector2(560, 130), UiPalette.Text);
        tip.Node.SetActive(false);
    }
}
