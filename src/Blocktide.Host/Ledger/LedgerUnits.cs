using Blocktide.Host.Rewards;

namespace Blocktide.Host.Ledger;

/// <summary>
/// The ledger keeps every balance as a whole number of ten-thousandths of the kind's own unit (a dollar, a coin, a
/// gift-card point), so sums are exact and no amount is ever NaN or infinite. Dollar kinds cross the host interface in
/// ten-thousandths already; every other kind in whole units.
/// </summary>
public static class LedgerUnits
{
    public const long PerUnit = 10_000;

    /// <summary>The most a balance may hold: a hundred billion of the kind's unit.</summary>
    public const long MaxBalance = 100_000_000_000 * PerUnit;

    /// <summary>
    /// The ledger units of an amount in host units, or null when it is not a finite amount within the bounds of one
    /// change. Halves round away from zero.
    /// </summary>
    public static long? FromHost(int type, double hostAmount)
    {
        var units = HostCodes.IsDollar(type) ? hostAmount : hostAmount * PerUnit;
        if (!double.IsFinite(units) || Math.Abs(units) > MaxBalance) return null;
        return (long)Math.Round(units, MidpointRounding.AwayFromZero);
    }

    /// <summary>Host units of a balance: ten-thousandths of a dollar for dollar kinds, whole units otherwise.</summary>
    public static double ToHost(int type, long units) => HostCodes.IsDollar(type) ? units : (double)units / PerUnit;
}
