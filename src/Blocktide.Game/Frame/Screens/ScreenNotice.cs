using System.Collections;
using System.Globalization;
using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Routines;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;

namespace Blocktide.Game.Frame;

/// <summary>
/// A short message over whatever screen is in front (a level that cannot be opened, ...): a strip on the tip layer
/// that goes away by itself after a few seconds and never takes a press.
/// </summary>
public sealed class ScreenNotice : Component
{
    public const string NodeName = "ScreenNotice";
    private const float ShownSeconds = 3f;
    private static readonly Vector2 StripSize = new(640, 120);

    /// <summary>Shows the localised text of <paramref name="key"/>; replaces a notice still shown.</summary>
    public static void Show(string key) => ShowText(CLocalization.GetValue(key));

    /// <summary>Shows the localised text of <paramref name="key"/> with "{0}", "{1}", ... replaced by <paramref name="values"/>.</summary>
    public static void Show(string key, params object[] values) =>
        ShowText(string.Format(CultureInfo.InvariantCulture, CLocalization.GetValue(key), values));

    private static void ShowText(string text)
    {
        if (CUIManager.Instance?.UIRoot is not { } root) return;
        var layer = root._rootGroup.TryGetValue(EUILEVELTYPE.Tip, out var tip) ? tip : root.Node;
        layer.Find(NodeName)?.Destroy();
        var strip = UiKit.Image(layer, NodeName, new Vector2(0, 360), StripSize, UiPalette.Chip);
        strip.RaycastTarget = false;
        UiKit.Label(strip.Node, "Text", text, 32, Vector2.Zero, StripSize - new Vector2(40, 20),
            UiPalette.TextLight);
        strip.Node.AddComponent<ScreenNotice>();
    }

    protected override void Start() => StartRoutine(GoAway());

    private IEnumerator GoAway()
    {
        yield return new WaitForSecondsRealtime(ShownSeconds);
        Node.Destroy();
    }
}
