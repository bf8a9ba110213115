using Blocktide.Engine;
using Blocktide.Engine.Platform;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Sdk;

namespace Blocktide.Game.Tests.Sdk;

/// <summary>Puts the host bridge back to a fresh process: no host, no proxies, no listeners, nothing queued.</summary>
internal static class SdkTestState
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
        RandomSource.Seed(1234);
    }
}
