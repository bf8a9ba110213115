using System.Collections;
using System.Globalization;
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Animation;
using Blocktide.Engine.Audio;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Routines;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Sdk;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Board;

/// <summary>
/// The win screen: stars and score of the level, the reward-box bar, a life back and the saved level moved on
/// when it closes; from here the player goes on to the slot machine when the host asks for it, or home.
/// Opened with [goal icons and labels, the three stars, the score, whether the win sequence was skipped].
/// </summary>
public sealed class CUIWin : CUIBase
{
    public const float PanelSeconds = 0.25f;
    public const float BoxFillSeconds = 0.5f;

    public Node transBg = null!;
    public Label txtLevel = null!;
    public Label txtScore = null!;
    public Button btnClose = null!;
    public Button btnContinue = null!;
    /// <summary>Goal row layouts: element n - 1 serves n goals.</summary>
    public Node[] objTarget = [];
    public Node[] objStars = [];
    public IReadOnlyDictionary<Sprite, Label> dicTarget = new Dictionary<Sprite, Label>();
    public Action? callback;
    public Node objMask = null!;
    public IAudioClip?[] starsClip = [];
    public int starCount;
    public int levelId;
    public Node objBox = null!;
    public Image imgProgress = null!;
    public SkeletonAnimation sgBox = null!;
    /// <summary>The level's place in the box cycle.</summary>
    public float p;
    /// <summary>Levels per box.</summary>
    public int boxAb;
    /// <summary>This win completes a box: leaving waits for the box screen.</summary>
    public bool isGetBox;
    /// <summary>Rewards handed on to the slot machine.</summary>
    public List<Core_SlotInfoBean>? slotInfos;

    private Node _ticks = null!;
    private bool _lifeGiven;

    protected override void Awake()
    {
        transBg = Node.Find(nameof(transBg))!;
        txtLevel = Widget<Label>(nameof(txtLevel));
        txtScore = Widget<Label>(nameof(txtScore));
        btnClose = Widget<Button>(nameof(btnClose));
        btnContinue = Widget<Button>(nameof(btnContinue));
        objTarget = Enumerable.Range(1, CUIWinTemplate.GoalRows).Select(n => transBg.Part("row" + n)).ToArray();
        objStars = Enumerable.Range(0, 3).Select(i => transBg.Part(nameof(objStars) + i)).ToArray();
        objMask = Node.Find(nameof(objMask))!;
        objBox = transBg.Part(nameof(objBox));
        imgProgress = Widget<Image>(nameof(imgProgress));
        sgBox = Widget<SkeletonAnimation>(nameof(sgBox));
        _ticks = objBox.Part("ticks");
        starsClip = SoundNames.WinStars.Select(BoardAudio.Load).ToArray();
    }

    public override void Init(object[] param)
    {
        dicTarget = param.Length > 0 && param[0] is IReadOnlyDictionary<Sprite, Label> goals ? goals : dicTarget;
        ShowGoals();
        var stars = param.Length > 1 ? StarsOf(param[1]) : [];
        for (var i = 0; i < Math.Min(stars.Count, objStars.Length); i++)
        {
            if (!stars[i]) continue;
            starCount++;
            AnimateStar(i);
        }
        txtScore.Text = ScoreText(param.Length > 2 && param[2] is int score ? score : 0);
        objMask.SetActive(param.Length > 3 && param[3] is true);
        ShowEarnings(param.Length > 4 ? param[4] as LevelEarnings : null);
        if (Core_GameBrigdeMgr.GetBoxAB() > 0 && Core_GameBrigdeMgr.IsFunOpen()) StartRoutine(GetBox());
    }

