using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Desktop.Ads;

/// <summary>
/// A short notice above every screen that the ad the player asked for is not available. It takes no presses,
/// runs on real time and fades out by itself.
/// </summary>
public sealed class AdNotice : Component
{
    public const string NodeName = "AdNotice";
    public const float ShownSeconds = 2.5f;
    private const float FadeSeconds = 0.4f;

    private CanvasGroup _group = null!;
    private float _age;

    public static AdNotice Show()
    {
        foreach (var old in World.Root.Children.Where(n => n.Name == NodeName).ToList()) old.Destroy();
        var root = UiKit.Group(World.Root, NodeName, new Vector2(0, -460), new Vector2(600, 96));
        var chip = UiKit.Image(root, "chip", Vector2.Zero, root.Size, UiPalette.Bar);
        chip.RaycastTarget = false;
        AdOverlay.Fit(CLocalizationText.Label(chip.Node, "text", AdTextKeys.NotAvailable, 34, Vector2.Zero, new Vector2(560, 86), Color.White));
        var notice = root.AddComponent<AdNotice>();
        notice._group = root.AddComponent<CanvasGroup>();
        notice._group.BlocksRaycasts = false;
        Log.Info("Ad notice: no ad available");
        return notice;
    }

    protected override void Update()
    {
        if (Node.SiblingIndex != Node.Parent!.ChildCount - 1) Node.SetAsLastSibling();
        _age += World.Clock.UnscaledDeltaTime;
        _group.Alpha = Math.Clamp((ShownSeconds - _age) / FadeSeconds, 0, 1);
        if (_age >= ShownSeconds) Node.Destroy();
    }
}
