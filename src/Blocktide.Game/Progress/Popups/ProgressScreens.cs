using Blocktide.Game.Frame;

namespace Blocktide.Game.Progress;

/// <summary>Registers the templates of the main menu, the settings pop-up and the small pop-ups.</summary>
public static class ProgressScreens
{
    /// <summary>Reward screens the menu and pop-ups open that may not be built yet; each gets a stand-in until it is.</summary>
    public static readonly IReadOnlyList<EUITYPE> RewardScreens =
    [
        EUITYPE.UISlot, EUITYPE.UIOpenBox, EUITYPE.UILuckySpin, EUITYPE.UIRedeem, EUITYPE.UIMateria,
        EUITYPE.UIMateriaTips, EUITYPE.UIRisk, EUITYPE.UITestApi,
    ];

    public static void Register()
    {
        ScreenTemplates.Register<CUIMainMenu>(EUITYPE.UIMainMenu, MainMenuTemplate.Build);
        CUISettingTemplate.Register();
        CUIExitTemplate.Register();
        CUIReviewTemplate.Register();
        CUIHelpTemplate.Register();
        CUIBuyPropTemplate.Register();
    }

    /// <summary>Call after every real template is registered: stands in for the reward screens still missing.</summary>
    public static void RegisterPlaceholders() => PlaceholderScreen.RegisterWhereMissing(RewardScreens);
}
