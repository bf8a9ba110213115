using Blocktide.Engine;
using Blocktide.Host.Ads;
using Blocktide.Host.Config;
using Blocktide.Host.Ledger;

namespace Blocktide.Host.Sdk;

/// <summary>
/// The local host's main object, registered in the bridge under the phone host's main class name: ads, remote
/// switches, network time, statistics, links and the log switch. The game calls these methods by name with
/// boxed arguments; ad, AB and time callbacks arrive on worker threads.
/// </summary>
public sealed partial class HostSdkCenter
{
    private readonly HostConfig _config;
    private readonly AdService _ads;
    private readonly AbSwitches _ab;
    private readonly StatisticsLog _statistics;
    private readonly SerialWorker _worker;

    internal HostSdkCenter(HostConfig config, AdService ads, AbSwitches ab, StatisticsLog statistics, SerialWorker worker)
    {
        _config = config;
        _ads = ads;
        _ab = ab;
        _statistics = statistics;
        _worker = worker;
    }

    /// <summary>Raised when the game asks for an outside page; the desktop decides how to open it.</summary>
    public event Action<HostLink>? LinkRequested;

    public void OnGameInit()
    {
    }

    public void OnGameEnter()
    {
    }

    public bool IsLoadingReady() => true;

    public int GetNotchScreen() => 0;

    public bool GetLogSwitch() => _config.LogSwitch;

    public string GetCreloId() => _config.CrashReportingId;

    public bool IsUpdateUser() => false;

    public void Jump2PrivacyCenter() => OpenLink(HostLink.PrivacyCenter);

    public void Jump2TermsUseCenter() => OpenLink(HostLink.TermsOfUse);

    public void Jump2Email() => OpenLink(HostLink.Email);

    public void Jump2GpMark() => OpenLink(HostLink.StoreRating);

    public void Jump2FbPage() => OpenLink(HostLink.FacebookPage);

    private void OpenLink(HostLink link)
    {
        if (LinkRequested == null) Log.Info($"Host: {link} page requested; no page is wired on this platform");
        else LinkRequested(link);
    }
}
