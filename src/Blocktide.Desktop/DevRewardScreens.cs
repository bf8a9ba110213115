using Blocktide.Engine;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Rewards;

namespace Blocktide.Desktop;

/// <summary>
/// Development only (--dev --open without --level): opens one of the redeem, puzzle-event, notice or console
/// screens over the main menu, with the host's current balance records, so each can be looked at directly.
/// </summary>
public static class DevRewardScreens
{
    private static readonly HashSet<EUITYPE> Screens =
    [
        EUITYPE.UIRedeem, EUITYPE.UIRedeemIphone, EUITYPE.UIWatchs, EUITYPE.UIJewelries, EUITYPE.UIRedeemEmail,
        EUITYPE.UIRedeemEmailOver, EUITYPE.UIHistory, EUITYPE.UIMateria, EUITYPE.UIMateriaTips, EUITYPE.UIMateriaHelp,
        EUITYPE.UIMateriaShow, EUITYPE.UIRisk, EUITYPE.UITestApi,
    ];

    public static bool Opens(string screen) => Enum.TryParse<EUITYPE>(screen, out var type) && Screens.Contains(type);

    public static void Open(string screen)
    {
        CUIManager.Instance.OpenUI(EUITYPE.UIMainMenu);
        if (!Enum.TryParse<EUITYPE>(screen, out var type) || !Screens.Contains(type))
        {
            Log.Error($"--open: {screen} is not a screen that opens over the main menu");
            return;
        }
        // The redeem sub-screens belong over the list, which also carries their notice.
        if (type is EUITYPE.UIRedeemIphone or EUITYPE.UIWatchs or EUITYPE.UIJewelries or EUITYPE.UIHistory or EUITYPE.UIRedeemEmail)
            CUIManager.Instance.OpenUI(EUITYPE.UIRedeem, [CUIRedeem.CashOutPage]);
        if (type is EUITYPE.UIMateriaShow or EUITYPE.UIMateriaHelp) CUIManager.Instance.OpenUI(EUITYPE.UIMateria);
        CUIManager.Instance.OpenUI(type, ParametersOf(type));
    }

    private static object[] ParametersOf(EUITYPE type) => type switch
    {
        EUITYPE.UIRedeem => [CUIRedeem.CashOutPage],
        EUITYPE.UIRedeemIphone => [Core_GameBrigdeMgr.GetPayInfos(SlotType.PhoneChip)],
        EUITYPE.UIWatchs => [Core_GameBrigdeMgr.GetPayInfos(SlotType.Watch)],
        EUITYPE.UIJewelries => [Core_GameBrigdeMgr.GetPayInfos(SlotType.Jewlry)],
        EUITYPE.UIRedeemEmail => [Core_GameBrigdeMgr.GetPayInfos(SlotType.Dollor), SlotType.Dollor],
        EUITYPE.UIMateriaShow => [SlotType.Materia1],
        _ => [],
    };
}
