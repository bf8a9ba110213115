using System.Collections;
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Routines;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Rewards;

/// <summary>
/// The free prop offer of the shop: two random props, given away the first time and afterwards for a rewarded
/// ad, then five minutes of cool-down (kept across restarts) before the next pair.
/// </summary>
public sealed class CAdItem : Component
{
    /// <summary>The props by index: their stored counts and kinds (bomb, rocket, shuffle | colour ball, magic wand, hammer).</summary>
    public static readonly IReadOnlyList<(StoredInt Stored, SlotType Kind)> Props =
    [
        (StoredKeys.PlayBoom, SlotType.Propscene1), (StoredKeys.PlayRocket, SlotType.Propscene2),
        (StoredKeys.GameShuffle, SlotType.Propscene3), (StoredKeys.PlayColorBall, SlotType.Propscene4),
        (StoredKeys.GameRocket, SlotType.Propscene5), (StoredKeys.GameHammer, SlotType.Propscene6),
    ];

    /// <summary>The offer can be claimed; the main menu reads it to report the offer's ad page.</summary>
    public static bool canFree;

    internal static void Reset() => canFree = false;

    public int item01, item02;
    /// <summary>An offer press is in progress; <see cref="isAds"/> reads it.</summary>
    private readonly OfferPress press = new();
    public bool isAds { get => press.Held; set => press.Held = value; }
    public Core_GameCheckBean checkBean = Core_GameCheckBean.Create();

    public Button btnAds = null!;
    public Node objFree = null!, objItems = null!, objCD = null!;
    public Label txtCD = null!;
    public Image[] imgItems = new Image[2];
    public Image[] freeItem = new Image[2];
    public Node? transItemPos;
    /// <summary>Where the copies fly, above everything of the menu (the tab bar they fly into among it).</summary>
    public Node? flyLayer;

    /// <summary>
    /// The running countdown, or null when none is running.
    /// </summary>
    private Routine? _countdown;

    protected override void Awake()
    {
        btnAds = Node.Part<Button>("btnAds");
        objFree = Node.Part("btnAds/txtFree");
        objItems = Node.Part("objItems");
        objCD = Node.Part("objCD");
        txtCD = Node.Part<Label>("objCD/txtCD");
        for (var i = 0; i < 2; i++)
        {
            imgItems[i] = Node.Part<Image>("objItems/item" + i);
            freeItem[i] = Node.Part<Image>("freeItem" + i);
        }
    }

    protected override void Start()
    {
        DrawItems();
        var left = FreeOfferCooldown.SecondsLeft(StoredKeys.FreeItemCD.ReadTicks(), DateTime.Now);
        // A stored claim time means the free turn is over, so the ad look is restored here after a
        // restart, even if the cool-down has already ended.
        if (StoredKeys.FreeItemCD.IsPresent)
        {
            objFree.SetActive(false);
            ShowAdButton();
        }
        if (left <= 0) MakeAvailable();
        else CoolDown(left);
        btnAds.OnClick.AddListener(Claim);
    }

    public void Claim()
    {
        if (!press.TryTake()) return;
        CAudioManager.Instance?.PlaySFX(SoundNames.Btn_sfx);
        if (!StoredKeys.Free2Get.IsPresent) Grant();
        // A failed ad leaves the offer as it was: the next press asks again.
        else Core_GameBrigdeMgr.OnFreeAdClick(Grant, checkBean, press.LetGoWhenAdFails("SDK>>>>发放道具奖励广告加载失败"));
    }

    public void Grant()
    {
        if (Node.IsDestroyed) return;
        Log.Info("SDK>>>>发放道具奖励");
        objFree.SetActive(false);
        ShowAdButton();
        checkBean = Core_GameCheckBean.Create();
        StoredKeys.Free2Get.Set();
        Props[item01].Stored.Add(1);
        Props[item02].Stored.Add(1);
        StoredKeys.FreeItemCD.WriteNow();
        canFree = false;
        Fly();
        ScreenNotice.Show(TextKeys.ShopFreeClaimed, CLocalization.GetValue(TitleOf(item01)), CLocalization.GetValue(TitleOf(item02)));
        CoolDown(FreeOfferCooldown.Seconds);
    }

    private static string TitleOf(int item) => PropOffers.ByIconIndex.First(offer => offer.Count == Props[item].Stored).TitleKey;

    private void DrawItems()
    {
        item01 = RandomSource.Next(0, 3);
        item02 = RandomSource.Next(3, 6);
        foreach (var (image, item) in new[] { (0, item01), (1, item02) })
        {
            imgItems[image].Sprite = PropPictures.Of(Props[item].Kind);
            // The flying copy shares the sprite, so what flies is what was offered.
            freeItem[image].Sprite = imgItems[image].Sprite;
        }
    }

    private void MakeAvailable()
    {
        isAds = false;
        canFree = true;
        ShowClaimable(true);
        objItems.SetActive(true);
        objCD.SetActive(false);
        DrawItems();
    }

    private void CoolDown(int seconds)
    {
        ShowClaimable(false);
        isAds = true;
        objItems.SetActive(false);
        objCD.SetActive(true);
        if (_countdown != null) StopRoutine(_countdown);
        _countdown = StartRoutine(CountDown(seconds));
    }

    private IEnumerator CountDown(int seconds)
    {
        // Shows each remaining second for one second: from 3 it writes 3, 2 and 1, then opens the
        // offer. Zero never appears.
        for (var left = seconds; left >= 1; left--)
        {
            txtCD.Text = FreeOfferCooldown.Text(left);
            yield return new WaitForSeconds(1);
        }
        // Cleared first, so that a later CoolDown doesn't try to stop a routine that is already
        // ending.
        _countdown = null;
        MakeAvailable();
    }

    private void ShowAdButton()
    {
        Node.Part("btnAds/imgAd").SetActive(true);
        Node.Part("btnAds/txtAd").SetActive(true);
    }

    // Cooling down, the button is off and grey while the row counts the time down.
    private void ShowClaimable(bool claimable)
    {
        btnAds.Interactable = claimable;
        UiLook.ShowReady(btnAds, FreePropLook.AdFace, claimable);
    }

    // Both props appear over their pictures, wait, then fly into the home tab, which gives a little pulse.
    private void Fly()
    {
        for (var i = 0; i < freeItem.Length; i++)
        {
            var copy = freeItem[i].Node;
            copy.KillTweens();
            if (flyLayer != null) copy.SetParent(flyLayer);
            copy.SetActive(true);
            copy.Position = imgItems[i].Node.Position;
            copy.LocalScale = Vector3.Zero;
            var target = transItemPos;
            World.Tweens.Sequence().SetTarget(copy)
                .Append(copy.ScaleTo(1, 0.5f).SetEase(Ease.OutBack))
                .AppendInterval(1f)
                .Append(copy.MoveTo(target?.Position ?? copy.Position, 0.6f).SetEase(Ease.InBack, 0.5f))
                .Join(copy.ScaleTo(0.75f, 0.6f))
                .AppendCallback(() =>
                {
                    copy.SetActive(false);
                    target?.ScaleTo(1.1f, 0.15f).SetLoops(2, LoopType.Yoyo);
                });
        }
    }
}
