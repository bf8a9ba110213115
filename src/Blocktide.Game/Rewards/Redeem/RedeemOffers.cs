using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

/// <summary>The offers of the redeem list, cash-out tab first, then vouchers.</summary>
public static class RedeemOffers
{
    public static readonly IReadOnlyList<RedeemOffer> All =
    [
        new("redeem100dollarbydollar", SlotType.Dollor, SlotType.Dollor, TextKeys.RedeemWorth, false),
        new("redeem200dollarbydollar", SlotType.Dollor1, SlotType.Dollor1, TextKeys.RedeemWorth, false),
        new("redeem50dollarbycoin", SlotType.Coin, SlotType.Coin, TextKeys.RedeemWorth, false),
        new("redeem100dollarbycoin", SlotType.Coin1, SlotType.Coin1, TextKeys.RedeemWorth, false),
        new("redeem50cardbycard", SlotType.Amazon, SlotType.Amazon, TextKeys.RedeemGiftCard, true),
        // The piggy-bank buttons open the vouchers tab, so the piggy bank's offer is there.
        new("redeem100dollarbypig", SlotType.PiggyBank, SlotType.PiggyBank, TextKeys.RedeemWorth, true),
        new("redeemiphone12pro", SlotType.PhoneChip, SlotType.PhoneChip, TextKeys.RedeemWorth, true),
        new("redeem50cardbywatch", SlotType.Watch, SlotType.Watch, TextKeys.RedeemWorth, true),
        new("redeem50cardbyjewelry", SlotType.Jewlry, SlotType.Jewlry, TextKeys.RedeemWorth, true),
        // A prize that only a host rule change could open: its record never reaches its need.
        new("redeem777bycard", SlotType.Empty, null, TextKeys.RedeemGiftBox, true),
    ];

    /// <summary>The record of an offer that shows no balance of its own.</summary>
    public static Core_PayInfoBean FixedRecord() => Core_PayInfoBean.Create(1000, 1, 0);
}
