/*
 * Forwards the game's calls by method name to the host's singleton object and hands it callback
 * objects for the answers. OnGameInit fetches that object and must run first. Ad requests share
 * one callback object per position, kept in _adCallbacks and prepared anew for each request, which
 * is also where WasAdShown looks. AB and network-time registrations get a new callback object
 * each, and null strings from the host become empty ones.
 */
using Blocktide.Engine.Platform;
using Blocktide.Game.Sdk.Imp;
using Blocktide.Game.Sdk.Interf;

namespace Blocktide.Game.Sdk;

/// <summary>Talks to the attached host's main class through the Java bridge.</summary>
public sealed class Core_SdkAndroidProxy : Core_ISdk
{
    /// <summary>
    /// These names, like the method names passed to Host.Call, are looked up at run time, so they
    /// must match the host's classes exactly; the compiler cannot catch a mismatch.
    /// </summary>
    public const string SDK_MAIN_CLASS = "com.ovrik.core.Core_SdkCenter";
    public const string SDK_AD_CALLBACK_CLASS = "com.ovrik.core.interf.Core_ISdkAdCallback";
    public const string SDK_AB_CALLBACK_CLASS = "com.ovrik.core.interf.Core_ISdkAbCallback";
    public const string SDK_NTP_CALLBACK_CLASS = "com.ovrik.core.interf.Core_ISdkNtpCallback";

    /// <summary>
    /// One callback object per ad position, created on first use by a request or a listener
    /// registration and never removed.
    /// </summary>
    private readonly Dictionary<int, Core_SdkAdAndroidCallbackImp> _adCallbacks = new();
    private JavaObject? _androidJavaObject;

    /// <summary>
    /// Fails with a clear message when a call comes before OnGameInit, instead of a null reference.
    /// </summary>
    private JavaObject Host =>
        _androidJavaObject ?? throw new InvalidOperationException($"{SDK_MAIN_CLASS} used before OnGameInit");

    public void OnGameInit()
    {
        // Stored before the call below, because Host reads this field.
        _androidJavaObject = JavaBridge.GetStatic<JavaObject>(SDK_MAIN_CLASS, "sInstance");
        Host.Call("OnGameInit");
    }

    public void LoadAd(int position) => Host.Call("LoadAd", position);

    public bool ShowOpenAd(int position, Core_SdkStaticsBean? staticsBean, Action? sdkCallback) =>
        CallFullScreen("ShowOpenAd", position, staticsBean, sdkCallback);

    public bool ShowAd(int position, Core_SdkStaticsBean? staticsBean, Action? sdkCallback) =>
        CallFullScreen("ShowAd", position, staticsBean, sdkCallback);

    public bool Load2ShowAd(int position, Core_SdkStaticsBean? staticsBean, Action? sdkCallback) =>
        CallFullScreen("Load2ShowAd", position, staticsBean, sdkCallback);

    public void LoadRewardAd(int position) => Host.Call("LoadRewardAd", position);

    public void Load2ShowRewardAd(int position, Core_SdkStaticsBean? staticsBean, Action? sdkCallback, Action? sdkFailCallback)
    {
        // The callback must be prepared before the host is called, since the host may report on it
        // during the call.
        var callback = PrepareCallback(position, sdkCallback, sdkFailCallback, isReward: true);
        Host.Call("Load2ShowRewardAd", position, StatisticsStrings.Placement(staticsBean), callback);
    }

    /// <summary>
    /// A position without any request or listener has no callback object and answers false.
    /// </summary>
    public bool WasAdShown(int position) => _adCallbacks.TryGetValue(position, out var callback) && callback.CurrentWasShown;

    public bool ShowRewardAd(int position, Core_SdkStaticsBean? staticsBean, Action? sdkCallback, Action? sdkFailCallback)
    {
        var callback = PrepareCallback(position, sdkCallback, sdkFailCallback, isReward: true);
        // Returns the host's immediate answer; the reward itself is reported through the callback.
        return Host.Call<bool>("ShowRewardAd", position, StatisticsStrings.Placement(staticsBean), callback);
    }

    public bool HadCache(int position) => Host.Call<bool>("HadCache", position);

    public void AdPageShow(int position, Core_SdkStaticsBean? staticsBean) =>
        Host.Call("AdPageShow", position, StatisticsStrings.Placement(staticsBean));

    public void AdPageClick(int position, Core_SdkStaticsBean? staticsBean) =>
        Host.Call("AdPageClick", position, StatisticsStrings.Placement(staticsBean));

    /// <summary>
    /// The action is not sent to the host, which gets the position's shared callback object
    /// instead. The listener itself is kept in the table of Core_SdkMgr, and PostAdListener runs it
    /// from there.
    /// </summary>
    public void AddAdListener(int position, AdAction action) => Host.Call("AddAdListener", position, CallbackOf(position));

