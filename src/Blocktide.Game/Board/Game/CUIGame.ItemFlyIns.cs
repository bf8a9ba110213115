/*
 * Flies the picture of a gained item from a given position to a button of the game screen.
 * OnGetProp builds the picture and asks FlyInTarget for the destination and a closing step, which
 * runs on landing. _handleAble goes false at launch and true after that step.
 */
using System.Numerics;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Tweens;

namespace Blocktide.Game.Board;

// Items won or bought elsewhere while a level runs fly into the game screen's buttons ("MSG_GetProp").
public sealed partial class CUIGame
{
    private const float FlyInGrowSeconds = 0.5f;
    /// <summary>
    /// Counted from launch, so it includes the growth: 0.5 s growing, 0.5 s at rest, then 0.5 s of
    /// flight.
    /// </summary>
    private const float FlyInHoldSeconds = 1f;
    private const float FlyInFlightSeconds = 0.5f;

    /// <summary>The handler of "MSG_GetProp": names without a picture are ignored.</summary>
    private void OnGetProp(string itemName, Sprite sprite, Vector3 position)
    {
        // The picture is the screen's last child, drawn over everything.
        if (FlyInTemplates.Build(itemName, Node, sprite) is not { } clone) return;
        var (target, finish) = FlyInTarget(itemName);
        _handleAble = false;
        clone.Position = position;
        clone.LocalScale = Vector3.Zero;
        clone.ScaleTo(1f, FlyInGrowSeconds).SetEase(Ease.OutBack);
        var end = target.Node.Position;
        clone.MoveTo(end, FlyInFlightSeconds).SetEase(Ease.InBack).SetDelay(FlyInHoldSeconds);
        // Same delay and length as the move, so its completion also marks the arrival.
        clone.ScaleTo(0.5f, FlyInFlightSeconds).SetDelay(FlyInHoldSeconds).OnComplete(() =>
        {
            clone.Destroy();
            finish();
            _handleAble = true;
        });
    }

    /// <summary>
    /// The three Play names use the hammer button only as a destination, without pulse or recount.
    /// </summary>
    private (Button Target, Action Finish) FlyInTarget(string itemName) => itemName switch
    {
        "GameRocket" => (btnMagic, () => PulseAndCount(btnMagic)),
        "GameHammer" => (btnHammer, () => PulseAndCount(btnHammer)),
        "GameShuffle" => (btnShuffle, () => PulseAndCount(btnShuffle)),
        "PlayBoom" or "PlayRocket" or "PlayColorBall" => (btnHammer, () => { }),
        _ => (btnPiggyBank, () => Pulse(btnPiggyBank)),
    };

    private void PulseAndCount(Button button)
    {
        Pulse(button);
        RefreshPropCounts();
    }

    /// <summary>
    /// Two yoyo loops return the button to its starting scale after 0.3 s.
    /// </summary>
    private static void Pulse(Button button) =>
        button.Node.ScaleTo(1.1f, 0.15f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
}
