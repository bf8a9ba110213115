using Blocktide.Engine;
using Blocktide.Game.Sdk;

namespace Blocktide.Game.Tests.Sdk;

/// <summary>Puts the host bridge back to a fresh process and the random source to its test seed.</summary>
internal static class SdkTestState
{
    public static void Reset()
    {
        HostBridgeState.Reset();
        RandomSource.Seed(1234);
    }
}
