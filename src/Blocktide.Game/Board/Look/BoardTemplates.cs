namespace Blocktide.Game.Board;

/// <summary>The board's own templates: cells and the visuals they carry, border tiles, the game screen and
/// the special pieces' effects.</summary>
public static class BoardTemplates
{
    /// <summary>Registers them over the pool's stand-ins; call after <c>PooledObjectTemplates.RegisterAll()</c>.</summary>
    public static void Register()
    {
        CellTemplate.Register();
        FrameTemplate.Register();
        GameScreenTemplate.Register();
        BlastEffectTemplates.Register();
    }
}
