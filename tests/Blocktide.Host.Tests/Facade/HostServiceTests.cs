/*
 * Checks what the game gets from its two facades, Core_GameBrigdeMgr and Core_SdkMgr, apart from
 * showing ads: the clock, outgoing links, redeem requests, the restricted mode and the values at
 * start. All but the redeem test run with a host and without one, since the game needs a usable
 * answer and no bridge errors either way.
 */
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Sdk;
using Blocktide.Host.Sdk;

namespace Blocktide.Host.Tests.Facade;

public sealed class HostServiceTests : FacadeTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Network_time_is_known_at_once_and_close_to_the_clock(bool attached)
    {
        Start(attached);
        var heard = 0;

        Core_SdkMgr.Instance.AddNtpListener(() => heard++);
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

        // Nothing is stepped between registering and this check, so the listener has to be told
        // during registration and not on a later frame.
        Assert.Equal(1, heard);
        Assert.True(Core_SdkMgr.Instance.HadInitNtpTime());
        Assert.InRange(Core_SdkMgr.Instance.GetCurrentNtpTime(), now - 5000, now + 5000);
        AssertNoBridgeErrors();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Links_reach_the_host_page_by_page(bool attached)
    {
        Start(attached);
        var opened = new List<HostLink>();
        // Only the attached row has a host to subscribe to. In the other row the list stays empty,
        // which is the expected result there.
        if (attached) AttachedHost.SdkCenter.LinkRequested += opened.Add;

        Core_GameBrigdeMgr.Jump2Email();
        Core_GameBrigdeMgr.Jump2GpMark();
        Core_GameBrigdeMgr.Jump2PrivacyCenter();
        Core_GameBrigdeMgr.Jump2TermsUseCenter();
        Core_SdkMgr.Instance.Jump2FbPage();

        Assert.Equal(attached
            ? [HostLink.Email, HostLink.StoreRating, HostLink.PrivacyCenter, HostLink.TermsOfUse, HostLink.FacebookPage]
            : [], opened);
        AssertNoBridgeErrors();
    }

    [Fact]
    public void A_redeem_request_is_kept_by_the_host()
    {
        Start(attached: true);

        // Credited first so that there is a balance to redeem.
        GameWallet.Credit(SlotType.Dollor, 100, "test");
        GameWallet.Redeem(SlotType.Dollor, "player@example.com");

        Assert.Equal(1, AttachedHost.Redeems.RequestCount());
        AssertNoBridgeErrors();
    }

    [Theory]
    [InlineData(true, "", false)]
    [InlineData(true, """{ "needRisk": true }""", true)]
    [InlineData(false, "", false)]
    public void The_restricted_mode_is_the_hosts_call(bool attached, string overrides, bool expected)
    {
        // Rows without overrides write no file, so they show the answer the host gives by default.
        if (overrides.Length > 0) WriteOverrides(overrides);
        Start(attached);

        Assert.Equal(expected, Core_GameBrigdeMgr.NeedRisk());
        AssertNoBridgeErrors();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Device_answers_and_ad_counts_start_neutral(bool attached)
    {
        Start(attached);

        Assert.True(Core_GameBrigdeMgr.IsLoadingReady());
        Assert.Equal(0, Core_GameBrigdeMgr.GetRewardAdTime());
        Assert.Equal(0, Core_GameBrigdeMgr.GetFullAdTime());
        Assert.Equal("", Core_SdkMgr.Instance.GetCreloId());
        Assert.Equal(0, Core_SdkMgr.Instance.GetNotchScreen());
        Assert.False(Core_SdkMgr.Instance.IsUpdateUser());
        AssertNoBridgeErrors();
    }
}
