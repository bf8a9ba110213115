/*
 * Turns local ledger operations, held redeems and ad events into the JSON objects HostSync sends
 * in a sync. ToServer picks the shape from an operation's kind and sign, and null means nothing is
 * sent for it. Ids come from the caller or the event row, so a batch sent again carries the same
 * ones.
 */
using System.Text.Json.Nodes;
using Blocktide.Host.Ledger;
using Blocktide.Host.Rewards;

namespace Blocktide.Host.Sync;

/// <summary>What each local ledger operation is on the host server; some (held and released redeems) are nothing there.</summary>
internal static class OperationTranslation
{
    /// <summary>The reason of the changes that bring the local balances to the server's; they are never sent back.</summary>
    public const string ServerBalance = "server balance";

    public static JsonObject? ToServer(LedgerOperation operation, JsonArray rolls, string? adId, long rewardsVersion)
    {
        if (operation.Reason == ServerBalance) return null;
        // The sign only chooses between credit and spend, so the amount itself goes out as a
        // non-negative whole number; 2.5 host units become 3.
        var host = (long)Math.Round(LedgerUnits.ToHost(operation.Type, Math.Abs(operation.Amount)), MidpointRounding.AwayFromZero);
        return operation.Kind switch
        {
            OperationKinds.Add when operation.Amount > 0 => Credit(operation, host, rolls, adId, rewardsVersion),
            OperationKinds.Add or OperationKinds.Clear when operation.Amount < 0 => Operation(operation.Id, "spend", operation.Type, host, rewardsVersion),
            OperationKinds.Piece => Credit(operation, 1, rolls, adId, rewardsVersion),
            _ => null,
        };
    }

    public static JsonObject Redeem(string id, int kind, string payId, long rewardsVersion)
    {
        var redeem = Operation(id, "redeem", kind, 0, rewardsVersion);
        redeem["payId"] = payId;
        return redeem;
    }

    public static JsonObject Ad(long eventId, string name) =>
        new() { ["id"] = AdId(eventId), ["type"] = name == "ad_completed" ? "ad-completed" : "ad-shown" };

    /// <summary>
    /// HostSync.Pending names the ad a doubling spends through this too, so the credit's adId
    /// equals the id sent for that ad: event 42 is "ad-42" in both.
    /// </summary>
    public static string AdId(long eventId) => $"ad-{eventId}";

    private static JsonObject Credit(LedgerOperation operation, long amount, JsonArray rolls, string? adId, long rewardsVersion)
    {
        var credit = Operation(operation.Id, "credit", operation.Type, amount, rewardsVersion);
        // A JSON node can have only one parent, so the array must not belong to another object
        // yet.
        credit["rolls"] = rolls;
        if (adId != null && rolls.Any(r => (bool?)r?["doubled"] == true)) credit["adId"] = adId;
        return credit;
    }

    private static JsonObject Operation(string id, string type, int kind, long amount, long rewardsVersion) =>
        new() { ["id"] = id, ["type"] = type, ["kind"] = kind, ["amount"] = amount, ["rewardsVersion"] = rewardsVersion };
}
