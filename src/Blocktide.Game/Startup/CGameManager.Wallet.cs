using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Sdk;

namespace Blocktide.Game.Startup;

// The wallet: the host owns the balances, the manager mirrors the last values read. Dollars are dollars here;
// the facade converts to the host's units.
public sealed partial class CGameManager : IWalletBalances
{
    /// <summary>Mirror of the host's dollar balance.</summary>
    public float Dollar { get; private set; }

    /// <summary>Mirror of the host's coin balance.</summary>
    public float Coin { get; private set; }

    public void RefreshMoney()
    {
        Dollar = Core_GameBrigdeMgr.GetPayInfos(SlotType.Dollor).collectCount;
        Coin = Core_GameBrigdeMgr.GetPayInfos(SlotType.Coin).collectCount;
    }

    public float GetDollar()
    {
        RefreshMoney();
        return Dollar;
    }

    public float GetCoin()
    {
        RefreshMoney();
        return Coin;
    }

    /// <summary>
    /// Spends dollars (a negative value credits them, as the operation <paramref name="operationId"/> when given)
    /// through the wallet; false when the ledger did not change.
    /// </summary>
    public bool UseDollar(float value, string reason = "dollars", string? operationId = null) => Use(SlotType.Dollor, value, reason, operationId);

    /// <summary>Spends coins (a negative value credits them) through the wallet; false when the ledger did not change.</summary>
    public bool UseCoin(float value, string reason = "coins", string? operationId = null) => Use(SlotType.Coin, value, reason, operationId);

    // The mirror is read back from the ledger after the change, so it never shows what the ledger refused.
    private bool Use(SlotType kind, float value, string reason, string? operationId)
    {
        var outcome = value < 0 ? GameWallet.Credit(kind, -value, reason, operationId) : GameWallet.Spend(kind, value, reason);
        RefreshMoney();
        return outcome == WalletOutcome.Applied;
    }
}
