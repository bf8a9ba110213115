using System.Numerics;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;

namespace Blocktide.Game.Frame;

/// <summary>
/// Makes the label on its node show the text of <see cref="Key"/> in the chosen language, and follow every
/// language change from its creation to its destruction.
/// </summary>
public sealed class CLocalizationText : Component
{
    private string _key = "";
    private Label _label = null!;

    /// <summary>The text key; setting it shows its text at once.</summary>
    public string Key
    {
        get => _key;
        set
        {
            _key = value;
            Refresh();
        }
    }

    /// <summary>A label showing the text of <paramref name="key"/> (see <see cref="UiKit.Label"/> for the layout arguments).</summary>
    public static CLocalizationText Label(Node parent, string name, string key, float fontSize, Vector2 position,
        Vector2 size, Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var label = UiKit.Label(parent, name, "", fontSize, position, size, color, alignment);
        var text = label.Node.AddComponent<CLocalizationText>();
        text.Key = key;
        return text;
    }

    /// <summary>A button of <paramref name="face"/> whose white caption is the text of <paramref name="captionKey"/>.</summary>
    public static Button Button(Node parent, string name, Vector2 position, Vector2 size, Color face, string captionKey,
        float fontSize)
    {
        var button = UiKit.Button(parent, name, position, size, face);
        Label(button.Node, "Text", captionKey, fontSize, Vector2.Zero, size, Color.White);
        return UiLook.Dress(button);
    }

    protected override void Awake()
    {
        _label = Node.GetComponent<Label>() ?? Node.AddComponent<Label>();
        CLocalizationEvent.AddListener(LocalizationEventType.ChangeLanguage, Refresh);
        Refresh();
    }

    protected override void OnDestroy() =>
        CLocalizationEvent.RemoveListener(LocalizationEventType.ChangeLanguage, Refresh);

    private void Refresh()
    {
        if (_label != null) _label.Text = _key.Length == 0 ? "" : CLocalization.GetValue(_key);
    }
}
