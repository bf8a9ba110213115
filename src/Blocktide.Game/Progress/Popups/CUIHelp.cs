using System.Numerics;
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

    public static Node Build()
    {
        var (root, panel) = PopupLayout.Build(nameof(EUITYPE.UIHelp), TextKeys.HelpTitle, new Vector2(620, 640));
        var text = PopupLayout.Text(panel, "text", TextKeys.HelpText, new Vector2(0, -40), 540, 32);
        text.Node.Size = new Vector2(540, 420);
        return root;
    }
}
