/*
 * Confirms a redeem request with a message and an OK button; CUIRedeemEmail opens it after handing
 * the address to the host. Entering it reports S_REDEEM_SUS.
 */
using System.Numerics;
using Blocktide.Engine.Input;
using Blocktide.Engine.Scene;
using Blocktide.Game.Bridge;
using Blocktide.Game.Frame;
using Blocktide.Game.Progress;
using Blocktide.Game.Sdk;

namespace Blocktide.Game.Rewards;

/// <summary>The confirmation that a redeem request was sent.</summary>
public sealed class CUIRedeemEmailOver : PopupScreen
{
    public Button btnClose = null!;

    protected override void Awake()
    {
        base.Awake();
        // Build leaves out the usual close button, so OK takes its place and this field must look
        // for "btnOK".
        btnClose = Node.Part<Button>("panel/btnOK");
    }

    public override void OnEnter()
    {
        base.OnEnter();
        Core_GameBrigdeMgr.Statics512(CAdjustEvent.S_REDEEM_SUS);
        btnClose.OnClick.AddListener(Close);
    }

    public static Node Build()
    {
        var (root, panel) = PopupLayout.Build(nameof(EUITYPE.UIRedeemEmailOver), TextKeys.RedeemTitle, new Vector2(600, 460),
            closeButton: false);
        // The size is set afterwards to give the message a height of 160.
        PopupLayout.Text(panel, "txtReceived", TextKeys.RedeemReceived, new Vector2(0, 40), 520, 34).Node.Size = new Vector2(520, 160);
        PopupLayout.Button(panel, "btnOK", TextKeys.CommonOK, new Vector2(0, -140), UiPalette.Go);
        return root;
    }
}
