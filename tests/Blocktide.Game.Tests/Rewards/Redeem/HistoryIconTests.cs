/*
 * Pins which picture the redeem history shows for a reward kind; dollars and coins share the cash
 * picture.
 */
using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Engine.Storage;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Rewards;
using Blocktide.Game.Tests.Board;

namespace Blocktide.Game.Tests.Rewards;

public sealed class HistoryIconTests : GameTest
{
    [Theory]
    [InlineData(SlotType.Amazon, "HistoryCard")]
    [InlineData(SlotType.PhoneChip, "PhoneChip")]
    [InlineData(SlotType.Watch, "Watch")]
    [InlineData(SlotType.Jewlry, "Jewlry")]
    [InlineData(SlotType.Dollor, "HistoryCash")]
    [InlineData(SlotType.Coin, "HistoryCash")]
    public void A_redeem_in_the_history_shows_the_picture_of_what_was_redeemed(SlotType kind, string picture)
    {
        // Loads the shipped assets first, because the icon is looked up by its real name; a
        // picture not found fails on the null.
        World.Reset(new AssetStore(ShippedAssets.Root), new MemorySettingsStore());
        Assert.Equal(picture, CUIHistroy.IconOf(kind)!.Name);
    }
}
