using Blocktide.Host.Rewards;

namespace Blocktide.Host.Server.Ledger;

/// <summary>One roll a credit is paid from: its number in the device's stream, what it was drawn for, and whether it was doubled.</summary>
public sealed record RollClaim(long Index, RollTable Table, int Level, int Kind = HostCodes.Empty, bool Doubled = false)
{
    public RollRequest Request => new(Table, Level, Kind);
}

/// <summary>An operation as a device sends it.</summary>
/// <param name="Id">Chosen by the device; the same id sent again is the same operation.</param>
/// <param name="Amount">Host units: credited by a credit, taken by a spend; a redeem takes what the kind's rule needs.</param>
/// <param name="AdId">The id of the completed-ad operation a doubling spends.</param>
/// <param name="RewardsVersion">The version of the reward weights the rolls were drawn with.</param>
public sealed record DeviceOperation(
    string Id,
    string Type,
    int Kind = HostCodes.Empty,
    long Amount = 0,
    IReadOnlyList<RollClaim>? Rolls = null,
    string? AdId = null,
    long RewardsVersion = 1,
    string? PayId = null);
