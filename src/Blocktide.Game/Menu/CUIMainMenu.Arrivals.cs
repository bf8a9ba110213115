/*
 * Plays the arrival of rewards on the main menu and pays out the money among them. Opening rewards
 * and the spin message both end in RewardArrives, which locks the menu through _handleAble and
 * picks a path by slot type. Money is credited first and animated afterwards, so the trails and
 * the running counter only show a payment already made. Other kinds are pure animation towards a
 * button. Each path has to set _handleAble back to true, or the menu stays locked.
 */
using System.Collections;
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Routines;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Engine.Ui;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Rewards;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Menu;

// Rewards won on other screens arrive on the menu: coins and dollars burst and trail into their counters and are
// credited here; every other kind flies to the button where it is kept (it was credited where it was won).
public sealed partial class CUIMainMenu
{
    public const int Trails = 10;
    public const float TrailFlightSeconds = 0.5f;
    /// <summary>
    /// Matches the landing of the first trail: it leaves at 0.75 s and flies 0.5 s, arriving at
    /// 1.25 s. The tenth leaves at 1.2 s and lands at 1.7 s, just before the counter stops at 1.75
    /// s. Change these times together with the delay in LaunchTrail.
    /// </summary>
    public const float CounterStartSeconds = 1.25f;
    public const float ArrivalCounterSeconds = 0.5f;
    public const float BurstSeconds = 2f;
    public const float RewardSpacingSeconds = 0.5f;

    private void ReceiveOpeningRewards()
    {
        // Stars need both a positive star price and the open wheel feature; otherwise they are not
        // animated or added here.
        if (_opening.Stars > 0 && Core_GameBrigdeMgr.GetSpandAB() > 0 && isOpenAB) StartRoutine(StarsArrive(_opening.Stars));
        if (_opening.Reward is { } reward && reward.slotType != SlotType.Empty) GetReward(reward, _opening.Value, needReview: true);
    }

    /// <summary>"MSG_GetLuckySpin": rewards won on another screen arrive one after another.</summary>
    public void MSG_GetLuckySpin(List<Core_SlotInfoBean>? rewards) => StartRoutine(RewardsArrive(rewards ?? []));

    /// <summary>One reward arrives; coins and dollars are credited with <paramref name="value"/>.</summary>
    public void GetReward(Core_SlotInfoBean slotInfo, float value, bool needReview) =>
        StartRoutine(RewardArrives(slotInfo, value, needReview));

    /// <summary>
    /// Starts the rewards at 0.5 s, 1 s, 1.5 s and so on, without waiting for the one before to
    /// finish. An empty list only waits.
    /// </summary>
    private IEnumerator RewardsArrive(List<Core_SlotInfoBean> rewards)
    {
        yield return new WaitForSeconds(RewardSpacingSeconds);
        foreach (var reward in rewards)
        {
            GetReward(reward, reward.num, needReview: false);
            yield return new WaitForSeconds(RewardSpacingSeconds);
        }
    }

    private IEnumerator RewardArrives(Core_SlotInfoBean slotInfo, float value, bool needReview)
    {
        // Locked before the review wait, so the two seconds before an opening reward shows are
        // covered as well.
        _handleAble = false;
        if (needReview)
        {
            yield return new WaitForSeconds(2f);
            if (ReviewRequest.ShouldAsk(StoredKeys.InAppReview.IsPresent, Core_GameBrigdeMgr.IsRateOpen(),
                    Session.GetCurLevelId()))
            {
                CUIManager.Instance.OpenUI(EUITYPE.UIReview);
                // One frame passes after the review screen is opened; the arrival then goes on
                // without waiting for the player's answer.
                yield return null;
            }
        }
        switch (slotInfo.slotType)
        {
            case SlotType.Dollor or SlotType.Dollor1:
                MoneyArrives(slotInfo, dollars: true, value);
                break;
            case SlotType.Coin or SlotType.Coin1:
                MoneyArrives(slotInfo, dollars: false, value);
                break;
            case SlotType.Empty:
                _handleAble = true;
                break;
            default:
                FlyToKeeper(slotInfo);
                break;
        }
    }

