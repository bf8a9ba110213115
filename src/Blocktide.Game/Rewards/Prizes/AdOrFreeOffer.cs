using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Rewards;

/// <summary>
/// An offer that is free the first time and a rewarded ad after that (the slot's retry, the doubling): its caption,
/// its free look, and the button that turns it down, which shows only a while after the ad is offered.
/// </summary>
public static class AdOrFreeOffer
{
    private const float CaptionFadeSeconds = 0.5f;

    /// <summary>
    /// Shows the offer's caption. It is an ad once <paramref name="freeSpent"/> is stored and the host asks for one;
    /// otherwise the button takes the free look and the free use counts as spent from now on.
    /// </summary>
    /// <returns>True when the offer is an ad.</returns>
    public static bool Present(StoredFlag freeSpent, bool hostAsksForAd, Node adCaption, Node freeCaption, Button offer, Sprite? freeFace)
    {
        var ad = freeSpent.IsPresent && hostAsksForAd;
        adCaption.SetActive(ad);
        freeCaption.SetActive(!ad);
        if (!ad)
        {
            FreeLook.Apply(offer, freeFace);
            freeSpent.Set();
        }
        return ad;
    }

    /// <summary>The button that turns the ad down comes up after <paramref name="seconds"/>, its caption fading in.</summary>
    public static Tween RevealDeclineLater(Node screen, Button decline, float seconds) =>
        World.Tweens.Delay(seconds, () =>
        {
            decline.Node.SetActive(true);
            var label = decline.Node.Part<Label>("Text");
            label.Color = label.Color.WithAlpha(0);
            label.FadeTo(1, CaptionFadeSeconds).SetEase(Ease.Linear);
        }).SetTarget(screen);
}
