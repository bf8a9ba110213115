namespace Blocktide.Game.Frame;

/// <summary>Screen layers, back to front. Input goes to the front screen of the highest non-empty layer.</summary>
public enum EUILEVELTYPE
{
    /// <summary>Holds closed screens that stay alive; never shown.</summary>
    Hide = 0,
    Main = 1,
    Middle = 2,
    Pop = 3,
    Tip = 4,
}
