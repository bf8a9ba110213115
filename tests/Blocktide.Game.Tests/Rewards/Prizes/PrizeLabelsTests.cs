/*
 * Pins the texts that name a prize on the wheel, where the index matters, and on a box card, where
 * it does not.
 */
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Rewards;

namespace Blocktide.Game.Tests.Rewards;

public sealed class PrizeLabelsTests
{
    /// <summary>
    /// Index 2 doubles gift cards and piggy banks (3 becomes "x6") but leaves coins at "x300".
    /// Phone pieces read "X2" there whatever their amount, watch pieces elsewhere read "x1", and
    /// the empty prize has no label.
    /// </summary>
    [Theory]
    [InlineData(SlotType.Dollor, 0.5f, 0, "x $0.5")]
    [InlineData(SlotType.Amazon, 1, 2, "x2")]
    [InlineData(SlotType.Amazon, 1, 3, "x1")]
    [InlineData(SlotType.PiggyBank, 3, 2, "x6")]
    [InlineData(SlotType.PhoneChip, 17, 2, "X2")]
    [InlineData(SlotType.Watch, 4, 5, "x1")]
    [InlineData(SlotType.Coin, 300, 2, "x300")]
    [InlineData(SlotType.Materia3, 1, 7, "x1")]
    [InlineData(SlotType.Empty, 0, 4, null)]
    public void Wheel_prizes_name_their_amount_and_prize_2_pays_double(SlotType kind, float num, int index, string? label) =>
        Assert.Equal(label, PrizeLabels.Wheel(new Core_SlotInfoBean { slotType = kind, num = num }, index));

    /// <summary>
    /// Twelve pieces still read "x1", while coins, props and dollars show their amount.
    /// </summary>
    [Theory]
    [InlineData(SlotType.Dollor1, 0.25f, "x $0.25")]
    [InlineData(SlotType.Jewlry, 12, "x1")]
    [InlineData(SlotType.Coin, 500, "x500")]
    [InlineData(SlotType.Propscene2, 2, "x2")]
    public void Box_cards_name_their_amount_and_one_piece_for_piece_kinds(SlotType kind, float num, string label) =>
        Assert.Equal(label, PrizeLabels.Card(new Core_SlotInfoBean { slotType = kind, num = num }));
}
