/*
 * Builds the node tree of the lives offer and registers it under its screen type; CUIBuyHp then
 * looks the parts up by the names given here, so a renamed node must change in both places.
 */
using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Progress;

/// <summary>The layout of the lives offer: a heart with the lives count, the countdown, the full marker and the ad button.</summary>
public static class CUIBuyHpTemplate
{
    private static readonly Color Heart = Color.FromRgb(0xE8, 0x4A, 0x5F);

    public static void Register() => ScreenTemplates.Register<CUIBuyHp>(EUITYPE.UIBuyHp, Build);

    public static Node Build()
    {
        var (root, panel) = PopupLayout.Build("UIBuyHp", TextKeys.BuyHpTitle, new Vector2(580, 660));

        // The count sits inside the outlined heart.
        var heart = UiKit.Image(panel, "imgHeart", new Vector2(0, 110), new Vector2(190, 190), Heart, UiLook.Icon("Lives"));
        heart.PreserveAspect = true;
        heart.RaycastTarget = false;
        // The "0" here and the "05:00" below are only starting texts: the countdown routine
        // overwrites both from the stored lives and the session timer.
        UiKit.Label(heart.Node, "txtHp", "0", 72, new Vector2(0, 6), new Vector2(120, 100), Heart);

        CLocalizationText.Label(panel, "txtNext", TextKeys.BuyHpNextLife, 32, new Vector2(0, -10), new Vector2(480, 44), UiPalette.TextMuted);
        UiKit.Label(panel, "txtCountDown", "05:00", 60, new Vector2(0, -70), new Vector2(480, 76), UiPalette.Text);

        // Spans y -85 to 5, across both the caption and the countdown, so ShowFull hides those two
        // when it shows this pill.
        var full = UiLook.AsPill(UiKit.Image(panel, "objFull", new Vector2(0, -40), new Vector2(400, 90), UiPalette.Go));
        full.RaycastTarget = false;
        CLocalizationText.Label(full.Node, "txtFull", TextKeys.BuyHpFull, 40, Vector2.Zero, full.Node.Size, Color.White);
        // Starts hidden, since the offer opens counting down.
        full.Node.SetActive(false);

        CLocalizationText.Button(panel, "btnAds", new Vector2(0, -220), new Vector2(400, 110), UiPalette.Go, TextKeys.BuyHpRefill, 36);
        return root;
    }
}
