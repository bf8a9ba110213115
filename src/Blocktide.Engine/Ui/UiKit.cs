using System.Numerics;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Ui;

/// <summary>
/// Shorthand for building screen templates in code: named nodes at a local position with a size, carrying an
/// image, a label, a button or a toggle. Every template of the game is built from these.
/// </summary>
public static class UiKit
{
    /// <summary>An empty node (a group or an anchor).</summary>
    public static Node Group(Node parent, string name, Vector2 position = default, Vector2 size = default) =>
        new(name, parent) { LocalPosition = new Vector3(position, 0), Size = size };

    /// <summary>A node that fills its parent, e.g. a screen's content or a full-screen dimmer.</summary>
    public static Node Fill(Node parent, string name) => new(name, parent) { FillParent = true };

    /// <summary>A plain coloured rectangle, or a sprite when one is given.</summary>
    public static Image Image(Node parent, string name, Vector2 position, Vector2 size, Color color, Sprite? sprite = null)
    {
        var image = Group(parent, name, position, size).AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A full-size panel that swallows presses to what lies below (a modal dimmer).</summary>
    public static Image Blocker(Node parent, string name, Color color)
    {
        var image = Fill(parent, name).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A text label that does not catch presses.</summary>
    public static Label Label(Node parent, string name, string text, float fontSize, Vector2 position, Vector2 size,
        Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var label = Group(parent, name, position, size).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A button: a coloured (or sprite) face that shrinks a little while pressed, with an optional caption.</summary>
    public static Button Button(Node parent, string name, Vector2 position, Vector2 size, Color face,
        string? caption = null, float fontSize = 36, Sprite? sprite = null)
    {
        var image = Image(parent, name, position, size, face, sprite);
        if (caption != null) Label(image.Node, "Text", caption, fontSize, Vector2.Zero, size, Rendering.Color.White);
        var button = image.Node.AddComponent<Button>();
        button.ScaleOnPress = true;
        return button;
    }

    /// <summary>A toggle whose check mark (a child image) shows while it is on.</summary>
    public static Toggle Toggle(Node parent, string name, Vector2 position, Vector2 size, Color face, Color check)
    {
        var background = Image(parent, name, position, size, face);
        var mark = Image(background.Node, "Checkmark", Vector2.Zero, size * 0.6f, check);
        mark.RaycastTarget = false;
        var toggle = background.Node.AddComponent<Toggle>();
        toggle.Graphic = mark;
        return toggle;
    }
}
