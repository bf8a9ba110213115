using System.Numerics;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Progress;

/// <summary>
/// The common look of the small pop-ups: a dimmer over everything, a panel with a header strip and a title, and a
/// round close button at the panel's top right corner.
/// </summary>
public static class PopupLayout
{
    public const float HeaderHeight = 90;

    /// <summary>Builds the pop-up's root with its "mask", "panel" (with "title") and, when asked, "btnClose".</summary>
    public static (Node Root, Node Panel) Build(string name, string title, Vector2 panelSize, bool closeButton = true)
    {
        var root = new Node(name);
        UiKit.Blocker(root, "mask", UiPalette.Dimmer);
        var panel = UiKit.Image(root, "panel", Vector2.Zero, panelSize, UiPalette.PanelEdge).Node;
        UiKit.Image(panel, "face", new Vector2(0, -6), panelSize - new Vector2(16, 22), UiPalette.Panel);
        var headerY = panelSize.Y / 2 - HeaderHeight / 2 - 8;
        UiKit.Image(panel, "header", new Vector2(0, headerY), new Vector2(panelSize.X - 16, HeaderHeight), UiPalette.PanelHeader);
        UiKit.Label(panel, "title", title, 44, new Vector2(0, headerY), new Vector2(panelSize.X - 140, HeaderHeight), UiPalette.TextLight);
        if (closeButton)
            UiKit.Button(panel, "btnClose", new Vector2(panelSize.X / 2 - 30, panelSize.Y / 2 - 30), new Vector2(76, 76),
                UiPalette.Danger, "X", 40);
        return (root, panel);
    }

    /// <summary>A wide labelled button.</summary>
    public static Button Button(Node parent, string name, string caption, Vector2 position, Color face, float width = 300) =>
        UiKit.Button(parent, name, position, new Vector2(width, 96), face, caption, 38);

    /// <summary>A body text in the panel's ink colour.</summary>
    public static Label Text(Node parent, string name, string text, Vector2 position, float width, float fontSize = 34) =>
        UiKit.Label(parent, name, text, fontSize, position, new Vector2(width, fontSize * 2.6f), UiPalette.Text);
}
