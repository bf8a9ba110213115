using Blocktide.Engine;

namespace Blocktide.Game.Frame;

/// <summary>
/// One press at a time on a screen's offer buttons: a taken press holds until the screen lets go, and an ad that
/// could not be shown lets go, so the next press asks again.
/// </summary>
public sealed class OfferPress
{
    /// <summary>A press is in progress; further presses are ignored.</summary>
    public bool Held { get; set; }

    /// <summary>Takes the press unless one is held. False: ignore this press.</summary>
    public bool TryTake()
    {
        if (Held) return false;
        Held = true;
        return true;
    }

    /// <summary>The ad's failure handler: the log line, and the press let go.</summary>
    public Action LetGoWhenAdFails(string logLine) => () =>
    {
        Held = false;
        Log.Info(logLine);
    };
}
