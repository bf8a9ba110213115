namespace Blocktide.Game.Board;

/// <summary>The board's own templates: cells and the visuals they carry, border tiles, the game screen and
/// the special pieces' effects.</summary>
public static class BoardTemplates
{
    /// <summary>Registers them over the pool's stand-ins; call after <c>PooledObjectTemplates.RegisterAll()</c>.</summary>
    public static void Register(IGameScreenServices services)
    {
        CellTemplate.Register();
        FrameTemplate.Register();
        GameScreenTemplate.Register(services);
        BlastEffectTemplates.Register();
    }
}
