using System.Text.Json.Nodes;
using Blocktide.Engine;
using Blocktide.Host.Ledger;

namespace Blocktide.Host.Rewards;

public sealed partial class HostRewardRules
{
    /// <summary>What the operation form of <c>AddRewardCount</c> answers.</summary>
    public const int Applied = 0, Replayed = 1, Refused = 2;

    /// <summary>The redeem rules as a JSON array of {"type", "rewardCount", "needCount"}.</summary>
    public string GetPayInfo() =>
        new JsonArray(_config.Balances
            .Select(rule => (JsonNode)new JsonObject
            {
                ["type"] = rule.Type,
                ["rewardCount"] = rule.RewardCount,
                ["needCount"] = rule.NeedCount,
            })
            .ToArray()).ToJsonString();

    /// <summary>The collected amount: host units for dollar kinds, pieces held for piece kinds.</summary>
    public float GetRewardCollectCount(int type) =>
        _pieces.IsPieceKind(type) ? _pieces.Collected(type) : (float)_ledger.Amount(HostCodes.BalanceOf(type));

    public bool HadCollect(int type, int index) => _pieces.IsPieceKind(type) && _pieces.Has(type, index);

    /// <summary>Adds to a balance (negative spends) as a new operation; for piece kinds <paramref name="num"/> is the piece's index.</summary>
    public void AddRewardCount(int type, float num) => AddRewardCount(OperationLog.NewId(), type, num, "host call");

    /// <summary>
    /// Adds to a balance as the operation <paramref name="operationId"/>: applied once, however often it is sent.
    /// Unknown kinds, amounts that are not finite or past the bounds, and spends above the balance are refused
    /// and logged. Answers <see cref="Applied"/>, <see cref="Replayed"/> or <see cref="Refused"/>.
    /// </summary>
    public int AddRewardCount(string operationId, int type, double num, string reason)
    {
        if (!HostCodes.IsKnown(type) || !double.IsFinite(num) || string.IsNullOrEmpty(operationId))
            return Refuse($"AddRewardCount({type}, {num}) refused: unknown kind, not a number or no operation");
        // The rolls that paid a credit are named before the credit is in the ledger, so no sync sends it without them.
        if (_pieces.IsPieceKind(type))
        {
            Rolls?.Credited(operationId, type, 1, pieceKind: true);
            if (!_pieces.Collect(type, (int)Math.Round(num), reason ?? "", operationId)) return Replayed;
            Server?.Poke();
            return Applied;
        }
        if (num > 0) Rolls?.Credited(operationId, type, num, pieceKind: false);
        var change = _ledger.Add(HostCodes.BalanceOf(type), num, reason ?? "", operationId);
        if (change.Changed) Server?.Poke();
        return change.Outcome switch
        {
            LedgerOutcome.Applied => Applied,
            LedgerOutcome.Replayed => Replayed,
            _ => Refuse($"AddRewardCount({type}, {num}) refused: {change.Refusal}"),
        };
    }

    private static int Refuse(string message)
    {
        Log.Error("Host: " + message);
        return Refused;
    }

    /// <summary>One more unit; for piece kinds one more piece the player lacks.</summary>
    public void AddRewardCountIndex(int type)
    {
        if (!HostCodes.IsKnown(type))
        {
            Log.Error($"Host: AddRewardCountIndex({type}) ignored: unknown kind");
            return;
        }
        if (_pieces.IsPieceKind(type)) _pieces.CollectMissing(type, "host call");
        else AddRewardCount(type, 1);
    }

    /// <summary>
    /// The first step of a redeem: holds the kind's redeem threshold out of its balance (a whole set for piece kinds),
    /// keeping whatever was collected above it. Refused, with the reason logged, when the balance is short of it
    /// or the kind has no redeem rule; <see cref="Apply"/> then records no request.
    /// </summary>
    public bool ResetReward(int type)
    {
        var rule = _config.Balances.FirstOrDefault(r => r.Type == type);
        var (held, refusal) = rule == null ? (null, "the kind has no redeem rule")
            : _pieces.IsPieceKind(type) ? _redeems.Reserve(type, 0, rule.NeedCount, rule.RewardCount)
            : _redeems.Reserve(type, LedgerUnits.FromHost(type, HostCodes.ToHostUnits(type, rule.NeedCount)) ?? long.MaxValue, null, rule.RewardCount);
        if (held == null)
        {
            Log.Warning($"Host: ResetReward({type}) refused: {refusal}");
            return false;
        }
        Log.Info($"Host: redeem of kind {type} held until its request is made");
        return true;
    }

    /// <summary>Ends a materia event: every materia balance returns to zero.</summary>
    public void ResetMatiria() => _ledger.ClearAmounts(HostCodes.FirstMateria, HostCodes.LastMateria, "materia event ended");
}
