/*
 * Builds the redeem popup's node tree and returns its root. Each button and offer row gets its
 * upright position when created and a second one through Wide for the landscape panel, so moving a
 * part means changing both. The offers come from RedeemOffers.All, whose Voucher flag picks the
 * tab group.
 */
using System.Numerics;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;
using Blocktide.Game.Progress;

namespace Blocktide.Game.Rewards;

/// <summary>
/// The layout of the redeem list: the two tabs, their offers, help, history and the notice. A wide view shows the
/// panel landscape, the offers in two columns.
/// </summary>
public static class CUIRedeemTemplate
{
    private const float RowStep = 140;
    private const float WideColumn = 330;
    private static readonly Vector2 WidePanel = new(1320, 820);

    public static Node Build()
    {
        var (root, panel) = PopupLayout.Build(nameof(EUITYPE.UIRedeem), TextKeys.RedeemTitle, new Vector2(680, 1140));
        PopupLayout.WhenWide(panel, WidePanel);
        Wide(PopupLayout.Button(panel, "btnCashOut", TextKeys.RedeemCashOut, new Vector2(-160, 420), UiPalette.TabOn, 300).Node, -160, 250);
        Wide(PopupLayout.Button(panel, "btnVO", TextKeys.RedeemVouchers, new Vector2(160, 420), UiPalette.TabOff, 300).Node, 160, 250);
        var cashOut = Engine.Ui.UiKit.Group(panel, "objCashOut", new Vector2(0, -30));
        var vouchers = Engine.Ui.UiKit.Group(panel, "objVO", new Vector2(0, -30));
        // Hidden to match the tab colours above, where btnCashOut starts as TabOn.
        vouchers.SetActive(false);
        int cashRow = 0, voucherRow = 0;
        foreach (var offer in RedeemOffers.All)
        {
            // Each tab counts its own rows, so both lists start at index 0 and have no gaps.
            var index = offer.Voucher ? voucherRow++ : cashRow++;
            var row = RedeemLook.OfferRow(offer.Voucher ? vouchers : cashOut, offer, new Vector2(0, 330 - index * RowStep));
            // Even indexes go left, odd ones right, and integer division gives each pair one
            // height: index 5 lands right at 140 - 2 * 140 = -140, against 330 - 5 * 140 = -370
            // upright.
            Wide(row, index % 2 == 0 ? -WideColumn : WideColumn, 140 - index / 2 * RowStep);
        }
        Wide(PopupLayout.Button(panel, "btnHelp", TextKeys.HelpTitle, new Vector2(-160, -500), UiPalette.Action, 280).Node, -WideColumn, -330);
        Wide(PopupLayout.Button(panel, "btnHistory", TextKeys.RedeemHistory, new Vector2(160, -500), UiPalette.Action, 280).Node, WideColumn, -330);
        RedeemLook.Notice(root);
        return root;
    }

    private static void Wide(Node part, float x, float y) => part.WhenWide(new WidePlacement { Offset = new Vector2(x, y) });
}
