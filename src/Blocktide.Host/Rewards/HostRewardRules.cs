using Blocktide.Engine;
using Blocktide.Host.Config;
using Blocktide.Host.Ledger;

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
    private int _boxCardsDealt;
    private (int Kind, double Value)? _lastRedeemed;

    internal HostRewardRules(HostConfig config, HostConfig defaults, HostLedger ledger, HostRandom random)
    {
        _config = config;
        _ledger = ledger;
        _pieces = new PieceBook(ledger, config.PieceCounts, random);
        _roller = new RewardRoller(random, _pieces);
        _bands = new RewardBands(config.Bands, defaults.Bands[0]);
        _level = (int)ledger.Counter(LevelCounter);
    }

    public void OnGameInit()
    {
    }

    public bool NeedRisk() => _config.NeedRisk;

    /// <summary>Records a redeem request with the address the player entered.</summary>
    public void Apply(string payId)
    {
        // The game resets the redeemed kind just before it applies, so that reset names what is paid out.
        var (kind, value) = _lastRedeemed ?? (-1, 0);
        _lastRedeemed = null;
        _ledger.RecordRedeem(payId ?? "", kind, value);
        Log.Info("Host: redeem request recorded");
    }

    /// <summary>The band of the level last played; the game names the level only for some rolls.</summary>
    private ResolvedBand CurrentBand => _bands.For(_level);

    private ResolvedBand BandOf(int level)
    {
        if (level != _level)
        {
            _level = level;
            _ledger.SetCounter(LevelCounter, level);
        }
        return _bands.For(level);
    }
}
