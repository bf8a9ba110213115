using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

/// <summary>The amount written under a prize on the lucky wheel and on a box card.</summary>
public static class PrizeLabels
{
    /// <summary>The wheel pays prize 2 twice over.</summary>
    public const int DoublePrize = 2;

    /// <summary>The prize the doubled one pays on top for piece kinds.</summary>
    public const int BonusPrize = 6;

    /// <summary>A wheel prize's label; null for the empty prize, which shows the localised thanks instead.</summary>
    public static string? Wheel(Core_SlotInfoBean prize, int index) => prize.slotType switch
    {
        SlotType.Empty => null,
        SlotType.Dollor or SlotType.Dollor1 => "x $" + MoneyText.Number(prize.num),
        SlotType.Amazon or SlotType.PiggyBank => "x" + MoneyText.Number(prize.num * (index == DoublePrize ? 2 : 1)),
        SlotType.PhoneChip or SlotType.Jewlry or SlotType.Watch => index == DoublePrize ? "X2" : "x1",
        _ => "x" + MoneyText.Number(prize.num),
    };

    /// <summary>A box card's label.</summary>
    public static string Card(Core_SlotInfoBean prize) => prize.slotType switch
    {
        SlotType.Dollor or SlotType.Dollor1 => "x $" + MoneyText.Number(prize.num),
        SlotType.PhoneChip or SlotType.Jewlry or SlotType.Watch => "x1",
        _ => "x" + MoneyText.Number(prize.num),
    };
}
