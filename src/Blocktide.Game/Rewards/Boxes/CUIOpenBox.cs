using System.Collections;
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Animation;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Routines;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Progress;

namespace Blocktide.Game.Rewards;

/// <summary>
/// A reward box handing out three cards. A level box comes from a box on the board (the game stands still while
/// it is open, so it runs on real time) and sends its rewards flying to the board; any other box comes after a
/// win and hands its rewards on to the win screen or, when no slot follows, to the main menu. Opened with
/// (false, star count) or (true, the board's box).
/// </summary>
public sealed class CUIOpenBox : CUIBase
{
    public const float LevelBoxDelay = 1.83f;
    public const float BoxDelay = 1f;

    public bool isLevelBox;
    public int starCount;
    public List<Core_SlotInfoBean> getDatas = [];
    public bool _isNeedReward;
    public Core_GameCheckBean gameCheckBean = Core_GameCheckBean.Create();
    public SkeletonAnimation sgBox = null!;
    public Node sgTop = null!;
    public Node objReward = null!;
    public Node[] itemPos = [];
    public Button btnCollect = null!;
    public Action? callback;

    private readonly List<Node> _cards = [];
    private bool _taken;

    protected override void Awake()
    {
        sgBox = Node.Part<SkeletonAnimation>("sgBox");
        sgTop = Node.Part("sgTop");
        objReward = Node.Part("objReward");
        itemPos = Enumerable.Range(0, CUIOpenBoxTemplate.CardX.Length).Select(i => Node.Part("itemPos" + i)).ToArray();
        btnCollect = Node.Part<Button>("btnCollect");
    }

    public override void Init(object[] param)
    {
        var opening = OpenBoxOpening.From(param);
        isLevelBox = opening.IsLevelBox;
        TopBanner.Play(sgTop, unscaled: true);
        sgTop.Part<Label>("text").FadeTo(1, 0.25f).SetDelay(0.5f).SetEase(Ease.Linear).SetUnscaled();
        sgBox.UnscaledTime = true;
        if (!isLevelBox)
        {
            starCount = opening.Stars;
            sgBox.Node.ScaleTo(CUIOpenBoxTemplate.BoxShownScale, 0.5f).SetEase(Ease.OutBack).SetDelay(0.5f).SetUnscaled();
            StartRoutine(Open(BoxDelay));
            return;
        }
        // The board's own box plays the opening when it has one; otherwise this screen's box stands in for it.
        if (opening.BoardBox?.GetComponentInChildren<SkeletonAnimation>() is { } boardBox)
        {
            sgBox.Node.SetActive(false);
            sgBox = boardBox;
            sgBox.UnscaledTime = true;
        }
        else
        {
            sgBox.Node.LocalScale = new Vector3(CUIOpenBoxTemplate.BoxShownScale);
        }
        World.Clock.TimeScale = 0;
        StartRoutine(Open(LevelBoxDelay));
        _isNeedReward = Core_GameBrigdeMgr.IsBlockNeedRewardAd(Session.GetCurLevelId(), true);
        if (_isNeedReward) Core_GameBrigdeMgr.OnBoxShow();
    }

    public override void OnEnter()
    {
        base.OnEnter();
        Session.ChangeGameState(GameState.None);
        callback += LoadingCallback;
        btnCollect.OnClick.AddListener(Collect);
    }

    public override void OnExit()
    {
        base.OnExit();
        btnCollect.OnClick.RemoveListener(Collect);
        World.Clock.TimeScale = 1;
    }

    /// <summary>Collect: the rewards are taken, after the box's ad when one shows.</summary>
    public void Collect()
    {
        if (!_handleAble || _taken) return;
        PlayClipBtn();
        var level = Session.GetCurLevelId();
        if (!isLevelBox)
        {
            if (!Core_GameBrigdeMgr.OnBoxGet(Take)) Take();
            return;
        }
        Log.Info("SDK>>>>是否需要播放大礼盒广告:" + _isNeedReward);
        if (_isNeedReward)
        {
            Core_GameBrigdeMgr.OnBlockAdClick(Take, gameCheckBean, () =>
            {
                gameCheckBean = Core_GameCheckBean.Create();
                Log.Info("SDK>>>>大礼盒广告播放失败");
                // No ad could be shown: the box is not held hostage to one.
                if (!Core_GameBrigdeMgr.BlockAdWasShown(true)) Take();
            }, true);
        }
        else if (!Core_GameBrigdeMgr.OnBlockGet(level, Take, true))
        {
            Log.Info("SDK>>>>大礼盒广告播放失败");
            Take();
        }
    }

