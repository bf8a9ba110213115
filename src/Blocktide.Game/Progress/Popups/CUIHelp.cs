using Blocktide.Engine.Input;
using Blocktide.Engine.Scene;
using Blocktide.Game.Bridge;
using Blocktide.Game.Frame;
using Blocktide.Game.Sdk;

namespace Blocktide.Game.Progress;

/// <summary>The help pop-up of the redeem screens: how collecting and redeeming work.</summary>
public sealed class CUIHelp : PopupScreen
{
    public Button btnClose = null!;

    protected override void Awake()
    {
        base.Awake();
        btnClose = Node.Part<Button>("btnClose");
    }

    public override void OnEnter()
    {
        base.OnEnter();
        Core_GameBrigdeMgr.Statics512(CAdjustEvent.S_INSTRUCTIONS);
        btnClose.OnClick.AddListener(Close);
    }
}
