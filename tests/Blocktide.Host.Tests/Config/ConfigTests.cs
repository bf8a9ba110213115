/*
 * Checks how the host builds its configuration from three layers: built-in values, then host.json,
 * then the player's overrides. A test writes its layers first and calls Attach afterwards, then
 * reads the result through the same SDK and rule calls the game uses, or straight from
 * host.Config. The Errors list is the second thing observed: a bad layer or value has to be
 * reported there while the host still starts on the next usable one.
 */
using System.Text.Json.Nodes;
using Blocktide.Host.Config;

namespace Blocktide.Host.Tests.Config;

public sealed class ConfigTests : HostTest
{
    /// <summary>
    /// GetAbContent answers with JSON text, so the text is parsed and one integer member picked
    /// out. An unknown key or member makes this throw, which fails the calling test instead of
    /// passing as 0.
    /// </summary>
    private static int Switch(string key, string member) =>
        JsonNode.Parse(Sdk.Call<string>("GetAbContent", key))![member]!.GetValue<int>();

    [Fact]
    public void The_built_in_configuration_is_complete_and_switches_every_feature_on()
    {
        var builtIn = HostConfigLoader.BuiltIn();
        // The shipped host.json goes in unchanged, so the empty Errors list below also proves that
        // the host accepts what it holds.
        WriteHostJson(File.ReadAllText(Path.Combine(RepositoryAssets(), "host.json")));
        Attach();

        Assert.Empty(Errors);
        Assert.Equal(1, Switch("eid", "lucky_gold_switch"));
        Assert.Equal(1, Switch("ab_ad_interval", "lucky_gift_switch"));
        Assert.Equal(2, Switch("ab_ad_interval", "slot_open_level"));
        Assert.True(Switch("ab_ad_interval", "progress_bar_logic") > 0);
        Assert.True(Switch("ab_ad_interval", "star_wheel_logic") > 0);
        Assert.True(Switch("ab_ad_interval", "props_open_level") > 1);
        Assert.Equal("", Sdk.Call<string>("GetAbContent", "no_such_key"));
        Assert.False(Rules.Call<bool>("NeedRisk"));
        Assert.True(Sdk.Call<bool>("GetLogSwitch"));
        Assert.Equal(3, builtIn.PieceCounts.Count);
    }

    [Theory]
    [InlineData("{ \"needRisk\": tru")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"needRisk\": \"often\" }")]
    [InlineData("{ \"ab\": { \"eid\": { \"lucky_gold_switch\": 2 } }, \"adz\": {} }")]
    public void A_malformed_host_json_is_reported_and_the_built_in_configuration_used(string text)
    {
        WriteHostJson(text);

        Attach();

        // The cases are truncated text, an array as the root, a string where a boolean belongs,
        // and an unexpected member. The last one also sets lucky_gold_switch to 2, so reading 1
        // below shows that the whole file is dropped, not just its bad member.
        Assert.Contains(Errors, e => e.Contains("host.json"));
        Assert.Equal(1, Switch("eid", "lucky_gold_switch"));
        Assert.False(Rules.Call<bool>("NeedRisk"));
    }

    [Fact]
    public void Player_overrides_merge_over_host_json_member_by_member()
    {
        WriteHostJson("""{ "needRisk": true, "ab": { "ab_ad_interval": { "slot_open_level": 3 } } }""");
        WriteOverrides("""{ "ab": { "ab_ad_interval": { "no_ad_level": 9 } }, "needRisk": false }""");

        Attach();

        // Three layers meet in one ab_ad_interval object: 3 comes from host.json, 9 from the
        // overrides, and 4 from the built-in values because neither file sets progress_bar_logic.
        // A merge that replaced whole objects would lose the 3.
        Assert.Equal(3, Switch("ab_ad_interval", "slot_open_level"));
        Assert.Equal(9, Switch("ab_ad_interval", "no_ad_level"));
        Assert.Equal(4, Switch("ab_ad_interval", "progress_bar_logic"));
        Assert.False(Rules.Call<bool>("NeedRisk"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_malformed_override_file_is_reported_and_host_json_kept()
    {
        WriteHostJson("""{ "needRisk": true }""");
        WriteOverrides("{ \"needRisk\": ");

        Attach();

        Assert.Contains(Errors, e => e.Contains("host-overrides.json"));
        // The built-in needRisk is false, so true can only have come from host.json.
        Assert.True(Rules.Call<bool>("NeedRisk"));
    }

    [Fact]
    public void Unusable_values_fall_back_to_their_defaults_and_the_rest_is_kept()
    {
        WriteHostJson("""
            { "ads": { "fillRate": 1.5, "failureRate": 0.25 },
              "bands": [ { "fromLevel": 1,
                "slot": [ { "type": 99, "weight": 1 }, { "type": 2, "weight": -1 } ],
                "gift": [ { "type": 4, "weight": 1, "min": 3, "max": 3 }, { "type": 3, "weight": 1, "min": 5, "max": 1 } ],
                "spin": { "indexWeights": [ 1, 1 ], "segments": [] } } ] }
            """);

        var host = Attach();
        var slot = new RecordingCallback();
        var gift = new RecordingCallback();
        var spin = new RecordingCallback();
        Rules.Call("GetSlotReward", false, 1, slot, -1);
        Rules.Call("GetBlockGiftReward", gift);
        Rules.Call("GetSpandReward", spin);

        Assert.Equal(1.0, host.Config.Ads.FillRate);
        Assert.Equal(0.25, host.Config.Ads.FailureRate);
        // The second gift entry has min 5 above max 1 and is dropped. Type 4 is then the only
        // entry left to draw, so the result does not depend on the seed.
        Assert.Equal(4, gift.Calls[0].Args[0]);
        // Both slot entries are unusable, one by its type 99 and one by its weight of -1, so the
        // table falls back as a whole and 99 must not reach the callback.
        Assert.True(slot.Calls[0].Args[0] is -1 or (>= 1 and <= 25));
        Assert.Equal(25, spin.Calls[0].Args.Length);
        Assert.Contains(Errors, e => e.Contains("ads.fillRate"));
        Assert.Contains(Errors, e => e.Contains("slot is invalid"));
        Assert.Contains(Errors, e => e.Contains("spin is invalid"));
    }

    [Fact]
    public void A_missing_host_json_gives_the_built_in_configuration()
    {
        // This host is attached directly with its own assets path, so the finally block disposes
        // it even when an assertion fails.
        var host = LocalHost.Attach(DataFolder, Path.Combine(AssetsFolder, "absent"), randomSeed: 3);
        try
        {
            Assert.Equal(1, Switch("eid", "lucky_gold_switch"));
            Assert.Equal(HostConfigLoader.BuiltIn().Balances.Count, host.Config.Balances.Count);
        }
        finally
        {
            host.Dispose();
        }
    }
}
