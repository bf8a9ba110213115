using Blocktide.Game.Sdk;

namespace Blocktide.Game.Bridge;

/// <summary>
/// Whether a screen shows its cash features (cash-out, the dollar and coin counters' redeem, the piggy bank, the
/// star wheel): on without a host; with the host attached, as its switch said when the screen last asked.
/// </summary>
public sealed class CashFeatures
{
    public bool IsOn { get; set; } = true;

    /// <summary>Asks the host's switch again; without a host the features stay as they are.</summary>
    public void Refresh()
    {
        if (Core_HostSwitch.IsHostAttached) IsOn = Core_GameBrigdeMgr.IsFunOpen();
    }
}
