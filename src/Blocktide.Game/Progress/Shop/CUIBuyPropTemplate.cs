/*
 * Builds the prop shop's node tree, which CUIBuyProp looks up by node name in Awake, so the names
 * here and there must stay equal. Alternatives are stacked in one place, and the screen switches
 * on the one that applies.
 */
using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Progress;

/// <summary>The prop shop: one item per offer, the buy button and the ad button.</summary>
public static class CUIBuyPropTemplate
{
    public static void Register() => ScreenTemplates.Register<CUIBuyProp>(EUITYPE.UIBuyProp, Build);

    public static Node Build()
    {
        var (root, panel) = PopupLayout.Build(nameof(EUITYPE.UIBuyProp), TextKeys.PropShopTitle, new Vector2(600, 600));
        // Awake expects item0 up to the same offer count, and Init leaves only the chosen index
        // active, so the groups can share a position.
        for (var i = 0; i < PropOffers.ByPopupIndex.Count; i++)
        {
            var offer = PropOffers.ByPopupIndex[i];
            var item = UiKit.Group(panel, "item" + i, new Vector2(0, 40), new Vector2(520, 300));
            PropIcon.Build(item, "icon", offer, new Vector2(0, 50), 150);
            PopupLayout.Text(item, "name", offer.TitleKey, new Vector2(0, -75), 500, 38);
            UiKit.Label(item, "count", "x" + CUIBuyProp.BoughtCount, 34, new Vector2(0, -120), new Vector2(200, 50), UiPalette.TextMuted);
        }
        // The caption starts empty because Init writes the offer's price into this button's label.
        UiLook.Button(panel, "btnBuy", new Vector2(0, -200), new Vector2(320, 96), UiPalette.Go, "", 38);
        // Same spot as btnBuy: OnEnter activates one of the two, depending on NeedRisk.
        PopupLayout.Button(panel, "btnRiskAds", TextKeys.CommonWatchAd, new Vector2(0, -200), UiPalette.Action, 320);
        return root;
    }
}
