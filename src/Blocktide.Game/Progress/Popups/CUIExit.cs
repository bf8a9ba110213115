using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Progress;

/// <summary>
/// The confirmation pop-up: the screen that opens it stores the action to confirm in <see cref="callback"/> (and
/// the question in <see cref="message"/>); the confirm button runs it, the close button just closes.
/// </summary>
public sealed class CUIExit : PopupScreen
{
    public Button btnClose = null!;
    public Button btnYes = null!;

    /// <summary>Runs on confirmation; set by the opener before the pop-up enters.</summary>
    public Action? callback;

    /// <summary>The question shown, in the chosen language; set by the opener.</summary>
    public string message = "";

    private Label _message = null!;

    protected override void Awake()
    {
        base.Awake();
        btnClose = Node.Part<Button>("btnClose");
        btnYes = Node.Part<Button>("btnYes");
        _message = Node.Part<Label>("message");
    }

    public override void OnEnter()
    {
        base.OnEnter();
        _message.Text = message;
        btnClose.OnClick.AddListener(Close);
        btnYes.OnClick.AddListener(Confirm);
    }

    /// <summary>Shrinks the panel away; the confirmed action calls this before it finishes.</summary>
    public void ShrinkPanelThen(Action then) => ShrinkPanel(then);

    private void Confirm()
    {
        if (!_handleAble) return;
        _handleAble = false;
        PlayClipBtn();
        callback?.Invoke();
    }
}
