/*
 * Ties each screen's id to its class and its layout builder; the builders are passed as delegates,
 * not called here, so registering creates no nodes by itself.
 */
using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

/// <summary>Registers the puzzle event and its small screens.</summary>
public static class MateriaScreens
{
    public static void Register()
    {
        ScreenTemplates.Register<CUIMateria>(EUITYPE.UIMateria, CUIMateriaTemplate.Build);
        ScreenTemplates.Register<CUIMateriaShow>(EUITYPE.UIMateriaShow, CUIMateriaShow.Build);
        ScreenTemplates.Register<CUIMateriaTips>(EUITYPE.UIMateriaTips, CUIMateriaTips.Build);
        ScreenTemplates.Register<CUIMateriaHelp>(EUITYPE.UIMateriaHelp, CUIMateriaHelp.Build);
    }
}
