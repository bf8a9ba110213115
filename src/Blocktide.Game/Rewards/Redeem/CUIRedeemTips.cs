using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Sdk;

namespace Blocktide.Game.Rewards;

/// <summary>
/// The short notice of the redeem screens ("not enough yet", "invalid address"). Nothing opens it: it lives in
/// the redeem list's layout and listens from its creation to its destruction. Each notice shows at full opacity
/// and fades out after a moment.
/// </summary>
public sealed class CUIRedeemTips : Component
{
    public const float HoldSeconds = 1f;
    public const float FadeSeconds = 0.5f;

    /// <summary>Where the address notice stands: under the address form, clear of its field.</summary>
    public const float AddressNoticeY = -360;

    public Label txtTips = null!;
    private Image _back = null!;

    protected override void Awake()
    {
        txtTips = Node.Part<Label>("txtTips");
        _back = Node.GetComponent<Image>()!;
        SetAlpha(0);
        // Both subscriptions last as long as the component and need their exact counterpart in
        // OnDestroy, or the broadcast would keep calling a destroyed notice.
        PBroadcast.AddListener<SlotType>(Msg.ShowRedeemTips, MSG_ShowRedeemTips);
        PBroadcast.AddListener(Msg.Show777Tips, MSG_Show777Tips);
    }

    protected override void OnDestroy()
    {
        PBroadcast.RemoveListener<SlotType>(Msg.ShowRedeemTips, MSG_ShowRedeemTips);
        PBroadcast.RemoveListener(Msg.Show777Tips, MSG_Show777Tips);
    }

    public void MSG_ShowRedeemTips(SlotType kind)
    {
        var (code, key) = kind switch
        {
            SlotType.Dollor or SlotType.Dollor1 => ("1", TextKeys.RedeemNotEnoughCash),
            SlotType.Coin or SlotType.Coin1 => ("2", TextKeys.RedeemNotEnoughCoins),
            SlotType.Amazon => ("3", TextKeys.RedeemKeepCollecting),
            SlotType.Empty => (null, TextKeys.RedeemKeepCollecting),
            SlotType.PiggyBank => ("4", TextKeys.RedeemKeepCollecting),
            SlotType.PhoneChip => ("5", TextKeys.RedeemKeepCollecting),
            SlotType.Jewlry => ("6", null),
            SlotType.Watch => ("7", null),
            _ => ((string?)null, (string?)null),
        };
        if (code != null) Core_GameBrigdeMgr.Statics512(CAdjustEvent.C_REDEEM, code, "0");
        if (key != null) txtTips.Text = CLocalization.GetValue(key);
        Show(0);
    }

    public void MSG_Show777Tips()
    {
        txtTips.Text = CLocalization.GetValue(TextKeys.InvalidEmail);
        Core_GameBrigdeMgr.Statics512(CAdjustEvent.C_REDEEM, RedeemCodes.InvalidAddress, "0");
        Show(AddressNoticeY);
    }

    private void Show(float y)
    {
        Node.LocalPosition = Node.LocalPosition with { Y = y };
        Node.KillTweens();
        Node.SetAsLastSibling();
        SetAlpha(1);
        World.Tweens.To(() => txtTips.Color.A, SetAlpha, 0, FadeSeconds)
            .SetDelay(HoldSeconds).SetEase(Ease.Linear).SetTarget(Node);
    }

    private void SetAlpha(float alpha)
    {
        // The background stays slightly see-through: alpha 1 gives it 0.85, alpha 0.5 gives it
        // 0.425.
        txtTips.Color = txtTips.Color.WithAlpha(alpha);
        _back.Color = _back.Color.WithAlpha(alpha * 0.85f);
    }
}
