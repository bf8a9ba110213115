namespace Blocktide.Host.Ads;

/// <summary>
/// Shows one advertisement to the player. <see cref="Present"/> is called on the game's main thread; the
/// presenter calls <c>completed</c> exactly once, from any thread, when the ad is over.
/// </summary>
public interface IAdPresenter
{
    void Present(AdRequest request, Action<AdOutcome> completed);
}