    // The prize is credited under its own operation: the same prize arriving twice is paid, and celebrated, once.
    private void MoneyArrives(Core_SlotInfoBean prize, bool dollars, float value)
    {
        var manager = Session;
        // Read before the payment, because the counter has to start from the old balance: 20 coins
        // and a prize of 5 run from 20 to 25.
        var balance = dollars ? manager.GetDollar() : manager.GetCoin();
        // The Use methods take an amount to spend, so the negative value credits it. The operation
        // id is what lets a repeated prize be recognised.
        var paid = dollars ? manager.UseDollar(-value, "prize", prize.operationId) : manager.UseCoin(-value, "prize", prize.operationId);
        if (!paid)
        {
            ShowBalances();
            _handleAble = true;
            return;
        }

        CAudioManager.Instance?.PlaySFX(dollars ? SoundNames.DollarBreak : SoundNames.GetCoin);
        CUtil.LoadTempObj(dollars ? CacheType.DollarBoom : CacheType.CoinBoom, _flyLayer, _flyLayer.Position, BurstSeconds, null);
        var counter = dollars ? txtDollar : txtCoin;
        for (var i = 0; i < Trails; i++) LaunchTrail(dollars, i, counter.Node.Position);

        World.Tweens.Virtual(balance, balance + value, ArrivalCounterSeconds,
                amount => counter.Text = dollars ? MoneyText.Dollars(amount) : MoneyText.CoinsWhole(amount))
            .SetEase(Ease.Linear)
            .SetDelay(CounterStartSeconds)
            .SetTarget(counter.Node)
            .OnComplete(() =>
            {
                CUtil.Shake(1);
                // The menu is released only when the counter has finished; ShowBalances then
                // replaces the animated number with the real balance.
                _handleAble = true;
                ShowBalances();
                InitNetEarn();
            });
    }

    private void LaunchTrail(bool dollars, int i, Vector3 counter)
    {
        var kind = dollars ? CacheType.EftDollarTrail : CacheType.EftCoinTrail;
        var pool = CCacheManager.instance;
        var trail = pool.LoadCache(kind, _flyLayer);
        CUtil.Shake(2);
        trail.Position = _flyLayer.Position + new Vector3(RandomSource.Next(-150, 150), RandomSource.Next(-100, 51), 0);
        // Each trail starts 0.05 s after the one before, which turns the burst into a stream. On
        // landing it goes back to the pool under the kind it was loaded with.
        trail.MoveTo(counter, TrailFlightSeconds).SetEase(Ease.InBack).SetDelay(0.75f + 0.05f * i).OnComplete(() =>
        {
            CAudioManager.Instance?.PlaySFX(dollars ? SoundNames.GetDollar : SoundNames.CoinMain);
            pool.AddCache(kind, trail);
        });
    }

    // The reward's picture grows in the middle, then flies to the button that keeps it, which pulses.
    private void FlyToKeeper(Core_SlotInfoBean reward)
    {
        // Without a sprite the copy is drawn as a plain gold square, so the flight is still seen.
        var sprite = PrizePictures.For(reward, inBox: false);
        var copy = UiKit.Image(_flyLayer, "rewardCopy", Vector2.Zero, new Vector2(180, 180), sprite != null ? Color.White : UiPalette.Gold, sprite);
        copy.PreserveAspect = true;
        copy.RaycastTarget = false;
        var node = copy.Node;
        node.LocalScale = Vector3.Zero;
        var keeper = KeeperOf(reward.slotType);
        // Takes 2 s: 0.5 s growing, 1 s standing and 0.5 s flying while it shrinks to half size.
        // The menu is released on landing, without waiting for the button's pulse.
        World.Tweens.Sequence().SetTarget(node)
            .Append(node.ScaleTo(1, 0.5f).SetEase(Ease.OutBack))
            .AppendInterval(1f)
            .Append(node.MoveTo(keeper.Position, 0.5f).SetEase(Ease.InBack))
            .Join(node.ScaleTo(0.5f, 0.5f))
            .AppendCallback(() =>
            {
                node.Destroy();
                keeper.ScaleTo(1.1f, 0.15f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
                _handleAble = true;
            });
    }

    /// <summary>
    /// Arms are tried from the top and compare enum order, so a SlotType member that is added or
    /// moved may change its button. Whatever fits neither range goes to the home tab.
    /// </summary>
    private Node KeeperOf(SlotType kind) => kind switch
    {
        < SlotType.Propscene1 => _features.VO.Node,
        >= SlotType.Materia1 and <= SlotType.Materia9 => _features.Materia.Node,
        _ => _tabs.Home.Node,
    };
}
