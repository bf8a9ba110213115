/*
 * Contract between Core_SdkMgr and whatever answers for the host: Core_SdkAndroidProxy forwards
 * the calls over the Java bridge, and Core_SdkDefaultProxy answers locally. Core_SdkMgr picks one
 * of them in OnGameInit and sends its calls there, so a new member needs an implementation in
 * both.
 */
namespace Blocktide.Game.Sdk.Interf;

/// <summary>The host's main class: ads, AB values, network time, statistics and links.</summary>
public interface Core_ISdk
{
    void LoadAd(int position);
    bool ShowOpenAd(int position, Core_SdkStaticsBean? staticsBean, Action? sdkCallback);
    bool ShowAd(int position, Core_SdkStaticsBean? staticsBean, Action? sdkCallback);
    bool Load2ShowAd(int position, Core_SdkStaticsBean? staticsBean, Action? sdkCallback);
    void LoadRewardAd(int position);
    /// <summary>
    /// Has no result, so the outcome reaches the caller only through the two callbacks.
    /// </summary>
    void Load2ShowRewardAd(int position, Core_SdkStaticsBean? staticsBean, Action? sdkCallback, Action? sdkFailCallback);
    bool ShowRewardAd(int position, Core_SdkStaticsBean? staticsBean, Action? sdkCallback, Action? sdkFailCallback);
    bool HadCache(int position);

    /// <summary>Whether the ad of the position's latest rewarded request was shown (false: it failed unseen, none was available).</summary>
    bool WasAdShown(int position);
    void AdPageShow(int position, Core_SdkStaticsBean? staticsBean);
    void AdPageClick(int position, Core_SdkStaticsBean? staticsBean);
    void AddAdListener(int position, AdAction action);
    /// <summary>
    /// Must come before the other host calls: the Android proxy obtains its host object here and
    /// throws InvalidOperationException when used without it.
    /// </summary>
    void OnGameInit();
    void OnGameEnter();
    void Jump2PrivacyCenter();
    void Jump2TermsUseCenter();
    void Jump2Email();
    void Jump2GpMark();
    void Jump2FbPage();
    bool IsLoadingReady();
    int GetNotchScreen();
    int GetAdTimes();
    int GetFullAdTimes();
    bool GetLogSwitch();
    string GetCreloId();
    bool IsUpdateUser();
    void PostAbRequest(string serverIdName);
    /// <summary>
    /// Both implementations answer an empty string, not null, when there is no content.
    /// </summary>
    string GetAbContent(string serverIdName);
    long GetCurrentNtpTime();
    bool HadInitNtpTime();
    void AddAbListener(string abName, AbAction action);
    void AddNtpListener(Action action);
    void Statics512(string eventName, string? ebk1, string? ebk2, IReadOnlyDictionary<string, string>? expands);
    void Statics513(string eventName, string? ebk1, string? ebk2, IReadOnlyDictionary<string, string>? expands);
    /// <summary>
    /// Both implementations answer -1 here and false from Jump2Idfa.
    /// </summary>
    float CanShowIdfaIcon();
    bool Jump2Idfa(int from);
    void IdfaShow();
    void IdfaClick();
}
