using System.Collections;
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Routines;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

// What the player sees of a spin besides the reels: the bulbs that chase while they turn, each reel's stop, and a
// win lighting the pay line with a banner naming the prize.
public sealed partial class CUISlot
{
    /// <summary>How long a win is shown before the machine makes way for the next screen.</summary>
    public const float WinShowSeconds = 1.4f;

    private const float ChaseStepSeconds = 0.12f;

    private Image[] _bulbs = [];
    private Image _payGlow = null!;
    private Image _payLine = null!;
    private Node _goodLuck = null!;
    private Node _objWin = null!;
    private Node[] _windows = [];
    private Routine? _chase;

    private void BindShow()
    {
        var lights = Node.Part("objLights");
        _bulbs = [.. Enumerable.Range(0, CUISlotTemplate.Bulbs).Select(i => lights.Part<Image>("bulb" + i))];
        _payGlow = Node.Part<Image>("imgPayGlow");
        _payLine = Node.Part<Image>("payLine");
        _goodLuck = Node.Part("txtGoodLuck");
        _objWin = Node.Part("objWin");
        _windows = [.. rawImageSlots.Select(r => r.Node.Parent!)];
    }

    private void StartLights()
    {
        ResetShow();
        _goodLuck.SetActive(true);
        _chase = StartRoutine(ChaseLights());
    }

    private IEnumerator ChaseLights()
    {
        for (var step = 0; ; step++)
        {
            for (var i = 0; i < _bulbs.Length; i++) _bulbs[i].Color = Bulb(lit: (i + step) % 3 == 0);
            yield return new WaitForSeconds(ChaseStepSeconds);
        }
    }

    // A reel comes to rest with a knock and a little bounce of its window.
    private void ReelStopped(int reel)
    {
        CAudioManager.Instance?.PlaySFX(SoundNames.SlotStop);
        var window = _windows[reel];
        window.KillTweens(complete: true);
        window.PunchScale(new Vector3(0.06f, -0.06f, 0), 0.25f, 6).SetTarget(window);
    }

    // The bulbs stop chasing: all lit for a win, all dim for nothing.
    private void StopLights(bool won)
    {
        if (_chase != null) StopRoutine(_chase);
        _chase = null;
        foreach (var bulb in _bulbs) bulb.Color = Bulb(won);
        _goodLuck.SetActive(false);
    }

    private void ShowWin()
    {
        _payLine.Color = UiPalette.Gold;
        _payLine.Node.Size = _payLine.Node.Size with { Y = 8 };
        _payGlow.Color = UiPalette.Gold.WithAlpha(0);
        _payGlow.FadeTo(0.3f, 0.25f).SetEase(Ease.InOutQuad).SetLoops(6, LoopType.Yoyo).SetTarget(_payGlow.Node);
        PrizeBanner.Show(_objWin, PrizePictures.For(slotInfo, inBox: false), WinText(slotInfo));
    }

    private void ResetShow()
    {
        _payGlow.Node.KillTweens();
        _payGlow.Color = UiPalette.Gold.WithAlpha(0);
        _payLine.Color = UiPalette.Danger.WithAlpha(0.6f);
        _payLine.Node.Size = _payLine.Node.Size with { Y = 4 };
        _objWin.SetActive(false);
    }

    /// <summary>The amount the win banner names: coins and dollars with their sign, other prizes as on a box card.</summary>
    public static string WinText(Core_SlotInfoBean prize) => prize.slotType switch
    {
        SlotType.Dollor or SlotType.Dollor1 => "+" + MoneyText.Dollars(prize.num),
        SlotType.Coin or SlotType.Coin1 => "+" + MoneyText.Coins(prize.num),
        _ => PrizeLabels.Card(prize),
    };

    private static Color Bulb(bool lit) => lit ? UiPalette.Gold : UiPalette.Gold.WithAlpha(0.3f);
}
