using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;
using Blocktide.Host.Config;
using Blocktide.Host.Server.Storage;

namespace Blocktide.Host.Server.Settings;

/// <summary>
/// The documents the operator edits and devices pull, each kept in versions: remote switches (the host
/// configuration's <c>ab</c>), ad settings (<c>ads</c>) and reward weights (<c>bands</c>, <c>balances</c>,
/// <c>pieceCounts</c>). Every version of the reward weights stays, so a credit is checked against the version it was rolled with.
/// </summary>
public sealed class SettingsBook(IServerStore store)
{
    public const string Switches = "switches";
    public const string Ads = "ads";
    public const string Rewards = "rewards";

    public static readonly IReadOnlyList<string> Names = [Switches, Ads, Rewards];

    private static readonly string[] RewardMembers = ["bands", "balances", "pieceCounts"];
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly ConcurrentDictionary<long, HostConfig> _rewardConfigs = new();

    /// <summary>Writes version 1 of each document from the built-in configuration where there is none yet.</summary>
    public async Task EnsureDefaultsAsync(DateTime utc)
    {
        var builtIn = HostConfigLoader.BuiltInDocument();
        foreach (var name in Names)
        {
            if (await store.SettingAsync(name) != null) continue;
            JsonNode body = name switch
            {
                Switches => builtIn["ab"]!.DeepClone(),
                Ads => builtIn["ads"]!.DeepClone(),
                _ => new JsonObject(RewardMembers.Select(m => KeyValuePair.Create(m, builtIn[m]?.DeepClone()))),
            };
            await store.AddSettingVersionAsync(name, body.ToJsonString(Indented), utc);
        }
    }

    public Task<SettingVersion?> CurrentAsync(string name) => store.SettingAsync(name);

    /// <summary>Stores <paramref name="body"/> as the next version, or says why it cannot be used.</summary>
    public async Task<(SettingVersion? Version, string? Problem)> UpdateAsync(string name, string body, DateTime utc)
    {
        if (!Names.Contains(name)) return (null, $"no settings document is called {name}");
        try
        {
            var parsed = HostConfigLoader.ParseObject(body);
            if (name == Rewards && parsed.Select(p => p.Key).FirstOrDefault(k => !RewardMembers.Contains(k)) is { } stray)
                return (null, $"the reward weights hold only {string.Join(", ", RewardMembers)}, not {stray}");
            HostConfigLoader.Compose(Layer(name, parsed));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return (null, e.Message);
        }
        return (await store.AddSettingVersionAsync(name, body, utc), null);
    }

    /// <summary>The configuration the rolls of reward-weights <paramref name="version"/> were drawn with; null when there is no such version.</summary>
    public async Task<HostConfig?> RewardConfigAsync(long version)
    {
        if (_rewardConfigs.TryGetValue(version, out var cached)) return cached;
        var setting = await store.SettingAsync(Rewards, version);
        if (setting == null) return null;
        var config = HostConfigLoader.Compose(Layer(Rewards, HostConfigLoader.ParseObject(setting.Body)));
        return _rewardConfigs.GetOrAdd(version, config);
    }

    private static JsonObject Layer(string name, JsonObject body) => name switch
    {
        Switches => new JsonObject { ["ab"] = body },
        Ads => new JsonObject { ["ads"] = body },
        _ => new JsonObject(body.Where(p => RewardMembers.Contains(p.Key)).Select(p => KeyValuePair.Create(p.Key, p.Value?.DeepClone()))),
    };
}
