using Blocktide.Game.Bridge.Quarvix;

namespace Blocktide.Game.Board;

/// <summary>What a level has paid into the wallet: the coins and dollars of its reward pieces, as they were credited.</summary>
public sealed class LevelEarnings
{
    public float Coins { get; private set; }
    public float Dollars { get; private set; }

    public void Add(SlotType kind, float amount)
    {
        if (kind is SlotType.Coin or SlotType.Coin1) Coins += amount;
        else if (kind is SlotType.Dollor or SlotType.Dollor1) Dollars += amount;
    }

    public void Clear() => Coins = Dollars = 0;
}
