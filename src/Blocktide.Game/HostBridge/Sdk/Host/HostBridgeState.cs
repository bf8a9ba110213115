using Blocktide.Engine.Platform;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;

namespace Blocktide.Game.Sdk;

/// <summary>
/// Puts the host bridge back to a fresh process: no host, no proxies, no listeners, nothing queued. The bridge's
/// state is process-wide, so anything that starts it more than once in one process (tests) resets it in between.
/// </summary>
internal static class HostBridgeState
{
    public static void Reset()
    {
        Core_HostSwitch.IsHostAttached = false;
        JavaBridge.Clear();
        Core_SdkMgr.Reset();
        Core_BlockMgr.Reset();
        Core_GameBrigdeMgr.Reset();
        Core_SdkTimeMgr.Reset();
        CAdjustEvent.Reset();
        Loom.Reset();
    }
}
