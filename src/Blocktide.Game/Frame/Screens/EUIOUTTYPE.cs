namespace Blocktide.Game.Frame;

/// <summary>What closing a screen does.</summary>
public enum EUIOUTTYPE
{
    /// <summary>The instance is destroyed and forgotten; the next opening builds a new one.</summary>
    Destroy = 0,
    /// <summary>The instance is parked under the hide root and reused, unchanged, by the next opening.</summary>
    Hide = 1,
}
