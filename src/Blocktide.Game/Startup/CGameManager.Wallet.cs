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

    /// <summary>Spends dollars; a negative value credits them.</summary>
    public void UseDollar(float value)
    {
        Dollar -= value;
        Core_GameBrigdeMgr.AddRewardCount(SlotType.Dollor, -value);
    }

    /// <summary>Spends coins; a negative value credits them.</summary>
    public void UseCoin(float value)
    {
        Coin -= value;
        Core_GameBrigdeMgr.AddRewardCount(SlotType.Coin, -value);
    }
}
