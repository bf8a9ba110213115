/*
 * Plays whole reward paths in the running game, from a won level through the prize screen back to
 * the menu, and compares the host's dollars before and after. Overrides force the random choices,
 * so the prize is settled in advance. Launch has to come first, and the starting balance is read
 * before any win. RunUntil waits for a screen; a plain Run lets counters and late credits play
 * out.
 */
using Blocktide.Engine.Rendering;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Menu;
using Blocktide.Game.Rewards;
using Blocktide.Game.Storage;

namespace Blocktide.Host.Tests.Flows;

public sealed class RewardFlowTests : GameOverHostTest
{
    [Fact]
    public void A_won_level_2_spins_a_dollar_prize_doubles_it_and_the_menu_credits_the_doubled_amount()
    {
        // Equal bounds pin the prize to 0.2 and the only doubling entry is 2.5, so the credit must
        // be 0.2 * 2.5 = 0.5.
        Launch(level: 2, """
            { "forced": { "slot": { "type": 1, "min": 0.2, "max": 0.2 } },
              "bands": [ { "fromLevel": 1, "doubleUnits": [ { "value": 2.5, "weight": 1 } ] } ] }
            """);
        var before = HostDollars();
        WinWithThreeStars();

        RunUntil(() => Visible(EUITYPE.UISlotReward) != null, 12, "the doubling screen");
        var doubling = Screen<CUISlotReward>(EUITYPE.UISlotReward);
        Assert.Equal((SlotType.Dollor, 0.2f, 2.5), (doubling.SlotInfo.slotType, doubling.SlotInfo.num, doubling.SlotInfo.doubleUnit));
        Assert.True(doubling.isFirstClaim);
        Press(doubling, "btnClaimMore");

        RunUntil(() => Visible(EUITYPE.UIMainMenu) is CUIMainMenu, 10, "the main menu");
        var menu = Screen<CUIMainMenu>(EUITYPE.UIMainMenu);
        Assert.Null(Visible(EUITYPE.UIGame));
        Run(2f + CUIMainMenu.CounterStartSeconds + CUIMainMenu.ArrivalCounterSeconds / 2);
        // Taken halfway through the counter's run: a label that jumped straight to the final
        // amount would fail the comparison below.
        var midCount = menu.txtDollar.Text;
        Run(CUIMainMenu.ArrivalCounterSeconds);
        Assert.NotEqual(midCount, menu.txtDollar.Text);
        Assert.Equal(MoneyText.Dollars((float)(before + 0.5)), menu.txtDollar.Text);
        Assert.Equal(before + 0.5, HostDollars(), 4);
        // Launch stored 1 for level 2, so one win makes it 2.
        Assert.Equal(2, StoredKeys.Level.Read());
    }

    [Fact]
    public void Three_wins_of_three_stars_open_the_wheel_by_themselves_and_its_prize_is_credited_once()
    {
        // The wheel's threshold of 9 stars is three wins of three stars each.
        Launch(level: 1, """
            { "ab": { "ab_ad_interval": { "star_wheel_logic": 9, "slot_open_level": 99, "progress_bar_logic": 0 } },
              "forced": { "spinIndex": 1 } }
            """);
        var before = HostDollars();
        for (var win = 0; win < 3; win++)
        {
            WinWithThreeStars();
            RunUntil(() => Visible(EUITYPE.UIMainMenu) is CUIMainMenu, 5, "the main menu after win " + (win + 1));
            if (win < 2) Run(4f);
        }
        RunUntil(() => Visible(EUITYPE.UILuckySpin) is CUILuckySpin { _handleAble: true }, 8, "the lucky wheel");
        // Opening the wheel uses up the collected stars.
        Assert.Equal(0, StoredKeys.StarCount.Read());
        var spin = Screen<CUILuckySpin>(EUITYPE.UILuckySpin);
        var prize = spin.slotInfoBeans[1];
        Assert.Equal(SlotType.Dollor, prize.slotType);
        Press(spin, "btnSpin");

        RunUntil(() => Visible(EUITYPE.UILuckySpin) == null, 6, "the wheel to close");
        Run(5f);
        Assert.Equal(before + prize.num, HostDollars(), 4);
        // Looks again three seconds later, to catch a prize credited twice.
        Run(3f);
        Assert.Equal(before + prize.num, HostDollars(), 4);
    }
}
