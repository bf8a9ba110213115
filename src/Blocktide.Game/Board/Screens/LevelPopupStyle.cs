using System.Numerics;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// The look of the pop-ups that open and close a level, taken from the game screen: deep navy cards with a blue
/// edge, a gold title, green buttons to go on and a red one to leave.
/// </summary>
internal static class LevelPopupStyle
{
    public static readonly Color Dimmer = Color.FromRgb(6, 10, 24, 190);
    public static readonly Color CardFace = Color.FromRgb(22, 36, 68);
    public static readonly Color CardEdge = Color.FromRgb(86, 128, 200);
    public static readonly Color WellFace = Color.FromRgb(14, 24, 48);
    public static readonly Color Gold = Color.FromRgb(255, 214, 90);
    public static readonly Color SoftText = Color.FromRgb(190, 210, 255);
    public static readonly Color Go = Color.FromRgb(46, 168, 90);
    public static readonly Color Ads = Color.FromRgb(46, 98, 186);
    public static readonly Color Leave = Color.FromRgb(217, 69, 58);
    public static readonly Color Selected = Color.FromRgb(255, 196, 60);
    public static readonly Color Badge = Color.FromRgb(232, 64, 64);
    public static readonly Color StarOff = Color.FromRgb(48, 62, 100);

    private const float EdgeWidth = 4;

    /// <summary>
    /// A screen root with its dimmer "imgMask" and a card "transBg" of <paramref name="cardSize"/> framed in the
    /// edge colour, with the text of <paramref name="titleKey"/> along its top (none when null).
    /// </summary>
    public static (Node Root, Image Mask, Node Card) Screen(string name, Vector2 cardSize, string? titleKey)
    {
        var root = new Node(name);
        var mask = UiKit.Blocker(root, "imgMask", Dimmer);
        var card = Card(root, "transBg", Vector2.Zero, cardSize);
        if (titleKey != null)
            CLocalizationText.Label(card, "title", titleKey, 50, new Vector2(0, TitleY(card)), new Vector2(cardSize.X - 140, 70), Gold);
        return (root, mask, card);
    }

    /// <summary>Where the title sits on a card.</summary>
    public static float TitleY(Node card) => card.Size.Y / 2 - 60;

    /// <summary>A caption in the soft text colour (a section heading).</summary>
    public static void Caption(Node parent, string name, string key, float y, float fontSize = 32) =>
        CLocalizationText.Label(parent, name, key, fontSize, new Vector2(0, y), new Vector2(parent.Size.X - 60, 44), SoftText);

    /// <summary>A framed navy card.</summary>
    public static Node Card(Node parent, string name, Vector2 position, Vector2 size)
    {
        var edge = UiKit.Image(parent, name, position, size, CardEdge);
        UiKit.Image(edge.Node, "face", Vector2.Zero, size - new Vector2(EdgeWidth * 2), CardFace).RaycastTarget = false;
        return edge.Node;
    }

    /// <summary>A darker inset area that groups a row (goals, boosters).</summary>
    public static Node Well(Node parent, string name, Vector2 position, Vector2 size)
    {
        var well = UiKit.Image(parent, name, position, size, WellFace);
        well.RaycastTarget = false;
        return well.Node;
    }

    /// <summary>A button whose caption is the text of <paramref name="captionKey"/> in the chosen language.</summary>
    public static Button Button(Node parent, string name, Vector2 position, Vector2 size, Color face, string captionKey,
        float fontSize = 40)
    {
        var button = UiKit.Button(parent, name, position, size, face);
        CLocalizationText.Label(button.Node, "Text", captionKey, fontSize, Vector2.Zero, size, Color.White);
        return button;
    }

    /// <summary>The close button in the card's top-right corner.</summary>
    public static Button CloseButton(Node card) =>
        UiKit.Button(card, "btnClose", new Vector2(card.Size.X / 2 - 50, card.Size.Y / 2 - 50), new Vector2(68, 68), Leave, "✕", 36);

    /// <summary>The level line "txtLevel", in gold when it is the card's title.</summary>
    public static Label LevelLabel(Node card, float y, bool asTitle) =>
        UiKit.Label(card, "txtLevel", "", asTitle ? 54 : 38, new Vector2(0, y), new Vector2(card.Size.X - 160, 64),
            asTitle ? Gold : Color.White);
}
