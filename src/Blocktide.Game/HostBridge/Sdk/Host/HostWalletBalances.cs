using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;

namespace Blocktide.Game.Sdk;

/// <summary>Reads the wallet straight from the host's balances (dollars already out of host units).</summary>
internal sealed class HostWalletBalances : IWalletBalances
{
    public float GetDollar() => Core_GameBrigdeMgr.GetPayInfos(SlotType.Dollor).collectCount;
    public float GetCoin() => Core_GameBrigdeMgr.GetPayInfos(SlotType.Coin).collectCount;
}
