/*
 * Ties each redeem screen's EUITYPE to its component class and to the method that builds its
 * nodes. The builders are passed as delegates, not called here.
 */
using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

/// <summary>Registers the redeem list and the screens it leads to.</summary>
public static class RedeemScreens
{
    public static void Register()
    {
        // The list's layout is built by a separate template class; the other screens name a Build
        // on their own class.
        ScreenTemplates.Register<CUIRedeem>(EUITYPE.UIRedeem, CUIRedeemTemplate.Build);
        ScreenTemplates.Register<CUIRedeemEmail>(EUITYPE.UIRedeemEmail, CUIRedeemEmail.Build);
        ScreenTemplates.Register<CUIRedeemEmailOver>(EUITYPE.UIRedeemEmailOver, CUIRedeemEmailOver.Build);
        ScreenTemplates.Register<CUIRedeemIphone>(EUITYPE.UIRedeemIphone, CUIRedeemIphone.Build);
        ScreenTemplates.Register<CUIWatchs>(EUITYPE.UIWatchs, CUIWatchs.Build);
        ScreenTemplates.Register<CUIJewelries>(EUITYPE.UIJewelries, CUIJewelries.Build);
        ScreenTemplates.Register<CUIHistroy>(EUITYPE.UIHistory, CUIHistroy.Build);
    }
}
