using Blocktide.Host.Config;
using Blocktide.Host.Rewards;

namespace Blocktide.Host.Server.Ledger;

/// <summary>
/// Checks a credit against the rolls it names: each roll is drawn again from the device's seed and must pay into the
/// credited kind's balance (<see cref="HostCodes.BalanceOf"/>); the credited amount must be exactly what those rolls
/// paid, a roll counted double only when its prize could be doubled and a completed ad is spent on it.
/// </summary>
public static class CreditCheck
{
    public const int MaxRollsPerCredit = 64;

    /// <summary>Null when the credit is exactly what its rolls paid; otherwise why not.</summary>
    public static string? Problem(DeviceOperation credit, HostConfig config, RollStream stream)
    {
        var rolls = credit.Rolls ?? [];
        if (rolls.Count == 0) return "a credit must name the rolls that paid it";
        if (rolls.Count > MaxRollsPerCredit) return $"a credit names at most {MaxRollsPerCredit} rolls";
        if (rolls.Select(r => r.Index).Distinct().Count() != rolls.Count) return "a roll is named twice";
        if (rolls.Any(r => r.Index < 0)) return "a roll number is negative";
        var doubled = rolls.Count(r => r.Doubled);
        if (doubled > 1) return "one ad doubles one roll";
        if (doubled == 1 && string.IsNullOrEmpty(credit.AdId)) return "a doubling needs a completed ad";

        var redraw = new RollRedraw(config);
        long paid = 0;
        foreach (var roll in rolls)
        {
            var outcome = redraw.Draw(stream, roll.Index, roll.Request);
            if (HostCodes.BalanceOf(outcome.Kind) != HostCodes.BalanceOf(credit.Kind)) return $"roll {roll.Index} paid kind {outcome.Kind}, not {credit.Kind}";
            if (roll.Doubled && !outcome.CanDouble) return $"roll {roll.Index} cannot be doubled";
            paid += roll.Doubled ? outcome.Doubled : outcome.Amount;
        }
        return paid == credit.Amount ? null : $"the rolls paid {paid}, not {credit.Amount}";
    }
}