    /// <summary>Behind the curtain: the level's screens go and the main menu takes the stars and the rewards.</summary>
    public void LoadingCallback()
    {
        callback -= LoadingCallback;
        var ui = CUIManager.Instance;
        ui.CloseUI(this);
        ui.CloseUI(EUITYPE.UIGame);
        ui.CloseUI(EUITYPE.UIWin);
        MainMenuOpening.Home(starCount, review: true).Open(ui);
        PBroadcast.SendEnevt(Msg.GetLuckySpin, getDatas);
    }

    private IEnumerator Open(float delay)
    {
        yield return new WaitForSecondsRealtime(delay);
        sgBox.SetAnimation(0, BoxRig.OpenClip, loop: false);
        var lead = (delay - 1) / 2.5f + 0.25f;
        if (sgBox.Node.ChildCount > 0)
        {
            var burst = sgBox.Node.GetChild(0);
            World.Tweens.Delay(lead, () => burst.SetActive(true)).SetUnscaled().SetTarget(sgBox.Node);
        }
        CAudioManager.Instance?.PlaySFX(SoundNames.Cardappear);
        yield return new WaitForSecondsRealtime(lead);

        var rewards = isLevelBox ? Core_GameBrigdeMgr.GetBlockGiftRewardThree() : Core_GameBrigdeMgr.GetBoxReward();
        for (var i = 0; i < rewards.Count && i < itemPos.Length; i++)
        {
            getDatas.Add(rewards[i]);
            DealCard(rewards[i], itemPos[i]);
            yield return new WaitForSecondsRealtime(0.15f);
        }
        sgBox.SetAnimation(0, BoxRig.OpenLoopClip, loop: true);
        yield return new WaitForSecondsRealtime(0.5f);
        btnCollect.Node.ScaleTo(1, 0.25f).SetEase(Ease.OutBack).SetUnscaled();
    }

    private void DealCard(Core_SlotInfoBean reward, Node place)
    {
        var card = CUIOpenBoxTemplate.Card(Node, "card" + _cards.Count, new Vector2(objReward.LocalPosition.X, objReward.LocalPosition.Y));
        _cards.Add(card);
        card.LocalScale = Vector3.Zero;
        var picture = card.Part<Image>("imgReward");
        var sprite = PrizePictures.For(reward, inBox: true);
        picture.Sprite = sprite;
        picture.Color = sprite != null ? Color.White : UiPalette.Gold;
        var label = card.Part<Label>("txtReward");
        label.Text = PrizeLabels.Card(reward);
        label.Color = label.Color.WithAlpha(0);
        card.ScaleTo(1, 0.35f).SetEase(Ease.Linear).SetUnscaled();
        card.LocalMoveTo(place.LocalPosition, 0.25f).SetEase(Ease.Linear).SetUnscaled().OnComplete(() =>
        {
            label.FadeTo(1, 0.25f).SetEase(Ease.Linear).SetUnscaled();
            Bob(card);
        });
    }

    // Each card bobs by its own amount and at its own pace.
    private static void Bob(Node card)
    {
        float offset;
        do offset = RandomSource.Next(-20, 21); while (Math.Abs(offset) < 7);
        var period = RandomSource.Range(1, 2);
        card.LocalMoveYTo(offset, period).SetRelative().SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
    }

    private void Take()
    {
        if (_taken) return;
        _taken = true;
        PrizeCredit.TakeBox(getDatas);
        var ui = CUIManager.Instance;
        if (isLevelBox)
        {
            for (var i = 0; i < getDatas.Count && i < itemPos.Length; i++) AnnounceOnBoard(getDatas[i], i);
            ui.CloseUI(this);
            return;
        }
        // The win screen carries the rewards on to the slot machine; without one (a box opened on the main menu)
        // the rewards go home the usual way rather than being lost.
        if (Core_GameBrigdeMgr.IsNeedSlot(Session.GetCurLevelId()) && ui.VisibleScreens(EUILEVELTYPE.Pop).Any(s => s.UIType == EUITYPE.UIWin))
        {
            ui.CloseUI(this);
            PBroadcast.SendEnevt(Msg.Back2Win, getDatas);
        }
        else
        {
            LoadingCurtain.Open(callback!);
        }
    }

    private void AnnounceOnBoard(Core_SlotInfoBean reward, int i)
    {
        var name = RewardKinds.IsMateria(reward.slotType) ? "Materias" : RewardKinds.ItemName(reward.slotType);
        if (name == null) return;
        var picture = i < _cards.Count ? _cards[i].Part<Image>("imgReward").Sprite : null;
        PBroadcast.SendEnevt<string, Sprite?, Vector3>(Msg.GetProp, name, picture, itemPos[i].Position);
    }
}
