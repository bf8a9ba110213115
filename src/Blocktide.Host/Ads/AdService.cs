using Blocktide.Engine;
using Blocktide.Engine.Platform;
using Blocktide.Host.Config;
using Blocktide.Host.Ledger;

namespace Blocktide.Host.Ads;

/// <summary>
/// Ad availability per position, showing through the presenter, and reporting to the game's ad callback
/// objects on a worker thread: show, then reward and close for a watched rewarded ad, close for a full-screen
/// ad, or failure. One ad is on screen at a time. What becomes of each ad is a statistics event.
/// </summary>
internal sealed class AdService(AdSettings settings, IAdPresenter presenter, HostRandom random, HostLedger ledger,
    AdStatistics statistics, SerialWorker worker)
{
    private readonly object _gate = new();
    private readonly HashSet<int> _cached = [];
    private readonly Dictionary<int, JavaProxy> _listeners = [];
    /// <summary>The position and callback object of the ad on screen, if any.</summary>
    private (int Position, JavaProxy? Callback)? _onScreen;

    /// <summary>Tries to have an ad ready for the position; at the configured fill rate one is found.</summary>
    public void Load(int position)
    {
        lock (_gate)
            if (!_cached.Contains(position) && random.Chance(settings.FillRate))
                _cached.Add(position);
    }

    public bool HasCache(int position)
    {
        lock (_gate) return _cached.Contains(position);
    }

    /// <summary>Ad events of the position also go to this object when a request hands over another one.</summary>
    public void AddListener(int position, JavaProxy callback)
    {
        lock (_gate) _listeners[position] = callback;
    }

    /// <summary>
    /// Shows a full-screen ad if one is ready. The game keeps its close callback only when the position had an ad
    /// ready before the call, so an ad is never shown (and true never returned) without one; a show that fails
    /// is decided before returning, and once true is returned a close always follows.
    /// </summary>
    public bool ShowFullScreen(int position, string placement, JavaProxy? callback, bool loadIfMissing)
    {
        if (!TryStart(position, callback))
        {
            // Only now: an ad loaded before the check would be shown to a game that kept no close callback.
            if (loadIfMissing) Load(position);
            statistics.Record(AdStatistics.Unavailable, position, placement);
            return false;
        }
        if (random.Chance(settings.FailureRate))
        {
            Finish(position);
            statistics.Record(AdStatistics.Unavailable, position, placement);
            Log.Warning($"Host: full-screen ad at {position} failed to show");
            return false;
        }
        ledger.Increment(AdCounters.FullScreen);
        Present(new AdRequest(position, placement, false, TimeSpan.FromSeconds(settings.FullScreenSeconds)), callback, outcome =>
        {
            if (outcome == AdOutcome.Failed) Log.Warning($"Host: full-screen ad at {position} failed while shown");
            Report(position, callback, "OnAdClosed");
        });
        return true;
    }

    /// <summary>
    /// Shows a rewarded ad, loading one first when <paramref name="loadIfMissing"/>. Whatever happens the game hears
    /// of it through the callback: reward then close when watched; failure when none is ready, the show fails or
    /// the player closes it early (then also close). Asked again with the callback object of the rewarded ad on
    /// screen (a second tap), the request joins that ad. The player is told when no ad is available.
    /// </summary>
    public bool ShowRewarded(int position, string placement, JavaProxy? callback, bool loadIfMissing)
    {
        // The game keeps one callback object per position and has just handed it this request's callbacks, so the
        // ad on screen reports to them; a failure now would cancel the ad being watched.
        if (callback != null && IsOnScreen(position, callback)) return true;
        var request = new AdRequest(position, placement, true, TimeSpan.FromSeconds(settings.RewardedSeconds));
        if (loadIfMissing) Load(position);
        if (!TryStart(position, callback))
        {
            Unavailable(request, callback);
            return false;
        }
        if (random.Chance(settings.FailureRate))
        {
            Finish(position);
            Unavailable(request, callback);
            return false;
        }
        Present(request, callback, outcome =>
        {
            switch (outcome)
            {
                case AdOutcome.Watched:
                    ledger.Increment(AdCounters.Rewarded);
                    Report(position, callback, "OnRewarded", "OnAdClosed");
                    break;
                case AdOutcome.Dismissed:
                    Report(position, callback, "OnAdFail", "OnAdClosed");
                    break;
                default:
                    Report(position, callback, "OnAdFail");
                    break;
            }
        });
        return true;
    }

    public int RewardedWatched => (int)ledger.Counter(AdCounters.Rewarded);

    public int FullScreenShown => (int)ledger.Counter(AdCounters.FullScreen);

    private void Unavailable(AdRequest request, JavaProxy? callback)
    {
        statistics.Record(AdStatistics.Unavailable, request.Position, request.Placement);
        try
        {
            presenter.ShowUnavailable(request);
        }
        catch (Exception e)
        {
            Log.Error($"Host: the ad presenter failed to show its notice: {e.Message}");
        }
        Report(request.Position, callback, "OnAdFail");
    }

    /// <summary>Takes the position's ready ad for a show; false when none is ready or another ad is on screen.</summary>
    private bool TryStart(int position, JavaProxy? callback)
    {
        lock (_gate)
        {
            if (_onScreen != null || !_cached.Remove(position)) return false;
            _onScreen = (position, callback);
            return true;
        }
    }

    private bool IsOnScreen(int position, JavaProxy callback)
    {
        lock (_gate) return _onScreen is { } shown && shown.Position == position && ReferenceEquals(shown.Callback, callback);
    }

    /// <summary>Ends the show of the position and loads the next ad for it.</summary>
    private void Finish(int position)
    {
        lock (_gate) _onScreen = null;
        Load(position);
    }

    private void Present(AdRequest request, JavaProxy? callback, Action<AdOutcome> report)
    {
        var done = 0;
        void Completed(AdOutcome outcome)
        {
            if (Interlocked.Exchange(ref done, 1) != 0) return;
            Finish(request.Position);
            statistics.RecordEnd(outcome, request.Position, request.Placement);
            report(outcome);
        }

        statistics.Record(AdStatistics.Shown, request.Position, request.Placement);
        Report(request.Position, callback, "OnAdShow");
        try
        {
            presenter.Present(request, Completed);
        }
        catch (Exception e)
        {
            Log.Error($"Host: the ad presenter failed: {e.Message}");
            Completed(AdOutcome.Failed);
        }
    }

    /// <summary>Queues the events, in order, to the request's callback and the position's listener.</summary>
    private void Report(int position, JavaProxy? callback, params string[] events)
    {
        JavaProxy? listener;
        lock (_gate) listener = _listeners.GetValueOrDefault(position);
        var targets = new[] { callback, listener }.OfType<JavaProxy>().Distinct().ToList();
        if (targets.Count == 0) return;
        worker.Post(() =>
        {
            foreach (var name in events)
                foreach (var target in targets)
                    GameCallbacks.Deliver(target, name, position);
        });
    }
}
