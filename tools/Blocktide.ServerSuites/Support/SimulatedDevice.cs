using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Blocktide.Host.Config;
using Blocktide.Host.Rewards;
using Blocktide.Host.Server.Devices;
using Blocktide.Host.Server.Ledger;

namespace Blocktide.ServerSuites.Support;

/// <summary>
/// A device as the server sees it: registered, drawing its rolls from its seed as the local host does, and sending
/// honest credits for them (or, when asked, forged ones).
/// </summary>
public sealed class SimulatedDevice(HttpClient http, Registration registration)
{
    public static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web) { Converters = { new JsonStringEnumConverter() } };
    private static readonly HostConfig Rules = HostConfigLoader.Compose(new JsonObject());

    private readonly RollRedraw _redraw = new(Rules);
    private readonly RollStream _stream = new(registration.Seed);
    private long _nextRoll;
    private int _nextId;

    public Registration Registration => registration;

    /// <summary>The client the device talks through; a new one after the server restarts.</summary>
    public HttpClient Http { get; set; } = http;

    public static async Task<SimulatedDevice> RegisterAsync(HttpClient http)
    {
        var response = await http.PostAsync("/api/device/register", null);
        response.EnsureSuccessStatusCode();
        return new SimulatedDevice(http, (await response.Content.ReadFromJsonAsync<Registration>(Json))!);
    }

    public string NewId(string what) => $"{what}-{Interlocked.Increment(ref _nextId)}";

    /// <summary>A credit for this device's next slot roll that pays <paramref name="kind"/>, exactly as much as it paid.</summary>
    public DeviceOperation HonestCredit(int kind = HostCodes.Dollar, long rewardsVersion = 1)
    {
        while (true)
        {
            var claim = new RollClaim(_nextRoll++, RollTable.Slot, 1);
            var outcome = _redraw.Draw(_stream, claim.Index, claim.Request);
            if (outcome.Kind == kind && outcome.Amount > 0)
                return new DeviceOperation(NewId("credit"), OperationTypes.Credit, kind, outcome.Amount, [claim], RewardsVersion: rewardsVersion);
        }
    }

    public async Task<SyncResponse> SyncAsync(IReadOnlyList<DeviceOperation> operations, CancellationToken cancel = default)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "/api/device/sync")
        {
            Content = JsonContent.Create(new SyncRequest(operations, AllSettingsHeld), options: Json),
        };
        request.Headers.Authorization = new("Bearer", registration.Token);
        using var response = await Http.SendAsync(request, cancel);
        response.EnsureSuccessStatusCode();
        return (await response.Content.ReadFromJsonAsync<SyncResponse>(Json, cancel))!;
    }

    // The simulated devices pull no settings documents; only operations and balances travel.
    private static readonly IReadOnlyDictionary<string, long> AllSettingsHeld =
        new Dictionary<string, long> { ["switches"] = long.MaxValue, ["ads"] = long.MaxValue, ["rewards"] = long.MaxValue };
}
