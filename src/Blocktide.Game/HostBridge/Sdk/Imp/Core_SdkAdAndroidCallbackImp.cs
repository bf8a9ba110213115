using Blocktide.Engine.Platform;

namespace Blocktide.Game.Sdk.Imp;

/// <summary>
/// The one ad callback object of a position. The host reports on its own threads; each event is recorded and
/// its step queued for the main thread, where the current request's success or failure runs at most once.
/// Each step carries the request it was reported for, so a late step of an earlier request (the close that
/// follows a reward) cannot touch a request its own success callback has just started. A reward or close that
/// arrives after an earlier request was shown but before the current one was belongs to that earlier one; a
/// request made while an ad is on screen and has not paid yet (a second tap) takes that ad over.
/// </summary>
public sealed class Core_SdkAdAndroidCallbackImp(Action? action, bool isReward, int position)
    : JavaProxy(Core_SdkAndroidProxy.SDK_AD_CALLBACK_CLASS)
{
    private Action? _action = action;
    private Action? _failAction;
    private bool _isReward = isReward;
    private readonly int _position = position;
    private volatile int _adType = -1;
    private volatile int _request;
    private volatile int _shownRequest;
    private volatile bool _adOnScreen;
    private volatile bool _onScreenAnswered;

    /// <summary>The kind of the latest event the host reported, or null before the first.</summary>
    public AdType? LatestAdType => _adType < 0 ? null : (AdType)_adType;

    /// <summary>Whether the host has shown the ad of the current request (a failure without it: no ad was available).</summary>
    public bool CurrentWasShown => _shownRequest == _request;

    /// <summary>Makes this the position's current request; an earlier request's callbacks are dropped.</summary>
    public void Prepare(Action? successAction, Action? failAction, bool isReward)
    {
        _action = successAction;
        _failAction = failAction;
        _isReward = isReward;
        _request++;
        if (_adOnScreen && !_onScreenAnswered) _shownRequest = _request;
    }

    public override object? Invoke(string methodName, object?[] args)
    {
        var type = methodName switch
        {
            "OnRewarded" => AdType.AdReward,
            "OnAdClosed" => AdType.AdClose,
            "OnAdFail" => AdType.AdFail,
            "OnAdClick" => AdType.AdClick,
            "OnAdShow" => AdType.AdShow,
            _ => throw HostArgs.NoSuchMethod(this, methodName),
        };
        int position;
        try
        {
            position = HostArgs.Int(args, 0);
        }
        catch (FormatException e)
        {
            Engine.Log.Error($"{InterfaceName}.{methodName}: {e.Message}");
            return null;
        }
        if (position != _position) return null;
        Core_DebugUtils.Log($"{Core_SdkMgr.LOG_TAG}--{methodName},{position}--thread:{HostArgs.ThreadDescription()}");
        _adType = (int)type;
        if (type == AdType.AdShow)
        {
            _shownRequest = _request;
            _adOnScreen = true;
            _onScreenAnswered = false;
        }
        var request = type is AdType.AdReward or AdType.AdClose && _shownRequest != 0 && _shownRequest != _request
            ? _shownRequest
            : _request;
        if (type is AdType.AdReward or AdType.AdFail) _onScreenAnswered = true;
        if (type == AdType.AdClose) _adOnScreen = false;
        Loom.QueueOnMainThread(() => Deliver(type, request));
        return null;
    }

    private void Deliver(AdType type, int request)
    {
        if (request == _request && type is AdType.AdReward or AdType.AdClose or AdType.AdFail)
        {
            // Cleared before running, so a callback that starts a new request on this position keeps it.
            var success = _action;
            var failure = _failAction;
            _action = null;
            _failAction = null;
            if (type == AdType.AdReward && _isReward) success?.Invoke();
            else if (type == AdType.AdClose && !_isReward) success?.Invoke();
            else if (type == AdType.AdFail) failure?.Invoke();
        }
        Core_SdkMgr.Instance.PostAdListener(_position, type);
    }
}
