using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;

namespace Blocktide.Game.Frame;

/// <summary>
/// The game's one look for panels, buttons, badges, ribbons and icons, shared by every screen: rounded white pieces
/// from "Textures/Ui/" drawn in nine slices and tinted with the palette, and the white icon glyphs of
/// "Textures/Icons/". A missing picture leaves the plain coloured rectangle the element had before.
/// </summary>
public static class UiLook
{
    private const string UiFolder = "Textures/Ui/";
    private const string IconFolder = "Textures/Icons/";
    private const string FxFolder = "Textures/Fx/";
    /// <summary>The round tokens of the props and rewards.</summary>
    public const string TokenFolder = "Textures/Lib/";

    /// <summary>Slice borders of the interface pieces, in their pixels (the art tool draws them to fit).</summary>
    private static readonly SliceBorder PanelSlices = SliceBorder.All(48);
    private static readonly SliceBorder ButtonSlices = SliceBorder.All(48);
    private static readonly SliceBorder PillSlices = SliceBorder.All(31);
    private static readonly SliceBorder RibbonSlices = new(120, 0, 120, 0);

    /// <summary>A picture of "Textures/Ui/" (Panel, Button, Badge, Ribbon, Star, StarOff, Logo, ...), or null.</summary>
    public static Sprite? Piece(string name) => Load(UiFolder + name);

    /// <summary>A white icon glyph of "Textures/Icons/" (Hammer, Settings, Plus, ...), or null.</summary>
    public static Sprite? Icon(string name) => Load(IconFolder + name);

    /// <summary>A round coloured token of "Textures/Lib/" (props, rewards, lives, settings, ...), or null.</summary>
    public static Sprite? Token(string name) => Load(TokenFolder + name);

    /// <summary>A full-screen picture of "Textures/Background/" (MenuDay, MenuNight, bj, bj2, bj3), or null.</summary>
    public static Sprite? Background(string name) => Load("Textures/Background/" + name);

    /// <summary>A cell picture of "Textures/Block/" (Red, Boom, ...), or null.</summary>
    public static Sprite? Cell(string name) => Load("Textures/Block/" + name);

    /// <summary>Any picture under "Textures/" by its path there ("Box/Body", ...), or null.</summary>
    public static Sprite? Picture(string path) => Load("Textures/" + path);

    /// <summary>A particle picture of "Textures/Fx/" (Glow, Spark, Ring, Shard, ...), or null.</summary>
    public static Sprite? Fx(string name) => Load(FxFolder + name);

    /// <summary>Turns a coloured rectangle into a rounded card with a soft shadow, tinted with its colour.</summary>
    public static Image AsPanel(Image image, float cornerScale = 0.6f) => Sliced(image, "Panel", PanelSlices, cornerScale);

    /// <summary>Turns a coloured rectangle into a sunken rounded capsule (bars, counters, wells).</summary>
    public static Image AsWell(Image image, float cornerScale = 0.6f) => Sliced(image, "Well", PillSlices, cornerScale);

    /// <summary>Turns a coloured rectangle into a raised rounded capsule (bar fills, chips).</summary>
    public static Image AsPill(Image image, float cornerScale = 0.6f) => Sliced(image, "Pill", PillSlices, cornerScale);

    /// <summary>A rounded card of <paramref name="color"/> (see <see cref="AsPanel"/>).</summary>
    public static Image Panel(Node parent, string name, Vector2 position, Vector2 size, Color color, float cornerScale = 0.6f)
    {
        var panel = AsPanel(UiKit.Image(parent, name, position, size, color), cornerScale);
        return panel;
    }

    /// <summary>A title ribbon of <paramref name="color"/> across a card's top; its label is child "Text".</summary>
    public static Image Ribbon(Node parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var ribbon = Sliced(UiKit.Image(parent, name, position, size, color), "Ribbon", RibbonSlices, size.Y / 112f);
        ribbon.RaycastTarget = false;
        return ribbon;
    }

    /// <summary>A round badge of <paramref name="color"/> for counts, with its white ring.</summary>
    public static Image Badge(Node parent, string name, Vector2 position, float diameter, Color color)
    {
        var badge = UiKit.Image(parent, name, position, new Vector2(diameter, diameter), color, Piece("Badge"));
        badge.RaycastTarget = false;
        return badge;
    }

    /// <summary>The done mark of a met goal: a green badge "tick" with a white check.</summary>
    public static Image Tick(Node parent, Vector2 position, float diameter)
    {
        var tick = Badge(parent, "tick", position, diameter, UiPalette.Go);
        if (Icon("Check") != null) IconImage(tick.Node, "mark", "Check", Vector2.Zero, diameter * 0.62f, Color.White);
        else UiKit.Label(tick.Node, "mark", "✓", diameter * 0.8f, Vector2.Zero, tick.Node.Size, Color.White);
        return tick;
    }

    /// <summary>An icon glyph in <paramref name="color"/>; without its picture, nothing is drawn.</summary>
    public static Image IconImage(Node parent, string name, string icon, Vector2 position, float size, Color color)
    {
        var sprite = Icon(icon);
        var image = UiKit.Image(parent, name, position, new Vector2(size, size), color, sprite);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        image.Enabled = sprite != null;
        return image;
    }

