using System.Numerics;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Progress;

/// <summary>Building blocks of the small pop-ups' templates, in the pop-ups' common style.</summary>
public static class PopupLayout
{
    private const float BandHeight = 96;

    /// <summary>The pop-up's root with its "imgMask", "panel" (with a titled band) and, when asked, "btnClose".</summary>
    public static (Node Root, Node Panel) Build(string name, string titleKey, Vector2 panelSize, bool closeButton = true)
    {
        var root = new Node(name);
        UiKit.Blocker(root, "imgMask", UiPalette.Dimmer);
        var panel = Panel(root, "panel", titleKey, panelSize);
        if (closeButton)
            Board.LevelPopupStyle.CloseButton(panel, new Vector2(panel.Size.X / 2 - 52, panel.Size.Y / 2 - 48));
        return (root, panel);
    }

    /// <summary>The pop-ups' cream panel <paramref name="name"/> with its titled ribbon "band" across the top.</summary>
    public static Node Panel(Node parent, string name, string titleKey, Vector2 panelSize)
    {
        var panel = UiLook.Panel(parent, name, Vector2.Zero, panelSize, UiPalette.Panel, 0.9f).Node;
        var band = UiLook.Ribbon(panel, "band", new Vector2(0, (panelSize.Y - BandHeight) / 2 + 4), new Vector2(panelSize.X - 40, BandHeight + 16),
            UiPalette.PanelHeader);
        CLocalizationText.Label(band.Node, "title", titleKey, 44, new Vector2(0, 6), band.Node.Size - new Vector2(200, 16), Color.White)
            .Node.GetComponent<Label>()!.WithShadow();
        return panel;
    }

    /// <summary>
    /// Gives a panel built by <see cref="Panel"/> another size in a wide view, its band and close button staying
    /// along its top edge; returns the panel.
    /// </summary>
    public static Node WhenWide(Node panel, Vector2 size)
    {
        panel.WhenWide(new WidePlacement { Size = size });
        panel.Part("band").WhenWide(new WidePlacement
        {
            Anchor = new Vector2(0, 0.5f), Offset = new Vector2(0, 4 - BandHeight / 2), Size = new Vector2(size.X - 40, BandHeight + 16),
        });
        panel.Find("btnClose")?.WhenWide(new WidePlacement { Anchor = new Vector2(0.5f, 0.5f), Offset = new Vector2(-52, -48) });
        return panel;
    }

    /// <summary>A wide button with a localised caption.</summary>
    public static Button Button(Node parent, string name, string captionKey, Vector2 position, Color face, float width = 300)
    {
        var button = UiKit.Button(parent, name, position, new Vector2(width, 96), face, "", 38);
        button.Node.Part("Text").AddComponent<CLocalizationText>().Key = captionKey;
        return UiLook.Dress(button);
    }

    /// <summary>A localised body text in the panel's ink colour.</summary>
    public static Label Text(Node parent, string name, string key, Vector2 position, float width, float fontSize = 34)
    {
        var label = UiKit.Label(parent, name, "", fontSize, position, new Vector2(width, fontSize * 2.6f), UiPalette.Text);
        if (key.Length > 0) label.Node.AddComponent<CLocalizationText>().Key = key;
        return label;
    }
}