    public override void OnEnter()
    {
        base.OnEnter();
        Session.state = GameState.Complete;
        levelId = Session.GetCurLevelId();
        _lifeGiven = false;
        boxAb = Core_GameBrigdeMgr.GetBoxAB();
        var showBox = boxAb > 0 && Core_GameBrigdeMgr.IsFunOpen();
        if (showBox)
        {
            var progress = WinBoxProgress.For(levelId, boxAb);
            p = progress.p;
            isGetBox = progress.isGetBox;
            imgProgress.FillAmount = progress.From;
        }
        objBox.SetActive(showBox);
        for (var i = 1; i < boxAb; i++)
            CUIWinTemplate.Tick(_ticks, new Vector2(CUIWinTemplate.BarWidth / boxAb * i - CUIWinTemplate.BarWidth / 2, 15));

        Core_GameBrigdeMgr.Statics512(CAdjustEvent.GAME_VICTORY, levelId.ToString(CultureInfo.InvariantCulture));
        CAdjustEvent.SendLevelEvent();
        transBg.LocalScale = Vector3.Zero;
        transBg.ScaleTo(1, PanelSeconds).SetEase(Ease.OutBack);
        txtLevel.Text = LevelScreenText.Level(levelId);
        callback += LoadingCallback;
        btnClose.OnClick.AddListener(Back2Home);
        btnContinue.OnClick.AddListener(Back2Home);
        PBroadcast.AddListener<List<Core_SlotInfoBean>>(Msg.Back2Win, MSG_Back2Win);
    }

    public override void OnExit()
    {
        base.OnExit();
        KeepWin();
        PBroadcast.RemoveListener<List<Core_SlotInfoBean>>(Msg.Back2Win, MSG_Back2Win);
        btnClose.OnClick.RemoveListener(Back2Home);
        btnContinue.OnClick.RemoveListener(Back2Home);
    }

    /// <summary>
    /// Moves the saved level on past the won one: as the screen closes, or as the game quits while it is open (a
    /// player who closes the window on the win screen keeps the win). Storing the won level's number makes a second
    /// call change nothing.
    /// </summary>
    public void KeepWin()
    {
        StoredKeys.Level.Write(levelId);
        Session.passLevel = true;
    }

    /// <summary>The game quits while the screen is open: the player keeps the win and its life, as leaving would give.</summary>
    public void KeepOnQuit()
    {
        GiveLifeBack();
        KeepWin();
    }

    // A won level gives its life back, once, up to the most lives a player holds.
    private void GiveLifeBack()
    {
        if (_lifeGiven) return;
        _lifeGiven = true;
        var hp = StoredKeys.Hp.IsPresent ? StoredKeys.Hp.Read() : 0;
        if (hp <= LivesRule.MaxHp - 1) StoredKeys.Hp.Write(hp + 1);
    }

    /// <summary>The score's digits with "/" before the last three: 12345 reads "12/345".</summary>
    public static string ScoreText(int score)
    {
        var digits = score.ToString(CultureInfo.InvariantCulture);
        return digits.Length < 3 ? digits : digits[..^3] + "/" + digits[^3..];
    }

    /// <summary>The bar fills up to this level's place; a full box plays its opening and the box screen opens.</summary>
    public IEnumerator GetBox()
    {
        yield return new WaitForSeconds(0.5f);
        World.Tweens.To(() => imgProgress.FillAmount, f => imgProgress.FillAmount = f, p / boxAb, BoxFillSeconds)
            .SetEase(Ease.Linear)
            .SetTarget(imgProgress.Node);
        yield return new WaitForSeconds(0.5f);
        if (!isGetBox) yield break;
        sgBox.SetAnimation(0, CUIWinTemplate.BoxOpenClip, loop: false);
        yield return new WaitForSeconds(1f);
        OpenBoxOpening.WithStars(starCount).Open(CUIManager.Instance);
    }

