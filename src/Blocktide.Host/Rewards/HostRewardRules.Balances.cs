using System.Text.Json.Nodes;
using Blocktide.Engine;

namespace Blocktide.Host.Rewards;

public sealed partial class HostRewardRules
{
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
        _pieces.IsPieceKind(type) ? _pieces.Collected(type) : (float)_ledger.Amount(type);

    public bool HadCollect(int type, int index) => _pieces.IsPieceKind(type) && _pieces.Has(type, index);

    /// <summary>Adds to a balance (negative spends); for piece kinds <paramref name="num"/> is the piece's index.</summary>
    public void AddRewardCount(int type, float num)
    {
        if (!HostCodes.IsKnown(type) || !float.IsFinite(num))
        {
            Log.Error($"Host: AddRewardCount({type}, {num}) ignored: unknown kind or not a number");
            return;
        }
        if (_pieces.IsPieceKind(type))
        {
            _pieces.Collect(type, (int)MathF.Round(num));
            return;
        }
        if (num < 0 && _ledger.Amount(type) + num < 0)
            Log.Warning($"Host: AddRewardCount({type}, {num}) would leave a negative balance; it stops at 0");
        _ledger.Add(type, num);
    }

    /// <summary>One more unit; for piece kinds one more piece the player lacks.</summary>
    public void AddRewardCountIndex(int type)
    {
        if (!HostCodes.IsKnown(type))
        {
            Log.Error($"Host: AddRewardCountIndex({type}) ignored: unknown kind");
            return;
        }
        if (_pieces.IsPieceKind(type)) _pieces.CollectMissing(type);
        else _ledger.Add(type, 1);
    }

    /// <summary>
    /// Pays out a redeemed kind: piece kinds start a new set; other kinds give up the redeem threshold and keep
    /// whatever was collected above it.
    /// </summary>
    public void ResetReward(int type)
    {
        _lastRedeemed = (type, _config.Balances.FirstOrDefault(r => r.Type == type)?.RewardCount ?? 0);
        if (_pieces.IsPieceKind(type))
        {
            _pieces.Clear(type);
            return;
        }
        var rule = _config.Balances.FirstOrDefault(r => r.Type == type);
        if (rule == null) _ledger.SetAmount(type, 0);
        else _ledger.Add(type, -HostCodes.ToHostUnits(type, rule.NeedCount));
    }

    /// <summary>Ends a materia event: every materia balance returns to zero.</summary>
    public void ResetMatiria() => _ledger.ClearAmounts(HostCodes.FirstMateria, HostCodes.LastMateria);
}
