
namespace Blocktide.Game.Progress;

/// <summary>Registers the templates of the settings pop-up, the small pop-ups and the prop shop.</summary>
public static class ProgressScreens
{
    public static void Register()
    {
        CUISettingTemplate.Register();
        CUIExitTemplate.Register();
        CUIReviewTemplate.Register();
        CUIHelpTemplate.Register();
        CUIBuyPropTemplate.Register();
    }
}
