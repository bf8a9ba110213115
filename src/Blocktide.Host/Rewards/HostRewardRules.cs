using Blocktide.Engine;
using Blocktide.Host.Config;
using Blocktide.Host.Ledger;
using Blocktide.Host.Sync;

namespace Blocktide.Host.Rewards;

/// <summary>
/// The local host's reward rules and balances, registered in the bridge under the phone host's reward-rules
/// class name. The game calls these methods by name with boxed arguments; reward rolls report through the
/// callback object they are given before they return.
/// </summary>
public sealed partial class HostRewardRules
{
    private const string LevelCounter = "last_level";

    private readonly HostConfig _config;
    private readonly HostLedger _ledger;
    private readonly PieceBook _pieces;
    private readonly RewardRoller _roller;
    private readonly RewardBands _bands;
    private int _level;
    private readonly RedeemLedger _redeems;
    private int _boxCardsDealt;

    internal HostRewardRules(HostConfig config, HostConfig defaults, HostLedger ledger, RedeemLedger redeems, HostRandom random)
    {
        _config = config;
        _ledger = ledger;
        _redeems = redeems;
        _pieces = new PieceBook(ledger, config.PieceCounts, random);
        _roller = new RewardRoller(random, _pieces);
        _bands = new RewardBands(config.Bands, defaults.Bands[0]);
        _level = (int)ledger.Counter(LevelCounter);
    }

    /// <summary>The host server this host syncs with; null when it runs alone.</summary>
    internal HostSync? Server { get; set; }

    /// <summary>The device's roll stream while a host server is attached; null draws from the host's own random source.</summary>
    private RollSource? Rolls => Server?.RollSource;

    private bool _redeemNeedsConnection;

    /// <summary>True when the last redeem was given back because the host server could not be reached.</summary>
    public bool RedeemNeedsConnection() => _redeemNeedsConnection;

    /// <summary>
    /// What the host server made of the redeem requests, newest first, as a JSON array of "queued", "paid",
    /// "rejected" or "" (not known yet); an empty array without a server.
    /// </summary>
    public string GetRedeemStatuses()
    {
        if (Server == null) return "[]";
        var known = Server.Redeems.ToDictionary(r => r.OpId, r => r.Status);
        return new System.Text.Json.Nodes.JsonArray(_redeems.Requests(100)
            .Select(r => (System.Text.Json.Nodes.JsonNode?)(r.OperationId is { } id ? known.GetValueOrDefault(id, "") : "")).ToArray()).ToJsonString();
    }

    public void OnGameInit()
    {
    }

    public bool NeedRisk() => _config.NeedRisk;

    /// <summary>
    /// The second step of a redeem: the redeem <see cref="ResetReward"/> held becomes a request with the address the
    /// player entered, in one transaction. False, logged, when no redeem is held.
    /// </summary>
    public bool Apply(string payId)
    {
        _redeemNeedsConnection = false;
        if (Server != null && _redeems.Held().LastOrDefault() is { } held)
        {
            // With a host server attached, the redeem is the server's to take: without its yes, the balance stays.
            var answer = Server.Redeem(held, payId ?? "");
            if (answer != HostSync.RedeemAnswer.Requested)
            {
                _redeemNeedsConnection = answer == HostSync.RedeemAnswer.Offline;
                var reason = _redeemNeedsConnection ? "the host server cannot be reached" : "the host server refused the redeem";
                _redeems.ReturnHeld(reason);
                Log.Warning($"Host: redeem given back: {reason}");
                return false;
            }
        }
        if (_redeems.Request(payId ?? "") == null)
        {
            Log.Error("Host: Apply without a held redeem; no request recorded");
            return false;
        }
        Log.Info("Host: redeem request recorded");
        return true;
    }

    /// <summary>The band of the level last played; the game names the level only for some rolls.</summary>
    private ResolvedBand CurrentBand => _bands.For(_level);

    private ResolvedBand BandOf(int level)
    {
        if (level != _level)
        {
            _level = level;
            // Only the band of later rolls without a level hangs on it; a failed write must not stop this roll.
            _ledger.SetCounter(LevelCounter, level);
        }
        return _bands.For(level);
    }
}