    public void OnGameEnter() => Host.Call("OnGameEnter");
    public void Jump2PrivacyCenter() => Host.Call("Jump2PrivacyCenter");
    public void Jump2TermsUseCenter() => Host.Call("Jump2TermsUseCenter");
    public void Jump2Email() => Host.Call("Jump2Email");
    public void Jump2GpMark() => Host.Call("Jump2GpMark");
    public void Jump2FbPage() => Host.Call("Jump2FbPage");
    public bool IsLoadingReady() => Host.Call<bool>("IsLoadingReady");
    public int GetNotchScreen() => Host.Call<int>("GetNotchScreen");
    public int GetAdTimes() => Host.Call<int>("GetAdTimes");
    public int GetFullAdTimes() => Host.Call<int>("GetFullAdTimes");
    public bool GetLogSwitch() => Host.Call<bool>("GetLogSwitch");
    /// <summary>
    /// The host may answer null; callers are promised a string.
    /// </summary>
    public string GetCreloId() => Host.Call<string?>("GetCreloId") ?? "";
    public bool IsUpdateUser() => Host.Call<bool>("IsUpdateUser");
    public void PostAbRequest(string serverIdName) => Host.Call("PostAbRequest", serverIdName);
    public string GetAbContent(string serverIdName) => Host.Call<string?>("GetAbContent", serverIdName) ?? "";
    public long GetCurrentNtpTime() => Host.Call<long>("GetCurrentNtpTime");
    public bool HadInitNtpTime() => Host.Call<bool>("HadInitNtpTime");

    /// <summary>
    /// As with ads, only the name goes into the callback object; the action stays in the manager's
    /// table, where PostAbListener finds it by that name.
    /// </summary>
    public void AddAbListener(string abName, AbAction action) =>
        Host.Call("AddAbListener", abName, new Core_SdkAbAndroidCallbackImp(abName));

    /// <summary>
    /// Here the action itself is wrapped, and the wrapper queues it on the main thread when the
    /// host calls OnNtpGet.
    /// </summary>
    public void AddNtpListener(Action action) => Host.Call("AddNtpListener", new Core_SdkNtpAndroidCallbackImp(action));

    /// <summary>
    /// The two keys and the extra pairs are folded into one value by EventParams, so the host
    /// method takes just two arguments.
    /// </summary>
    public void Statics512(string eventName, string? ebk1, string? ebk2, IReadOnlyDictionary<string, string>? expands) =>
        Host.Call("Statics512", eventName, StatisticsStrings.EventParams(ebk1, ebk2, expands));

    public void Statics513(string eventName, string? ebk1, string? ebk2, IReadOnlyDictionary<string, string>? expands) =>
        Host.Call("Statics513", eventName, StatisticsStrings.EventParams(ebk1, ebk2, expands));

    // The host offers no advertising-id icon.
    public float CanShowIdfaIcon() => -1;
    public bool Jump2Idfa(int from) => false;
    public void IdfaShow() { }
    public void IdfaClick() { }

    /// <summary>
    /// Shared path of the three full-screen calls, which differ only in the host method's name.
    /// HadCache is asked first, which costs one more bridge call per request.
    /// </summary>
    private bool CallFullScreen(string method, int position, Core_SdkStaticsBean? staticsBean, Action? sdkCallback)
    {
        // Without a cached ad no close will come for this request, so its callback is not kept.
        var success = HadCache(position) ? sdkCallback : null;
        // Prepared even when success is null, so the request does not run with the callbacks of
        // the position's previous one.
        var callback = PrepareCallback(position, success, null, isReward: false);
        // The host is called whether or not an ad was cached, and its answer is returned
        // unchanged.
        return Host.Call<bool>(method, position, StatisticsStrings.Placement(staticsBean), callback);
    }

    /// <summary>
    /// Gets the position's callback object ready for a new request. The object is reused, so the
    /// one given to the host by AddAdListener is also the one that later requests update.
    /// </summary>
    private Core_SdkAdAndroidCallbackImp PrepareCallback(int position, Action? success, Action? failure, bool isReward)
    {
        if (!_adCallbacks.TryGetValue(position, out var callback))
        {
            callback = new Core_SdkAdAndroidCallbackImp(success, isReward, position);
            _adCallbacks[position] = callback;
        }
        // Runs for new and reused objects alike, because the constructor is given no failure
        // action.
        callback.Prepare(success, failure, isReward);
        return callback;
    }

    /// <summary>
    /// An existing object is returned without Prepare, so registering a listener while an ad is
    /// open does not wipe the actions of that request.
    /// </summary>
    private Core_SdkAdAndroidCallbackImp CallbackOf(int position) =>
        _adCallbacks.TryGetValue(position, out var callback) ? callback : PrepareCallback(position, null, null, isReward: false);
}
