using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Progress;
using Blocktide.Game.Sdk;

namespace Blocktide.Game.Rewards;

/// <summary>
/// The address form of a redeem request. A valid address redeems through the wallet at once, both of the host's
/// steps together (the balance held, then the request recorded), and only then goes first in the history; a
/// balance the ledger no longer holds is refused with the short-of-it notice; an invalid address is refused with
/// the notice and a red field. Nothing changes on a refusal.
/// </summary>
public sealed class CUIRedeemEmail : PopupScreen
{
    public const int MaxAddressLength = 80;
    private static readonly Color RefusedField = UiPalette.Hint.WithAlpha(0.25f);

    public InputField inputEmail = null!;
    public Button btnSubmit = null!, btnClose = null!;
    public Core_PayInfoBean payInfo = RedeemOffers.FixedRecord();
    public SlotType slotType;

    private Image _field = null!;

    protected override void Awake()
    {
        base.Awake();
        inputEmail = Node.Part<InputField>("panel/inputEmail");
        btnSubmit = Node.Part<Button>("panel/btnSubmit");
        btnClose = Node.Part<Button>("panel/btnClose");
        _field = inputEmail.Node.GetComponent<Image>()!;
    }

    public override void Init(object[] param)
    {
        var (record, kind) = RedeemAddressOpening.From(param);
        if (record != null) payInfo = record;
        if (kind is { } prize) slotType = prize;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        Core_GameBrigdeMgr.Statics512(CAdjustEvent.S_ENTER_MAIL);
        Core_GameBrigdeMgr.Statics512(CAdjustEvent.C_REDEEM, RedeemCodes.OfKind(slotType), "1");
        btnSubmit.OnClick.AddListener(Submit);
        btnClose.OnClick.AddListener(Close);
        // Any edit restores the normal colour, so the refusal mark lasts only until the player
        // changes the text.
        inputEmail.OnValueChanged.AddListener(_ => _field.Color = UiPalette.Panel);
        inputEmail.Focus();
    }

    public void Submit()
    {
        if (!_handleAble) return;
        var address = inputEmail.Text;
        if (!EmailAddressRule.IsValid(address))
        {
            PlayClipBtn();
            _field.Color = RefusedField;
            PBroadcast.SendEnevt(Msg.Show777Tips);
            // The press on Submit took the focus: it goes back to the field, to mend the address.
            inputEmail.Focus();
            return;
        }
        _handleAble = false;
        PlayClipBtn();
        var outcome = Redeem(address);
        // The offers and the menu's balances behind the form show what the ledger holds now.
        PBroadcast.SendEnevt(Msg.UpdateRedeemData);
        PBroadcast.SendEnevt(Msg.RefreshTopUI);
        if (outcome == RedeemOutcome.NeedsConnection)
        {
            // The form stays open with the address, saying why: the balance was kept and the player may try again.
            Node.Part<CLocalizationText>("panel/txtHint").Key = TextKeys.RedeemNeedsConnection;
            _handleAble = true;
            return;
        }
        ShrinkPanel(() =>
        {
            CUIManager.Instance.CloseUI(this);
            if (outcome == RedeemOutcome.Requested) CUIManager.Instance.OpenUI(EUITYPE.UIRedeemEmailOver);
        });
    }

    private RedeemOutcome Redeem(string address)
    {
        if (slotType is SlotType.Dollor or SlotType.Coin or SlotType.Amazon or SlotType.PiggyBank or SlotType.Dollor1 or SlotType.Coin1)
            Log.Info("SDK>>>>消耗" + slotType + ":" + payInfo.needCount);
        var outcome = GameWallet.Redeem(slotType, address);
        Session.RefreshMoney();
        switch (outcome)
        {
            case RedeemOutcome.Requested:
                RedeemHistory.Redeem(slotType, payInfo.rewardCount, address);
                Log.Info("SDK>>>>提现申请:" + slotType + " " + EmailAddressRule.Masked(address));
                break;
            case RedeemOutcome.NeedsConnection:
                Log.Warning("Redeem of " + slotType + " given back: the host server cannot be reached");
                break;
            case RedeemOutcome.Refused:
                Log.Warning("Redeem of " + slotType + " refused: the balance is short of the threshold");
                PBroadcast.SendEnevt(Msg.ShowRedeemTips, slotType);
                break;
        }
        return outcome;
    }

    public static Node Build()
    {
        var (root, panel) = PopupLayout.Build(nameof(EUITYPE.UIRedeemEmail), TextKeys.RedeemTitle, new Vector2(620, 520));
        PopupLayout.Text(panel, "txtHint", TextKeys.RedeemEnterEmail, new Vector2(0, 100), 540, 32);
        var field = UiLook.AsWell(UiKit.Image(panel, "inputEmail", new Vector2(0, 0), new Vector2(540, 80), UiPalette.Panel));
        UiKit.Image(field.Node, "frame", Vector2.Zero, new Vector2(540, 4), UiPalette.TextMuted).Node.LocalPosition = new Vector3(0, -38, 0);
        var text = UiKit.Label(field.Node, "Text", "", 32, Vector2.Zero, new Vector2(510, 70), UiPalette.Text, TextAlignment.MiddleLeft);
        var placeholder = UiKit.Label(field.Node, "Placeholder", "", 30, Vector2.Zero, new Vector2(510, 70), UiPalette.TextMuted,
            TextAlignment.MiddleLeft);
        placeholder.Node.AddComponent<CLocalizationText>().Key = TextKeys.RedeemEmailPlaceholder;
        var input = field.Node.AddComponent<InputField>();
        input.TextComponent = text;
        input.Placeholder = placeholder;
        input.MaxLength = MaxAddressLength;
        PopupLayout.Button(panel, "btnSubmit", TextKeys.RedeemSubmit, new Vector2(0, -150), UiPalette.Go, 320);
        return root;
    }
}
