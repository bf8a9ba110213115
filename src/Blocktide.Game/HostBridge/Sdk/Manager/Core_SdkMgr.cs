using Blocktide.Game.Sdk.Interf;

namespace Blocktide.Game.Sdk;

/// <summary>
/// The game's side of the host's main class. It picks the proxy at start-up, keeps the listener tables and
/// logs the bridge calls when the host's log switch is on. Game code reaches it through the bridge facade.
/// </summary>
public sealed partial class Core_SdkMgr
{
    public const string LOG_TAG = "SdkManager_Game";

    private static volatile Core_SdkMgr _instance = new();

    private volatile bool _needLog;
    private Core_ISdk? _coreISdk;

    public static Core_SdkMgr Instance => _instance;

    /// <summary>The active proxy; calls made before start-up are answered by the default one.</summary>
    private Core_ISdk Proxy => _coreISdk ??= new Core_SdkDefaultProxy();

    public void OnGameInit()
    {
        Core_DebugUtils.Log($"{LOG_TAG}--OnGameInit");
        // The dispatcher must exist before the host's first callback, and can only be made on this thread.
        Loom.Initialize();
        _coreISdk = Core_HostSwitch.IsHostAttached ? new Core_SdkAndroidProxy() : new Core_SdkDefaultProxy();
        _coreISdk.OnGameInit();
        _needLog = GetLogSwitch();
    }

    public void OnGameEnter()
    {
        Core_DebugUtils.Log($"{LOG_TAG}--OnGameEnter");
        Proxy.OnGameEnter();
    }

    public bool NeedLog() => _needLog;

    public bool GetLogSwitch()
    {
        Core_DebugUtils.Log($"{LOG_TAG}--GetLogSwitch");
        return Proxy.GetLogSwitch();
    }

    public void Jump2PrivacyCenter() => Logged("Jump2PrivacyCenter", Proxy.Jump2PrivacyCenter);
    public void Jump2TermsUseCenter() => Logged("Jump2TermsUseCenter", Proxy.Jump2TermsUseCenter);
    public void Jump2Email() => Logged("Jump2Email", Proxy.Jump2Email);
    public void Jump2GpMark() => Logged("Jump2GpMark", Proxy.Jump2GpMark);
    public void Jump2FbPage() => Logged("Jump2FbPage", Proxy.Jump2FbPage);
    public bool IsLoadingReady() => Logged("IsLoadingReady", Proxy.IsLoadingReady);
    public int GetNotchScreen() => Logged("GetNotchScreen", Proxy.GetNotchScreen);
    public int GetAdTimes() => Logged("GetAdTimes", Proxy.GetAdTimes);
    public int GetFullAdTimes() => Logged("GetFullAdTimes", Proxy.GetFullAdTimes);
    public bool IsUpdateUser() => Logged("IsUpdateUser", Proxy.IsUpdateUser);
    public string GetCreloId() => Proxy.GetCreloId();
    public void PostAbRequest(string serverIdName) => Proxy.PostAbRequest(serverIdName);
    public string GetAbContent(string serverIdName) => Proxy.GetAbContent(serverIdName);
    public long GetCurrentNtpTime() => Proxy.GetCurrentNtpTime();
    public bool HadInitNtpTime() => Proxy.HadInitNtpTime();
    public float CanShowIdfaIcon() => Proxy.CanShowIdfaIcon();
    public bool Jump2Idfa(int from) => Proxy.Jump2Idfa(from);
    public void IdfaShow() => Proxy.IdfaShow();
    public void IdfaClick() => Proxy.IdfaClick();

    public void Statics512(string eventName, string? ebk1, string? ebk2, IReadOnlyDictionary<string, string>? expands)
    {
        Core_DebugUtils.Log($"{LOG_TAG}--Statics512,{eventName}");
        Proxy.Statics512(eventName, ebk1, ebk2, expands);
    }

    public void Statics513(string eventName, string? ebk1, string? ebk2, IReadOnlyDictionary<string, string>? expands)
    {
        Core_DebugUtils.Log($"{LOG_TAG}--Statics513,{eventName}");
        Proxy.Statics513(eventName, ebk1, ebk2, expands);
    }

    /// <summary>Starts over with no proxy, no listeners and the log switch off (a fresh process).</summary>
    internal static void Reset() => _instance = new Core_SdkMgr();

    private static void Logged(string operation, Action call)
    {
        Core_DebugUtils.Log($"{LOG_TAG}--{operation}");
        call();
    }

    private static T Logged<T>(string operation, Func<T> call)
    {
        Core_DebugUtils.Log($"{LOG_TAG}--{operation}");
        return call();
    }
}
