namespace Blocktide.Host.Ads;

/// <summary>
/// Shows advertisements to the player. Both calls come on the game's main thread. <see cref="Present"/> shows
/// one ad, and the presenter calls <c>completed</c> exactly once, from any thread, when it is over;
/// <see cref="ShowUnavailable"/> tells the player that the ad they asked for is not available.
/// </summary>
public interface IAdPresenter
{
    void Present(AdRequest request, Action<AdOutcome> completed);

    void ShowUnavailable(AdRequest request);
}
