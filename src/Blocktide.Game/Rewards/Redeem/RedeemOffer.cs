using Blocktide.Game.Bridge.Quarvix;

namespace Blocktide.Game.Rewards;

/// <summary>
/// One offer of the redeem list: the item's name in the layout, the kind it redeems, whose balance record it
/// shows (null: the fixed record that never fills) and the text key of its description (null: none).
/// </summary>
public sealed record RedeemOffer(string ItemName, SlotType Kind, SlotType? RecordOf, string? DescriptionKey, bool Voucher);
