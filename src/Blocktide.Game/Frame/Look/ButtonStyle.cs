namespace Blocktide.Game.Frame;

/// <summary>The shared button styles (see <see cref="UiLook.Style"/>).</summary>
public enum ButtonStyle
{
    /// <summary>The screen's main action: the green raised face.</summary>
    Primary,

    /// <summary>Another action beside it: the blue raised face.</summary>
    Secondary,

    /// <summary>A way out (no thanks, claim as it is): the caption alone.</summary>
    Quiet,
}
