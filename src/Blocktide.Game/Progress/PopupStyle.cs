using System.Numerics;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Progress;

/// <summary>The common look of the small pop-ups: a dimmed backdrop, a light card with a title band, round-ish buttons.</summary>
internal static class PopupStyle
{
    public static readonly Color Dimmer = Color.FromRgb(0x0E, 0x14, 0x24, 180);
    public static readonly Color Card = Color.FromRgb(0xFF, 0xF7, 0xEA);
    public static readonly Color Band = Color.FromRgb(0xF0, 0x6A, 0x4E);
    public static readonly Color Ink = Color.FromRgb(0x3A, 0x2A, 0x22);
    public static readonly Color SoftInk = Color.FromRgb(0x8A, 0x72, 0x62);
    public static readonly Color Go = Color.FromRgb(0x2E, 0xA8, 0x5A);
    public static readonly Color Close = Color.FromRgb(0xD9, 0x45, 0x3A);
    public static readonly Color Track = Color.FromRgb(0xE6, 0xD8, 0xC6);
    public static readonly Color Fill = Color.FromRgb(0xF2, 0xB1, 0x2E);

    /// <summary>The screen's root with its backdrop, and the card "panel" centred on it under a band with the title's text.</summary>
    public static (Node Root, Node Panel) Screen(string name, Vector2 cardSize, string titleKey)
    {
        var root = new Node(name);
        UiKit.Blocker(root, "imgMask", Dimmer);
        var panel = UiKit.Image(root, "panel", Vector2.Zero, cardSize, Card).Node;
        var bandHeight = 96f;
        var band = UiKit.Image(panel, "band", new Vector2(0, (cardSize.Y - bandHeight) / 2), new Vector2(cardSize.X, bandHeight), Band);
        band.RaycastTarget = false;
        CLocalizationText.Label(band.Node, "title", titleKey, 44, Vector2.Zero, band.Node.Size, Color.White);
        return (root, panel);
    }

    /// <summary>A button whose caption is the text of <paramref name="captionKey"/> in the chosen language.</summary>
    public static Button Button(Node parent, string name, Vector2 position, Vector2 size, Color face, string captionKey,
        float fontSize)
    {
        var button = UiKit.Button(parent, name, position, size, face);
        CLocalizationText.Label(button.Node, "Text", captionKey, fontSize, Vector2.Zero, size, Color.White);
        return button;
    }

    /// <summary>The small close button in the card's top-right corner.</summary>
    public static Button CloseButton(Node panel) =>
        UiKit.Button(panel, "btnClose", new Vector2(panel.Size.X / 2 - 52, panel.Size.Y / 2 - 48), new Vector2(72, 72), Close, "X", 36);
}
