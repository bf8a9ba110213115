namespace Blocktide.Game.Sdk;

/// <summary>
/// Whether a host SDK is attached. The composition sets it before start-up (<c>--host local</c> attaches,
/// <c>--host none</c> leaves it off); when off, the default proxies answer in place of the host.
/// </summary>
public static class Core_HostSwitch
{
    public static bool IsHostAttached { get; set; }
}
