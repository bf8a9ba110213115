using Blocktide.Game.Bridge;

namespace Blocktide.Host.Tests.Facade;

public sealed class AdPacingTests : FacadeTest
{
    private int _closed;

    private void Close() => _closed++;

    // A player's level cycles on the shipped host.json, every ad preloaded as its screen would: a gift and a big gift
    // box opened mid-level, the win's reward box every fourth level, and the slot left by "no thanks" or its prize
    // taken without doubling, in turn.
    [Fact]
    public void The_shipped_values_give_at_most_one_full_screen_ad_per_level_cycle()
    {
        File.Copy(Path.Combine(RepositoryAssets(), "host.json"), Path.Combine(AssetsFolder, "host.json"), overwrite: true);
        Start(attached: true);
        var shownPerCycle = new List<int>();
        var rewardedOffers = 0;
        for (var level = 2; level <= 41; level++)
        {
            var shown = 0;
            Core_GameBrigdeMgr.OnBlockGetShow();
            if (Core_GameBrigdeMgr.IsBlockNeedRewardAd(level, isBigGift: false)) rewardedOffers++;
            else shown += Shown(Core_GameBrigdeMgr.OnBlockGet(level, Close, isBigGift: false));
            if (Core_GameBrigdeMgr.IsBlockNeedRewardAd(level, isBigGift: true)) rewardedOffers++;
            else shown += Shown(Core_GameBrigdeMgr.OnBlockGet(level, Close, isBigGift: true));
            if (level % 4 == 0)
            {
                Core_GameBrigdeMgr.OnBoxShow();
                shown += Shown(Core_GameBrigdeMgr.OnBoxGet(Close));
            }
            Core_GameBrigdeMgr.OnRewardGetShow();
            Core_GameBrigdeMgr.OnSlotMoreViewShow();
            Core_GameBrigdeMgr.OnSlotDoubleViewShow();
            shown += Shown(level % 2 == 0 ? Core_GameBrigdeMgr.OnAbandonMore(level, Close) : Core_GameBrigdeMgr.OnAbandonGouble(level, Close));
            shownPerCycle.Add(shown);
        }

        Assert.All(shownPerCycle, shown => Assert.InRange(shown, 0, 1));
        Assert.Equal(0, rewardedOffers);
        Assert.Contains(1, shownPerCycle);
        AssertNoBridgeErrors();
    }

    // An ad that shows is waited out, so the next one can show.
    private int Shown(bool shown)
    {
        if (!shown) return 0;
        var closes = _closed;
        Assert.True(StepUntil(() => _closed > closes));
        Settle();
        return 1;
    }
}