    /// <summary>
    /// Gives a button the game's raised rounded face (pressed and disabled looks included) and, when named, an icon
    /// before its caption.
    /// </summary>
    public static Button Dress(Button button, string? icon = null, float cornerScale = 0.5f)
    {
        if (button.Node.GetComponent<Image>() is not { } face) return button;
        if (face.Color.A <= 0) return button;
        Sliced(face, "Button", ButtonSlices, cornerScale);
        button.TargetGraphic = face;
        button.PressedSprite = Piece("ButtonPressed");
        if (button.Node.Find("Text")?.GetComponent<Label>() is { } caption)
        {
            // The face's lip takes the bottom of the button: the caption rides a little higher, and keeps clear of
            // the face's rounded edges.
            caption.Node.LocalPosition += new Vector3(0, face.Node.Size.Y * 0.04f, 0);
            caption.Node.Size = CaptionRoom(face.Node.Size, caption.Node.Size);
            caption.Shadow = TextShadow;
        }
        if (icon != null) AddIcon(button, icon);
        return button;
    }

    /// <summary>A dressed button (see <see cref="Dress"/>).</summary>
    public static Button Button(Node parent, string name, Vector2 position, Vector2 size, Color face, string? caption = null,
        float fontSize = 36, string? icon = null) =>
        Dress(UiKit.Button(parent, name, position, size, face, caption, fontSize), icon);

    /// <summary>
    /// Gives a button one of the shared styles: a green (primary) or blue (secondary) raised face with its pressed
    /// and disabled looks, or a quiet text button whose caption alone shows, dimmed while it cannot be pressed.
    /// </summary>
    public static Button Style(Button button, ButtonStyle style, string? icon = null)
    {
        if (button.Node.GetComponent<Image>() is not { } face) return button;
        if (style == ButtonStyle.Quiet)
        {
            face.Color = Color.Clear;
            face.Sprite = null;
            button.TargetGraphic = null;
            button.PressedScale = 0.92f;
            if (button.Node.Find("Text")?.GetComponent<Label>() is { } caption)
            {
                caption.Color = QuietText;
                caption.Shadow = TextShadow;
            }
            return button;
        }
        face.Color = style == ButtonStyle.Primary ? UiPalette.Go : UiPalette.Action;
        return Dress(button, icon);
    }

    /// <summary>
    /// The one look of a button that cannot do its work yet (an offer short of its target, a price the balance does
    /// not cover, an offer cooling down): a grey face; <paramref name="readyFace"/> again once it can.
    /// </summary>
    public static void ShowReady(Button button, Color readyFace, bool ready)
    {
        if (button.Node.GetComponent<Image>() is { } face) face.Color = ready ? readyFace : UiPalette.Disabled;
    }

    /// <summary>A progress bar: a sunken track <paramref name="name"/> holding its raised fill "imgFill" (returned), empty at first.</summary>
    public static Image ProgressBar(Node parent, string name, Vector2 position, Vector2 size, Color track, Color fill)
    {
        var well = AsWell(UiKit.Image(parent, name, position, size, track), Math.Min(0.6f, size.Y / 62f));
        well.RaycastTarget = false;
        var bar = AsPill(UiKit.Image(well.Node, "imgFill", Vector2.Zero, size, fill), Math.Min(0.6f, size.Y / 62f));
        bar.RaycastTarget = false;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        return bar;
    }

    /// <summary>The caption of a quiet text button: light, so it reads on the dark cards and the dimmer.</summary>
    public static readonly Color QuietText = Color.FromRgb(0xD8, 0xE2, 0xF6);

    /// <summary>Gives a light text the dark edge under it, so it reads on coloured faces and pictures.</summary>
    public static void WithShadow(this Label label) => label.Shadow = TextShadow;

    /// <summary>The dark edge under light texts on coloured faces.</summary>
    public static readonly Color TextShadow = Color.FromRgb(0, 0, 0, 90);

    /// <summary>The room a caption has on a face of <paramref name="face"/>: its box less the face's rounded edges.</summary>
    public static Vector2 CaptionRoom(Vector2 face, Vector2 caption)
    {
        var inset = new Vector2(Math.Min(18, face.X * 0.08f), Math.Min(12, face.Y * 0.12f));
        return Vector2.Min(caption, face - 2 * inset);
    }

    private static void AddIcon(Button button, string icon)
    {
        var size = button.Node.Size;
        var caption = button.Node.Find("Text")?.GetComponent<Label>();
        var hasCaption = caption != null && caption.Text.Length > 0 || caption?.Node.GetComponent<CLocalizationText>() != null;
        var iconSize = Math.Min(size.Y * 0.56f, 64);
        var x = hasCaption ? -size.X / 2 + iconSize * 0.5f + 18 : 0;
        var image = IconImage(button.Node, "icon", icon, new Vector2(x, size.Y * 0.04f), iconSize, Color.White);
        // The caption takes the room right of the icon.
        if (hasCaption && caption != null) caption.Node.KeepClearOf(image.Node, gap: 8);
    }

    private static Image Sliced(Image image, string piece, SliceBorder slices, float cornerScale)
    {
        if (Piece(piece) is not { } sprite) return image;
        image.Sprite = sprite;
        image.Slices = slices;
        image.SliceScale = cornerScale;
        return image;
    }

    private static Sprite? Load(string path) =>
        World.Assets.RootFolder != null && World.Assets.HasSprite(path) ? World.Assets.LoadSprite(path) : null;
}
