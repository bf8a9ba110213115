using Blocktide.Host.Ads;

namespace Blocktide.Desktop.Ads;

/// <summary>
/// Shows the local host's ads in the game window: each ad as an <see cref="AdOverlay"/> with the next house card
/// in turn, and an <see cref="AdNotice"/> when none is available. The countdown waits while the window has no focus.
/// </summary>
public sealed class WindowAdPresenter : IAdPresenter
{
    private int _nextCard;

    /// <summary>Whether the window has the focus; the desktop keeps it up to date.</summary>
    public bool WindowHasFocus { get; set; } = true;

    public void Present(AdRequest request, Action<AdOutcome> completed)
    {
        var card = HouseAdCard.Cards[_nextCard];
        _nextCard = (_nextCard + 1) % HouseAdCard.Cards.Length;
        AdOverlay.Show(request, card, () => WindowHasFocus, completed);
    }

    public void ShowUnavailable(AdRequest request) => AdNotice.Show();
}
