using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Routines;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Tests.Frame;

/// <summary>
/// Stands in for a screen a test does not build: it says so, then closes itself after a moment (or on a tap)
/// without handing out anything. A stand-in may carry on the way its screen would leave, so the flow that
/// opened it does not stop there.
/// </summary>
public sealed class PlaceholderScreen : CUIBase
{
    public const float ShowSeconds = 1.5f;

    private const string ComingSoonKey = "Common-ComingSoon";

    private static readonly Dictionary<EUITYPE, Action<object[]>> AfterClose = new();

    private object[] _param = [];
    private bool _closed;

    public override void Init(object[] param) => _param = param;

    public override void OnEnter()
    {
        base.OnEnter();
        Node.GetComponentInChildren<Engine.Input.Button>()?.OnClick.AddListener(Close);
        StartRoutine(CloseLater());
    }

    /// <summary>Registers the stand-in for every kind in <paramref name="types"/> that has no template yet.</summary>
    public static void RegisterWhereMissing(IEnumerable<EUITYPE> types)
    {
        foreach (var type in types) RegisterWhereMissing(type);
    }

    /// <summary>
    /// Registers the stand-in for <paramref name="type"/> unless it has a template; <paramref name="afterClose"/>
    /// runs with the opening parameters once the stand-in has closed.
    /// </summary>
    public static void RegisterWhereMissing(EUITYPE type, Action<object[]>? afterClose = null)
    {
        if (World.Assets.HasBuilder(ScreenTemplates.PathOf(type))) return;
        ScreenTemplates.Register<PlaceholderScreen>(type, () => Build(type));
        if (afterClose != null) AfterClose[type] = afterClose;
        else AfterClose.Remove(type);
    }

    private System.Collections.IEnumerator CloseLater()
    {
        yield return new WaitForSecondsRealtime(ShowSeconds);
        Close();
    }

    private void Close()
    {
        if (_closed || Node.IsDestroyed) return;
        _closed = true;
        Log.Info($"{UIType} is not available yet; closed with nothing given");
        CUIManager.Instance.CloseUI(this);
        if (AfterClose.TryGetValue(UIType, out var next)) next(_param);
    }

    private static Node Build(EUITYPE type)
    {
        var root = new Node(type.ToString());
        var dimmer = UiKit.Blocker(root, "mask", UiPalette.Dimmer);
        dimmer.Node.AddComponent<Engine.Input.Button>();
        var panel = UiKit.Image(root, "panel", Vector2.Zero, new Vector2(560, 260), UiPalette.Panel);
        // A screen without a title of its own in the table only says it is coming.
        if (TitleKeyOf(type) is { } key)
            CLocalizationText.Label(panel.Node, "title", key, 40, new Vector2(0, 50), new Vector2(520, 60), UiPalette.Text);
        CLocalizationText.Label(panel.Node, "note", ComingSoonKey, 30, new Vector2(0, -40), new Vector2(520, 50), UiPalette.TextMuted);
        return root;
    }

    private static string? TitleKeyOf(EUITYPE type) => type switch
    {
        EUITYPE.UIWin => TextKeys.WinTitle,
        EUITYPE.UIBuyMove => TextKeys.BuyMoveTitle,
        EUITYPE.UIFail => TextKeys.FailTitle,
        _ => null,
    };
}
