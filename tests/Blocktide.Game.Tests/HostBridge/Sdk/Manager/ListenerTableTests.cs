/*
 * Checks the listener tables of Core_SdkMgr for A/B content, ads and network time. Listeners are
 * kept per key or position, and the manager registers with the host once for each, however many
 * listeners follow. The Post methods run listeners at once, while events fired by the fake host
 * wait for World.Step.
 */
using Blocktide.Engine;
using Blocktide.Game.Sdk;
using Blocktide.Game.Sdk.Interf;

namespace Blocktide.Game.Tests.Sdk;

public sealed class ListenerTableTests : GameTest
{
    private readonly List<string> _heard = new();
    private readonly AttachedHost _host;

    public ListenerTableTests() => _host = AttachedHost.Start();

    private Core_SdkMgr Sdk => Core_SdkMgr.Instance;

    [Fact]
    public void The_same_ab_listener_added_twice_registers_once_and_runs_once()
    {
        // Kept in a variable because the duplicate check needs the same delegate; the separate
        // lambda added below counts as another listener.
        AbAction listener = isCache => _heard.Add($"a:{isCache}");
        Sdk.AddAbListener("eid", listener);
        Sdk.AddAbListener("eid", listener);
        Sdk.AddAbListener("eid", isCache => _heard.Add($"b:{isCache}"));
        Sdk.PostAbListener("eid", true);
        // Three adds for one key lead to a single host registration.
        Assert.Equal(1, _host.Sdk.CountOf("AddAbListener"));
        Assert.Equal(["a:True", "b:True"], _heard);
    }

    [Fact]
    public void Removed_listeners_and_unknown_keys_hear_nothing()
    {
        AbAction listener = _ => _heard.Add("eid");
        Sdk.AddAbListener("eid", listener);
        Sdk.AddAbListener("fun", _ => _heard.Add("fun"));
        Sdk.RemoveAbListener("eid", listener);
        // Removing under a key that was never added does nothing and must not throw.
        Sdk.RemoveAbListener("nobody", listener);
        Sdk.PostAbListener("eid", false);
        Sdk.PostAbListener("nobody", false);
        Assert.Empty(_heard);
        // Goes through every key. "eid" has no listener left, so only "fun" is heard.
        Sdk.PostAllAbListener(false);
        Assert.Equal(["fun"], _heard);
    }

    [Fact]
    public void The_host_ab_event_reaches_the_key_listeners_on_the_next_frame()
    {
        Sdk.AddAbListener("eid", isCache => _heard.Add($"eid:{isCache}"));
        // Arrives through the same callback object as the next event. Only the name differs, and
        // as nobody listens to "other" it is dropped.
        _host.Sdk.FireAb("other", true);
        _host.Sdk.FireAb("eid", true);
        Assert.Empty(_heard);
        World.Step(Frame);
        Assert.Equal(["eid:True"], _heard);
    }

    [Fact]
    public void The_same_ad_listener_added_twice_registers_once_and_runs_once()
    {
        AdAction listener = type => _heard.Add(type.ToString());
        Sdk.AddAdListener(1002, listener);
        Sdk.AddAdListener(1002, listener);
        Sdk.PostAdListener(1002, AdType.AdClick);
        Sdk.RemoveAdListener(1002, listener);
        // Posted again after the removal, so the single entry in _heard covers both the duplicate
        // add and the remove.
        Sdk.PostAdListener(1002, AdType.AdClick);
        Assert.Equal(1, _host.Sdk.CountOf("AddAdListener"));
        Assert.Equal(["AdClick"], _heard);
    }

    [Fact]
    public void Network_time_listeners_run_at_once_when_time_is_known()
    {
        // The fake reports network time as ready by default, so the listener runs inside the add
        // call and nothing is registered with the host.
        Sdk.AddNtpListener(() => _heard.Add("now"));
        Assert.Equal(["now"], _heard);
        Assert.Equal(0, _host.Sdk.CountOf("AddNtpListener"));
    }

    [Fact]
    public void Network_time_listeners_wait_for_the_host_and_register_once()
    {
        // Must be set before the first add, because the readiness is asked for at that moment.
        _host.Sdk.NtpReady = false;
        Action first = () => _heard.Add("first");
        Sdk.AddNtpListener(first);
        Sdk.AddNtpListener(() => _heard.Add("second"));
        // The same delegate again: it neither runs twice nor moves behind "second".
        Sdk.AddNtpListener(first);
        Assert.Empty(_heard);

        _host.Sdk.FireNtp();
        World.Step(Frame);
        Assert.Equal(1, _host.Sdk.CountOf("AddNtpListener"));
        Assert.Equal(["first", "second"], _heard);
    }

    [Fact]
    public void Without_a_host_network_time_listeners_run_at_once()
    {
        Core_HostSwitch.IsHostAttached = false;
        // The constructor has already attached a host, so init runs again after the switch is
        // turned off.
        Sdk.OnGameInit();
        Sdk.AddNtpListener(() => _heard.Add("now"));
        Assert.Equal(["now"], _heard);
    }
}
