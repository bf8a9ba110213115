/*
 * Drives one row of the redeem list. The list screen sets the kind and passes a balance record to
 * SetPayInfo, which draws the bar, count, value and button colour, and repeats this on
 * UpdateRedeemData while it is open. A press runs Redeem, which sends that broadcast first so that
 * the list can replace payInfo, then chooses by kind and by Reached between the address form, the
 * notice and a piece screen.
 */
using Blocktide.Engine;
using Blocktide.Engine.Audio;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Progress;
using Blocktide.Game.Sdk;

namespace Blocktide.Game.Rewards;

/// <summary>One offer of the redeem list: its progress towards the threshold and what pressing it does.</summary>
public sealed class CRedeemItem : Component
{
    public SlotType redeemType;
    public Core_PayInfoBean payInfo = RedeemOffers.FixedRecord();
    public bool inited;

    public Button btn = null!;
    public Image imgProgress = null!;
    public Label txtCurrent = null!;
    public Label txtReward = null!;
    public Label txtDescription = null!;

    private IAudioClip? _clickSound;

    protected override void Awake()
    {
        btn = Node.Part<Button>("btnRedeem");
        imgProgress = Node.Part<Image>("imgTrack/imgFill");
        txtCurrent = Node.Part<Label>("txtCurrent");
        txtReward = Node.Part<Label>("txtReward");
        txtDescription = Node.Part<Label>("txtDescription");
    }

    /// <summary>Shows a balance record; the button is wired the first time.</summary>
    public void SetPayInfo(Core_PayInfoBean record, IAudioClip? clickSound)
    {
        payInfo = record;
        _clickSound = clickSound;
        imgProgress.FillAmount = ProgressText.Fill(record.collectCount, record.needCount);
        txtCurrent.Text = ProgressText.Of(record.collectCount, record.needCount);
        txtReward.Text = MoneyText.Dollars(record.rewardCount);
        ShowReached();
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "SDK>>>>可兑换金额{0}  已搜集数量{1}  需要数量{2}", record.rewardCount, record.collectCount, record.needCount));
        // SetPayInfo runs again on every refresh, so the listener is added on the first call only;
        // a second one would make a single press run Redeem twice.
        if (inited) return;
        inited = true;
        btn.OnClick.AddListener(Redeem);
    }

    public void SetDescription(string text) => txtDescription.Text = text;

    /// <summary>
    /// Worked out from the current payInfo at each read, so a record replaced in the middle of
    /// Redeem counts at once. Meeting the target exactly is enough.
    /// </summary>
    private bool Reached => payInfo.collectCount >= payInfo.needCount;

    // Short of its target the offer's button is grey; it still answers, with the notice or the pieces.
    private void ShowReached() => UiLook.ShowReady(btn, UiPalette.Go, Reached);

    public void Redeem()
    {
        UiSound.Play(_clickSound);
        // The offer list reads every balance again first: this offer is decided on what the ledger holds now.
        PBroadcast.SendEnevt(Msg.UpdateRedeemData);
        switch (redeemType)
        {
            case SlotType.Empty or SlotType.Dollor or SlotType.Coin or SlotType.Amazon or SlotType.PiggyBank
                or SlotType.Dollor1 or SlotType.Coin1:
                if (Reached) OpenAddress();
                else PBroadcast.SendEnevt(Msg.ShowRedeemTips, redeemType);
                break;
            // The phone opens its piece screen whether the target is reached or not; that screen
            // counts the pieces itself and leads on to the address form.
            case SlotType.PhoneChip:
                CUIManager.Instance.OpenUI(EUITYPE.UIRedeemIphone, [payInfo]);
                break;
            case SlotType.Jewlry or SlotType.Watch:
                if (Reached)
                {
                    OpenAddress();
                    break;
                }
                var jewellery = redeemType == SlotType.Jewlry;
                CUIManager.Instance.OpenUI(jewellery ? EUITYPE.UIJewelries : EUITYPE.UIWatchs, [payInfo]);
                // The address form sends this event when it opens, with "1" as the last value, so
                // the reached branch above does not send it here.
                Core_GameBrigdeMgr.Statics512(CAdjustEvent.C_REDEEM, jewellery ? "6" : "7", "0");
                break;
        }
    }

    private void OpenAddress() => new RedeemAddressOpening(payInfo, redeemType).Open(CUIManager.Instance);
}
