/*
 * Gives a test a running bridge with fakes behind it. Start creates both fakes, lets the caller
 * set their answers, registers them under the class names the proxies use and only then runs game
 * init.
 */
using Blocktide.Engine.Platform;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix.Proxy;
using Blocktide.Game.Sdk;
using Blocktide.Game.Tests.Bridge;

namespace Blocktide.Game.Tests.Sdk;

/// <summary>Attaches fresh fake hosts and starts the bridge up against them.</summary>
internal sealed class AttachedHost
{
    public FakeSdkCenter Sdk { get; } = new();
    public FakeBlockHost Block { get; } = new();

    public static AttachedHost Start(Action<AttachedHost>? configure = null)
    {
        var host = new AttachedHost();
        // Must come before init, so that answers read during start-up are already in place.
        configure?.Invoke(host);
        Core_HostSwitch.IsHostAttached = true;
        JavaBridge.RegisterSingleton(Core_SdkAndroidProxy.SDK_MAIN_CLASS, host.Sdk);
        JavaBridge.RegisterSingleton(Core_BlockAndroidProxy.SDK_MAIN_CLASS, host.Block);
        Core_GameBrigdeMgr.OnGameInit();
        return host;
    }

    public void SetAb(string key, string json) => Sdk.AbContent[key] = json;
}
