using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>The board's own templates: cells and the visuals they carry, border tiles, the game screen and
/// the special pieces' effects.</summary>
public static class BoardTemplates
{
    /// <summary>The screens that end a level, opened by the game screen; each gets a stand-in until it is built.</summary>
    public static readonly IReadOnlyList<EUITYPE> ResultScreens = [EUITYPE.UIWin, EUITYPE.UIBuyMove, EUITYPE.UIFail];

    /// <summary>Registers them over the pool's stand-ins; call after <c>PooledObjectTemplates.RegisterAll()</c>.</summary>
    public static void Register()
    {
        CellTemplate.Register();
        FrameTemplate.Register();
        GameScreenTemplate.Register();
        BlastEffectTemplates.Register();
    }

    /// <summary>Call after every real template is registered: stands in for the result screens still missing.</summary>
    public static void RegisterPlaceholders() => PlaceholderScreen.RegisterWhereMissing(ResultScreens);
}
