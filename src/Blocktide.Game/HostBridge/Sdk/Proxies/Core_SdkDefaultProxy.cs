/*
 * Stands in for the host with fixed answers, so the game runs without one. Callbacks run
 * synchronously, before the call that received them returns, and nothing is stored between calls.
 * Core_SdkMgr uses it when no host is attached and also creates it for calls made before its own
 * OnGameInit.
 */
using Blocktide.Game.Sdk.Interf;

namespace Blocktide.Game.Sdk;

/// <summary>
/// Answers in place of the host when none is attached: rewarded ads pay at once, full-screen ads run their
/// callback at once but report that none was shown, remote values are absent and network time is the device's.
/// </summary>
public sealed class Core_SdkDefaultProxy : Core_ISdk
{
    public void LoadAd(int position) { }

    public bool ShowOpenAd(int position, Core_SdkStaticsBean? staticsBean, Action? sdkCallback) => RunAndDecline(sdkCallback);

    public bool ShowAd(int position, Core_SdkStaticsBean? staticsBean, Action? sdkCallback) => RunAndDecline(sdkCallback);

    public bool Load2ShowAd(int position, Core_SdkStaticsBean? staticsBean, Action? sdkCallback) => RunAndDecline(sdkCallback);

    public void LoadRewardAd(int position) { }

    /// <summary>
    /// The failure callback is never used, since a request here cannot fail.
    /// </summary>
    public void Load2ShowRewardAd(int position, Core_SdkStaticsBean? staticsBean, Action? sdkCallback, Action? sdkFailCallback) =>
        sdkCallback?.Invoke();

    public bool ShowRewardAd(int position, Core_SdkStaticsBean? staticsBean, Action? sdkCallback, Action? sdkFailCallback)
    {
        // The reward is paid before this method returns, so a caller must finish any set-up its
        // callback relies on before making the call.
        sdkCallback?.Invoke();
        return true;
    }

    /// <summary>
    /// Reports an ad as ready for any position, so game code that checks first still goes on to the
    /// show call and gets its callback.
    /// </summary>
    public bool HadCache(int position) => true;
    /// <summary>
    /// False even after a paid reward, because no ad was on screen.
    /// </summary>
    public bool WasAdShown(int position) => false;
    public void AdPageShow(int position, Core_SdkStaticsBean? staticsBean) { }
    public void AdPageClick(int position, Core_SdkStaticsBean? staticsBean) { }
    /// <summary>
    /// No ad events arise here, so the listener is dropped; the manager still keeps it in its
    /// table.
    /// </summary>
    public void AddAdListener(int position, AdAction action) { }
    public void OnGameInit() { }
    public void OnGameEnter() { }
    public void Jump2PrivacyCenter() { }
    public void Jump2TermsUseCenter() { }
    public void Jump2Email() { }
    public void Jump2GpMark() { }
    public void Jump2FbPage() { }
    public bool IsLoadingReady() => true;
    public int GetNotchScreen() => 0;
    public int GetAdTimes() => 0;
    public int GetFullAdTimes() => 0;
    /// <summary>
    /// Turns the manager's bridge logging on once its OnGameInit has read this answer.
    /// </summary>
    public bool GetLogSwitch() => true;
    public string GetCreloId() => "";
    public bool IsUpdateUser() => false;
    public void PostAbRequest(string serverIdName) { }
    /// <summary>
    /// The empty text makes GetAB return the caller's default.
    /// </summary>
    public string GetAbContent(string serverIdName) => "";
    /// <summary>
    /// Milliseconds since the Unix epoch in UTC, so it follows changes to the device clock.
    /// </summary>
    public long GetCurrentNtpTime() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
    /// <summary>
    /// Being true, it makes the manager run network-time listeners at once without reaching
    /// AddNtpListener below.
    /// </summary>
    public bool HadInitNtpTime() => true;
    public void AddAbListener(string abName, AbAction action) { }
    public void AddNtpListener(Action action) => action?.Invoke();
    public void Statics512(string eventName, string? ebk1, string? ebk2, IReadOnlyDictionary<string, string>? expands) { }
    public void Statics513(string eventName, string? ebk1, string? ebk2, IReadOnlyDictionary<string, string>? expands) { }
    public float CanShowIdfaIcon() => -1;
    public bool Jump2Idfa(int from) => false;
    public void IdfaShow() { }
    public void IdfaClick() { }

    /// <summary>
    /// Running the callback lets the game flow that waits for the ad to close carry on, while false
    /// tells the caller that nothing was shown. A null callback is skipped.
    /// </summary>
    private static bool RunAndDecline(Action? sdkCallback)
    {
        sdkCallback?.Invoke();
        return false;
    }
}
