/*
 * Checks how GetAB reads one whole number out of a key's remote JSON content. Any content that
 * does not yield such a number has to give the caller's default, 7 in most cases here, without
 * throwing.
 */
using Blocktide.Game.Sdk;

namespace Blocktide.Game.Tests.Sdk;

public sealed class GetAbTests : GameTest
{
    /// <summary>
    /// A whole number counts whether written as a number or as text, and 0 is a real value, not a
    /// missing one. 3.5 is not rounded but gives the default, as does valid JSON that is not an
    /// object.
    /// </summary>
    [Theory]
    [InlineData("""{"n":3}""", 3)]
    [InlineData("""{"n":"3"}""", 3)]
    [InlineData("""{"n":0}""", 0)]
    [InlineData("", 7)]
    [InlineData("""{"m":3}""", 7)]
    [InlineData("""{"n":""}""", 7)]
    [InlineData("""{"n":null}""", 7)]
    [InlineData("""{"n":"abc"}""", 7)]
    [InlineData("""{"n":3.5}""", 7)]
    [InlineData("[1,2]", 7)]
    public void Converts_the_member_or_falls_back_to_the_default(string content, int expected)
    {
        var host = AttachedHost.Start(h => h.SetAb("key", content));
        Assert.Equal(expected, Core_SdkMgr.Instance.GetAB("key", "n", 7));
        Assert.Equal("key", host.Sdk.Last("GetAbContent").Args[0]);
    }

    [Fact]
    public void Malformed_content_is_logged_and_gives_the_default()
    {
        AttachedHost.Start(h => h.SetAb("key", "{not json"));
        using var log = new LogCapture();
        Assert.Equal(7, Core_SdkMgr.Instance.GetAB("key", "n", 7));
        // Broken JSON gives the same default as a missing member, so the log entry is what tells
        // the two apart.
        Assert.Contains(log.Errors, e => e.Contains("malformed", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_host_every_switch_is_its_default()
    {
        Core_SdkMgr.Instance.OnGameInit();
        Assert.Equal(2, Core_SdkMgr.Instance.GetAB("eid", "lucky_gold_switch", 2));
    }
}
