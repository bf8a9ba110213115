namespace Blocktide.Game.Frame;

/// <summary>
/// Development shortcuts (cheat keys, the test console, level jumps). Off unless the composition turns it on
/// from the command line, so a normal run never reacts to them.
/// </summary>
public static class DevMode
{
    public static bool Enabled { get; set; }
}
