/*
 * Builds the node tree of the moves offer and registers it as the template for the UIBuyMove
 * screen. Build stacks the card from top to bottom: the question, a well holding the goal row, the
 * ad button, the paid button and the give-up button. It makes one goal with Item, which can add
 * further goals to the same row. Only layout happens here; no press is handled.
 */
using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// The moves offer: the goals still open (a tick on those met), three moves for an ad, five for a dollar, and
/// the way to give up.
/// </summary>
public static class CUIBuyMoveTemplate
{
    public static readonly Vector2 CardSize = new(640, 760);
    public static readonly Vector2 ItemSize = new(80, 80);

    public static void Register() => ScreenTemplates.Register<CUIBuyMove>(EUITYPE.UIBuyMove, Build);

    public static Node Build()
    {
        var (root, _, card) = LevelPopupStyle.Screen(nameof(EUITYPE.UIBuyMove), CardSize, TextKeys.BuyMoveTitle);
        LevelPopupStyle.CloseButton(card);
        LevelPopupStyle.Caption(card, "txtAsk", TextKeys.BuyMoveAsk, 180, 34);

        var goals = LevelPopupStyle.Well(card, "goalsBg", new Vector2(0, 50), new Vector2(540, 170));
        var row = UiKit.Group(goals, "goals", new Vector2(0, 16), new Vector2(520, 130));
        // The row starts with one hidden goal, so nothing shows in the well until an item is
        // activated.
        Item(row).SetActive(false);

        var ads = CLocalizationText.Button(card, "btnAds", new Vector2(0, -100), new Vector2(420, 100), UiPalette.AdOffer,
            TextKeys.MovesPlus3, 40);
        var adMark = UiKit.Label(ads.Node, "adMark", "▶", 34, new Vector2(-150, 0), new Vector2(50, 50), UiPalette.Gold);
        // Relies on the button's caption node being named "Text"; under another name the lookup
        // finds nothing and this line fails.
        ads.Node.Find("Text")!.KeepClearOf(adMark.Node);

        var buy = CLocalizationText.Button(card, "btnBuy", new Vector2(0, -220), new Vector2(420, 100), UiPalette.Go,
            TextKeys.MovesPlus5, 40);
        var price = UiLook.AsWell(UiKit.Image(buy.Node, "price", new Vector2(140, 0), new Vector2(110, 64), UiPalette.CardWell.WithAlpha(0.5f)));
        buy.Node.Find("Text")!.KeepClearOf(price.Node);
        // The price plate lies over the button's right side (x 85 to 195 of 210), so it must not
        // take presses meant for the button.
        price.RaycastTarget = false;
        UiKit.Label(price.Node, "txtPrice", "$1", 38, Vector2.Zero, price.Node.Size, Color.FromRgb(120, 230, 140));

        var giveUp = UiKit.Button(card, "btnGiveUp", new Vector2(0, -320), new Vector2(300, 60), Color.Clear);
        CLocalizationText.Label(giveUp.Node, "Text", TextKeys.BuyMoveGiveUp, 32, Vector2.Zero, giveUp.Node.Size, UiPalette.CardText);
        return root;
    }

    /// <summary>One goal of the offer: its icon, with the count left (first child) or a tick once met (second child).</summary>
    public static Node Item(Node row)
    {
        var icon = UiKit.Image(row, "objItem", Vector2.Zero, ItemSize, Color.White);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        // Centred at -80 / 2 - 16 = -56, the count spans -38 to -74, just overlapping the icon's
        // lower edge. Create it before the tick, since the two are told apart by child order.
        UiKit.Label(icon.Node, "txtCount", "0", 32, new Vector2(0, -ItemSize.Y / 2 - 16), new Vector2(ItemSize.X, 36), Color.White);
        UiLook.Tick(icon.Node, new Vector2(30, -30), 36).Node.SetActive(false);
        return icon.Node;
    }
}
