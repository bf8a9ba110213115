using System.Globalization;
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Progress;

// Stars, boxes and rewards arriving on the menu.
//
// SEAM: the star sequence (stars flying into the counter), the box routine and the reward arrival routine
// (bursts, trails and counters) come with the star-progress work. Until then the menu settles what arrives at
// once and without animation, so nothing won is lost: stars are added to the counter and coins and dollars are
// credited; every other kind was already credited by the screen that won it.
public sealed partial class CUIMainMenu
{
    public const float BoxBarWidth = 285;
    public const float BoxBarHeight = 19;

    private Image _boxBar = null!;

    private void ReceiveOpeningRewards()
    {
        if (_starCount > 0 && Core_GameBrigdeMgr.GetSpandAB() > 0 && isOpenAB) AddStars(_starCount);
        if (_reward != null && _reward.slotType != SlotType.Empty) GetReward(_reward, _rewardValue, needReview: true);
    }

    /// <summary>Rewards won on another screen.</summary>
    public void MSG_GetLuckySpin(List<Core_SlotInfoBean>? rewards)
    {
        foreach (var reward in rewards ?? []) GetReward(reward, reward.num, needReview: false);
    }

    /// <summary>SEAM: the arrival animation and the rating request come with the star-progress work.</summary>
    public void GetReward(Core_SlotInfoBean slotInfo, float value, bool needReview)
    {
        var manager = CGameManager.instance;
        switch (slotInfo.slotType)
        {
            case SlotType.Dollor or SlotType.Dollor1:
                manager.UseDollar(-value);
                break;
            case SlotType.Coin or SlotType.Coin1:
                manager.UseCoin(-value);
                break;
        }
        InitNetEarn();
    }

    /// <summary>SEAM: the stars fly in and may open the lucky spin once the star-progress work lands.</summary>
    private void AddStars(int count)
    {
        Log.Info("SDK>>>>得到" + count + "颗星");
        StoredKeys.StarCount.Add(count);
        InitNetEarn();
    }

    /// <summary>The lucky spin paid with stars.</summary>
    private void OpenLuckySpinByStars()
    {
        var price = Core_GameBrigdeMgr.GetSpandAB();
        CUIManager.Instance.OpenUI(EUITYPE.UILuckySpin);
        Log.Info("SDK>>>>使用了" + price + "颗星星");
        StoredKeys.StarCount.Add(-price);
        InitNetEarn();
    }

    /// <summary>Levels left to the next box and the bar of the current stage.</summary>
    private void DrawBoxProgress()
    {
        _boxBar ??= Node.Part<Image>("boxBar");
        var level = CGameManager.instance.GetCurLevelId();
        var boxTarget = StoredKeys.BoxTarget.Read();
        txtBoxProgress.Text = (boxTarget - level).ToString(CultureInfo.InvariantCulture);
        var stage = Math.Max(StoredKeys.CurTarget.Read(), 1);
        var filled = Math.Clamp((float)(level - 1 - StoredKeys.LastTarget.Read()) / stage, 0, 1);
        _boxBar.Node.Size = new Vector2(filled * BoxBarWidth, BoxBarHeight);
    }

    // Development shortcuts: W wins a level's worth of progress, Q opens a box.
    private void CheckDevKeys()
    {
        var keyboard = World.Input.Keyboard;
        if (keyboard.WasPressed(Key.W))
        {
            AddStars(RandomSource.Next(1, 4));
            StoredKeys.Level.Write(CGameManager.instance.GetCurLevelId());
            UpdateLevel();
            DrawBoxProgress();
        }
        if (keyboard.WasPressed(Key.Q)) CUIManager.Instance.OpenUI(EUITYPE.UIOpenBox, [false, 0]);
    }
}
