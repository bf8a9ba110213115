/*
 * Validates device operations and passes them to the store as ledger entries. ApplyAsync checks
 * the id, EntryAsync builds the entry, and the store applies it. A failed check does not throw:
 * its reason travels in the entry's Refusal, so the store receives refused operations too.
 */
using System.Text.RegularExpressions;
using Blocktide.Host.Rewards;
using Blocktide.Host.Server.Settings;
using Blocktide.Host.Server.Storage;

namespace Blocktide.Host.Server.Ledger;

/// <summary>
/// Turns what a device sends into ledger entries: credits checked against the device's rolls, spends and redeems
/// bounded, redeems priced by the kind's rule; refusals are logged with the reason and recorded like any outcome.
/// </summary>
public sealed partial class DeviceLedger(IServerStore store, SettingsBook settings, ILogger<DeviceLedger> log, TimeProvider clock)
{
    /// <summary>No single operation moves more than this many host units ($100,000 in dollars).</summary>
    public const long MaxAmount = 1_000_000_000;

    public const int MaxPayIdLength = 200;

    public async Task<ApplyOutcome> ApplyAsync(DeviceRecord device, DeviceOperation operation)
    {
        // Without a usable id there is nothing to recognise a repeat by, so this refusal returns
        // before the store and the log are reached.
        if (!OperationId().IsMatch(operation.Id ?? ""))
            return new ApplyOutcome(operation.Id ?? "", OperationStatus.Refused, "the operation id is not 1 to 64 letters, digits or -_.:", false);
        var entry = await EntryAsync(device, operation);
        var outcome = await store.ApplyAsync(device.Id, entry, clock.GetUtcNow().UtcDateTime);
        // A refusal that is merely replayed is not logged again.
        if (!outcome.Applied && !outcome.Replayed)
            log.LogWarning("Refused {Type} {Operation} of device {Device}: {Reason}", operation.Type, operation.Id, device.Id, outcome.Detail);
        return outcome;
    }

    private async Task<LedgerEntry> EntryAsync(DeviceRecord device, DeviceOperation operation)
    {
        var entry = new LedgerEntry(operation.Id, operation.Type ?? "", operation.Kind, operation.Amount);
        // The entry's type is replaced, so text made up by a device does not become a ledger type;
        // a missing type ends here too.
        if (!OperationTypes.All.Contains(entry.Type)) return entry with { Type = "unknown", Refusal = $"no operation is called {operation.Type}" };
        // Ad operations move no balance, so whatever kind and amount the device sent is dropped,
        // and no reward weights are needed.
        if (entry.Type is OperationTypes.AdShown or OperationTypes.AdCompleted) return entry with { Kind = HostCodes.Empty, Amount = 0 };
        if (!HostCodes.IsKnown(operation.Kind)) return entry with { Refusal = $"no reward kind has code {operation.Kind}" };

        // Rolls must be redrawn with the weights they were first drawn with, hence the device's
        // version and not the current one. The check comes before the switch, so a spend or redeem
        // naming a missing version is refused as well.
        var config = await settings.RewardConfigAsync(operation.RewardsVersion);
        if (config == null) return entry with { Refusal = $"there is no version {operation.RewardsVersion} of the reward weights" };

        switch (entry.Type)
        {
            case OperationTypes.Credit:
                if (operation.Amount is <= 0 or > MaxAmount) return entry with { Refusal = "a credit is a positive amount within bounds" };
                var problem = CreditCheck.Problem(operation, config, new RollStream(device.Seed));
                // A null problem leaves Refusal null, which lets the credit through. The ad id is
                // passed on only when a roll is doubled; otherwise the ad stays unspent.
                return entry with
                {
                    Rolls = operation.Rolls?.Select(r => r.Index).ToList() ?? [],
                    AdOpId = operation.Rolls?.Any(r => r.Doubled) == true ? operation.AdId : null,
                    Refusal = problem,
                };
            case OperationTypes.Spend:
                return operation.Amount is <= 0 or > MaxAmount ? entry with { Refusal = "a spend is a positive amount within bounds" } : entry;
            // Only redeems get here: unknown types and ad operations have returned above. A type
            // newly added to OperationTypes.All would be treated as a redeem unless it gets its
            // own case.
            default:
                var rule = config.Balances.FirstOrDefault(b => b.Type == operation.Kind);
                // The price comes from the rule, and the amount the device sent is ignored. A kind
                // without a rule gives 0, and a need of 0.4 units also rounds to 0; both are
                // refused on the next line.
                var need = rule == null ? 0 : (long)Math.Round(HostCodes.ToHostUnits(rule.Type, rule.NeedCount));
                if (need <= 0) return entry with { Refusal = $"kind {operation.Kind} cannot be redeemed" };
                // Trimmed before the length check, so an address of blanks counts as missing.
                var payId = operation.PayId?.Trim() ?? "";
                if (payId.Length is 0 or > MaxPayIdLength) return entry with { Refusal = "a redeem needs an address of at most 200 characters" };
                return entry with { Amount = need, PayId = payId };
        }
    }

    [GeneratedRegex("^[A-Za-z0-9_.:-]{1,64}$")]
    private static partial Regex OperationId();
}
