using Blocktide.Game.Frame;

namespace Blocktide.Game.Progress;

/// <summary>Registers the templates of the main menu, the settings pop-up and the small pop-ups.</summary>
public static class ProgressScreens
{
    public static void Register()
    {
        ScreenTemplates.Register<CUIMainMenu>(EUITYPE.UIMainMenu, MainMenuTemplate.Build);
        CUISettingTemplate.Register();
        CUIExitTemplate.Register();
        CUIReviewTemplate.Register();
        CUIHelpTemplate.Register();
        CUIBuyPropTemplate.Register();
    }
}
