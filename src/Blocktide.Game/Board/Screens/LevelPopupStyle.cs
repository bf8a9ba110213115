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
    private const float EdgeWidth = 4;

    /// <summary>
    /// A screen root with its dimmer "imgMask" and a card "transBg" of <paramref name="cardSize"/> framed in the
    /// edge colour, with the text of <paramref name="titleKey"/> along its top (none when null).
    /// </summary>
    public static (Node Root, Image Mask, Node Card) Screen(string name, Vector2 cardSize, string? titleKey)
    {
        var root = new Node(name);
        var mask = UiKit.Blocker(root, "imgMask", UiPalette.CardDimmer);
        var card = Card(root, "transBg", Vector2.Zero, cardSize);
        if (titleKey != null)
        {
            // The ribbon rides a little above the card's top edge, clear of the level line below the title.
            UiLook.Ribbon(card, "ribbon", new Vector2(0, TitleY(card) + 20), new Vector2(cardSize.X - 190, 92), UiPalette.PanelHeader);
            CLocalizationText.Label(card, "title", titleKey, 44, new Vector2(0, TitleY(card) + 20), new Vector2(cardSize.X - 330, 56),
                Color.White).Node.GetComponent<Label>()!.WithShadow();
        }
        return (root, mask, card);
    }

    /// <summary>Where the title sits on a card.</summary>
    public static float TitleY(Node card) => card.Size.Y / 2 - 60;

    /// <summary>A caption in the soft text colour (a section heading).</summary>
    public static void Caption(Node parent, string name, string key, float y, float fontSize = 32) =>
        CLocalizationText.Label(parent, name, key, fontSize, new Vector2(0, y), new Vector2(parent.Size.X - 60, 44), UiPalette.CardText);

    /// <summary>A framed navy card.</summary>
    public static Node Card(Node parent, string name, Vector2 position, Vector2 size)
    {
        var edge = UiLook.Panel(parent, name, position, size, UiPalette.CardEdge, 0.9f);
        UiLook.Panel(edge.Node, "face", new Vector2(0, 2), size - new Vector2(EdgeWidth * 2 + 12), UiPalette.CardFace, 0.8f)
            .RaycastTarget = false;
        return edge.Node;
    }

    /// <summary>A darker inset area that groups a row (goals, boosters).</summary>
    public static Node Well(Node parent, string name, Vector2 position, Vector2 size)
    {
        var well = UiLook.AsWell(UiKit.Image(parent, name, position, size, UiPalette.CardWell), 0.7f);
        well.RaycastTarget = false;
        return well.Node;
    }

    /// <summary>The close button in the card's top-right corner; the texts along the card's top keep clear of it.</summary>
    public static Button CloseButton(Node card)
    {
        var close = CloseButton(card, new Vector2(card.Size.X / 2 - 50, card.Size.Y / 2 - 50));
        foreach (var text in card.Children.Where(c => c.GetComponent<Label>() != null && SharesRows(c, close.Node)).ToArray())
            text.KeepClearOf(close.Node, centred: true);
        return close;
    }

    /// <summary>A round red close button with a cross.</summary>
    public static Button CloseButton(Node parent, Vector2 position)
    {
        var button = UiKit.Button(parent, "btnClose", position, new Vector2(72, 72), UiPalette.Danger, "✕", 36);
        if (UiLook.Icon("Close") != null) button.Node.Part("Text").GetComponent<Label>()!.Text = "";
        return UiLook.Dress(button, UiLook.Icon("Close") != null ? "Close" : null, 0.4f);
    }

    private static bool SharesRows(Node a, Node b) =>
        Math.Abs(a.LocalPosition.Y - b.LocalPosition.Y) < (a.Size.Y + b.Size.Y) / 2;

    /// <summary>The level line "txtLevel", in gold when it is the card's title.</summary>
    public static Label LevelLabel(Node card, float y, bool asTitle) =>
        UiKit.Label(card, "txtLevel", "", asTitle ? 54 : 38, new Vector2(0, y), new Vector2(card.Size.X - 160, 64),
            asTitle ? UiPalette.Gold : Color.White);
}
