using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;

namespace Blocktide.Game.Frame;

/// <summary>
/// A pop-up with a panel: entering makes the game state <see cref="GameState.None"/> and grows the panel in;
/// closing (only while input is allowed) blocks input, plays the button sound, shrinks the panel away and then
/// closes the screen.
/// </summary>
public abstract class PopupScreen : CUIBase
{
    public const float PanelSeconds = 0.25f;

    /// <summary>The panel that grows in and shrinks away, the template's <see cref="PanelName"/>.</summary>
    protected Node panel = null!;

    /// <summary>What the template names the panel.</summary>
    protected virtual string PanelName => "panel";

    /// <summary>Full size of the panel once grown in.</summary>
    protected virtual float PanelScale => 1f;

    /// <summary>Whether the panel's animations run on real time (for pop-ups that stop the game's clock).</summary>
    protected virtual bool Unscaled => false;

    protected override void Awake() => panel = Node.Part(PanelName);

    public override void OnEnter()
    {
        base.OnEnter();
        Session?.ChangeGameState(GameState.None);
        panel.LocalScale = System.Numerics.Vector3.Zero;
        panel.ScaleTo(PanelScale, PanelSeconds).SetEase(Ease.OutBack).SetUnscaled(Unscaled);
    }

    /// <summary>The close button's handler.</summary>
    public virtual void Close()
    {
        if (!_handleAble) return;
        _handleAble = false;
        PlayClipBtn();
        ShrinkPanel(() =>
        {
            OnPanelShrunk();
            CUIManager.Instance.CloseUI(this);
        });
    }

    /// <summary>Runs when a closing pop-up's panel has shrunk away, just before the screen closes.</summary>
    protected virtual void OnPanelShrunk()
    {
    }

    /// <summary>Shrinks the panel away, then runs <paramref name="then"/>.</summary>
    protected void ShrinkPanel(Action then) =>
        panel.ScaleTo(0, PanelSeconds).SetEase(Ease.InBack).SetUnscaled(Unscaled).OnComplete(then);
}
