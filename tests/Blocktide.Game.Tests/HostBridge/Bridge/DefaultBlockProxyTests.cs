/*
 * Checks the reward answers the facade gives when no host is attached: the spin, the rolls, the
 * balances and the luck draws. The constructor initialises the facade after the base class has
 * reset the world, so each test starts from the defaults. The luck tests also depend on the list
 * stored under "MateriaLucky", which the draws read back from the settings.
 */
using Blocktide.Engine;
using Blocktide.Engine.Json;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;

namespace Blocktide.Game.Tests.Bridge;

/// <summary>Without a host the reward rules answer locally.</summary>
public sealed class DefaultBlockProxyTests : GameTest
{
    public DefaultBlockProxyTests() => Core_GameBrigdeMgr.OnGameInit();

    [Fact]
    public void The_default_spin_has_eight_segments_won_at_index_six()
    {
        var span = Core_GameBrigdeMgr.GetSpandReward();
        Assert.Equal(6, span.index);
        Assert.Equal(
            [SlotType.Dollor1, SlotType.Coin1, SlotType.Amazon, SlotType.Empty, SlotType.Dollor, SlotType.Coin, SlotType.Amazon, SlotType.Materia1],
            span.GetSlotInfos().Select(r => r.slotType));
        Assert.Equal(2f, span.GetSlotInfos()[0].num, 5);
    }

    [Fact]
    public void Default_rolls_and_balances()
    {
        var slot = Core_GameBrigdeMgr.GetSlotReward(false, 1, SlotType.Empty);
        Assert.Equal((SlotType.Dollor, 0.001f, 5.0, true), (slot.slotType, slot.num, slot.doubleUnit, slot.isBigReward));
        Assert.Equal(SlotType.PhoneChip, Core_GameBrigdeMgr.GetBlockGiftReward().slotType);
        Assert.Equal(5000f, Core_GameBrigdeMgr.GetPayInfos(SlotType.Dollor).collectCount);
        // Nothing is configured for coins here, so the figures are the same 1000 and 1000000 that
        // serve as the fallback with a host.
        Assert.Equal((1000, 1000000), (Core_GameBrigdeMgr.GetPayInfos(SlotType.Coin).rewardCount, Core_GameBrigdeMgr.GetPayInfos(SlotType.Coin).needCount));
        Assert.All(Core_GameBrigdeMgr.GetBlockGiftRewardThree(), r => Assert.Equal(SlotType.PhoneChip, r.slotType));
    }

    [Fact]
    public void The_luck_list_has_six_distinct_materia_pieces_one_to_nine()
    {
        var list = Core_GameBrigdeMgr.GetLuckReward(false);
        Assert.Equal(6, list.Select(r => r.rewardType).Distinct().Count());
        // Codes 16 to 24 are Materia1 to Materia9; Materia10, code 25, must not turn up in the
        // list.
        Assert.All(list, r => Assert.InRange(r.rewardType, 16, 24));
        // The draw comes after GetLuckReward because it picks from the stored list; with nothing
        // stored it would be Empty.
        Assert.Contains(Core_GameBrigdeMgr.GetLuckRandomReward(), list);
    }

    [Fact]
    public void Luck_draws_pick_only_unclaimed_entries_of_the_stored_list()
    {
        var stored = Enumerable.Range(16, 6).Select(code => Core_SlotInfoBean.Create(code, 0, 0, false, false)).ToList();
        // The list holds codes 16 to 21 at indexes 0 to 5. All but 18 are marked claimed, which
        // leaves index 2 as the only possible draw.
        stored.ForEach(r => r.isClaim = r.rewardType != 18);
        World.Settings.SetString("MateriaLucky", JsonRecords.ToJson(new { target = stored }));
        // Asking for an index does not claim the entry, so the repeated calls keep finding it.
        for (var i = 0; i < 5; i++) Assert.Equal(2, Core_GameBrigdeMgr.GetLuckIndex());
        Assert.Equal(18, Core_GameBrigdeMgr.GetLuckRandomReward().rewardType);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{broken")]
    public void Luck_draws_with_nothing_unclaimed_give_nothing_instead_of_hanging(string stored)
    {
        World.Settings.SetString("MateriaLucky", stored);
        // An empty and an unparsable list are treated alike: -1 for the index and an Empty record
        // for the reward, so callers must check before indexing.
        Assert.Equal(-1, Core_GameBrigdeMgr.GetLuckIndex());
        Assert.Equal(SlotType.Empty, Core_GameBrigdeMgr.GetLuckRandomReward().slotType);
    }
}