    /// <summary>
    /// Leaves the win screen (close and continue buttons): a life back (up to five), then the slot machine when
    /// the host wants it after this level, or home behind the curtain. A win that fills a box waits for its screen.
    /// </summary>
    public void Back2Home()
    {
        if (!_handleAble || isGetBox) return;
        _handleAble = false;
        GiveLifeBack();
        transBg.ScaleTo(0, PanelSeconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            var needSlot = Core_GameBrigdeMgr.IsNeedSlot(levelId);
            Log.Info("SDK>>>>第" + levelId + "关是否需要老虎机:" + needSlot);
            if (needSlot)
            {
                CUIManager.Instance.CloseUI(this);
                CUIManager.Instance.OpenUI(EUITYPE.UISlot, [starCount, slotInfos ?? []]);
            }
            else
            {
                LoadingCurtain.Open(callback!);
            }
        });
    }

    /// <summary>The box screen has handed out its rewards: they go on to the slot machine, and the screen leaves.</summary>
    public void MSG_Back2Win(List<Core_SlotInfoBean> infoBean)
    {
        isGetBox = false;
        slotInfos = infoBean;
        Back2Home();
    }

    /// <summary>Behind the curtain: the win and game screens go, the main menu comes up with the stars won.</summary>
    public void LoadingCallback()
    {
        var ui = CUIManager.Instance;
        ui.CloseUI(this);
        ui.CloseUI(EUITYPE.UIGame);
        MainMenuOpening.Home(starCount, review: true).Open(ui);
    }

    private void ShowGoals()
    {
        var count = dicTarget.Count;
        if (count > objTarget.Length)
            Log.Warning($"The win screen shows {objTarget.Length} of the level's {count} goals");
        var shown = Math.Min(count, objTarget.Length) - 1;
        for (var i = 0; i < objTarget.Length; i++) objTarget[i].SetActive(i == shown);
        if (shown < 0) return;
        var row = objTarget[shown];
        var slot = 0;
        foreach (var sprite in dicTarget.Keys.Take(row.ChildCount))
            row.GetChild(slot++).GetChild(0).GetComponent<Image>()!.Sprite = sprite;
    }

    // The star falls into its place from above, big and faint, and lands with its sound and a sparkle.
    private void AnimateStar(int i)
    {
        var star = objStars[i];
        var face = star.GetChild(0).GetComponent<Graphic>()!;
        var start = 0.3f + 0.3f * i;
        face.FadeTo(1f, 0.05f)
            .SetEase(Ease.Linear).SetDelay(0.25f).SetTarget(star);
        star.ScaleTo(1, 0.3f).SetEase(Ease.OutBack).SetDelay(start);
        star.LocalMoveTo(Vector3.Zero, 0.3f).SetEase(Ease.Linear).SetDelay(start).OnComplete(() =>
        {
            UiSound.Play(starsClip.ElementAtOrDefault(i));
            star.GetChild(1).SetActive(true);
        });
    }

    // The game screen hands over its star toggles.
    private static IReadOnlyList<bool> StarsOf(object stars) => stars switch
    {
        IEnumerable<Toggle> toggles => toggles.Select(t => t.IsOn).ToArray(),
        IEnumerable<bool> flags => flags.ToArray(),
        _ => [],
    };

    private T Widget<T>(string name) where T : class => transBg.Part<T>(name);

    /// <summary>The seconds after the screen opens when the earnings start counting up, once the stars have landed.</summary>
    public const float EarnedCountDelay = 0.9f;

    // What the level brought in counts up from nothing, coins whole and dollars to the ten-thousandth.
    private void ShowEarnings(LevelEarnings? earned)
    {
        var coins = transBg.Part<Label>("txtEarnedCoins");
        var dollars = transBg.Part<Label>("txtEarnedDollars");
        var coinTotal = earned?.Coins ?? 0;
        var dollarTotal = earned?.Dollars ?? 0;
        coins.Text = "+0";
        dollars.Text = "+$0";
        World.Tweens.Delay(EarnedCountDelay, () =>
        {
            if (coinTotal > 0) CountUp.Run(coins, 0, coinTotal, 0.8f, v => "+" + MoneyText.CoinsWhole(v));
            if (dollarTotal > 0) CountUp.Run(dollars, 0, dollarTotal, 0.8f, v => "+" + MoneyText.Dollars(v));
        }).SetTarget(transBg);
    }
}
