/*
 * Passes the game's ad calls to the shared ad service, turning a null placement into an empty
 * string. The show methods differ in whether they ask for a full-screen or rewarded ad and in
 * whether a missing ad may be loaded first.
 */
using Blocktide.Engine.Platform;

namespace Blocktide.Host.Sdk;

public sealed partial class HostSdkCenter
{
    public void LoadAd(int position) => _ads.Load(position);

    public void LoadRewardAd(int position) => _ads.Load(position);

    public bool HadCache(int position) => _ads.HasCache(position);

    public bool ShowOpenAd(int position, string placement, JavaProxy callback) =>
        _ads.ShowFullScreen(position, placement ?? "", callback, loadIfMissing: false);

    public bool ShowAd(int position, string placement, JavaProxy callback) =>
        _ads.ShowFullScreen(position, placement ?? "", callback, loadIfMissing: false);

    /// <summary>
    /// With loadIfMissing set, an empty cache does not by itself rule out showing; ShowAd passes
    /// false.
    /// </summary>
    public bool Load2ShowAd(int position, string placement, JavaProxy callback) =>
        _ads.ShowFullScreen(position, placement ?? "", callback, loadIfMissing: true);

    /// <summary>
    /// Returns nothing, unlike ShowRewardAd, so the caller has only the callback to learn the
    /// outcome from.
    /// </summary>
    public void Load2ShowRewardAd(int position, string placement, JavaProxy callback) =>
        _ads.ShowRewarded(position, placement ?? "", callback, loadIfMissing: true);

    public bool ShowRewardAd(int position, string placement, JavaProxy callback) =>
        _ads.ShowRewarded(position, placement ?? "", callback, loadIfMissing: false);

    public void AddAdListener(int position, JavaProxy callback) => _ads.AddListener(position, callback);

    /// <summary>Rewarded ads watched to the end, over the player's whole history.</summary>
    public int GetAdTimes() => _ads.RewardedWatched;

    /// <summary>Full-screen ads shown, over the player's whole history.</summary>
    public int GetFullAdTimes() => _ads.FullScreenShown;
}
