namespace Blocktide.Host.Ads;

/// <summary>Shows nothing: every ad counts as watched after a fixed delay, on a pool thread.</summary>
public sealed class HeadlessAdPresenter(TimeSpan delay) : IAdPresenter
{
    public TimeSpan Delay { get; } = delay;

    public void Present(AdRequest request, Action<AdOutcome> completed) =>
        Task.Delay(Delay).ContinueWith(_ => completed(AdOutcome.Watched), TaskScheduler.Default);

    public void ShowUnavailable(AdRequest request)
    {
    }
}
