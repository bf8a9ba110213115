/*
 * Hosts the real server application inside the test process and gives tests HTTP clients for it.
 * StartAsync builds the options, starts the application and records its address; Client and
 * RegisterAsync then reach it over HTTP, while Store looks directly at its data. RegisterAsync
 * yields a DeviceClient that sends operations as one registered device. Disposing the server stops
 * it and deletes its data folder.
 */
using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Serialization;
using Blocktide.Host.Server.Devices;
using Blocktide.Host.Server.Ledger;
using Blocktide.Host.Server.Storage;
using Blocktide.ServerSuites.Support;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;

namespace Blocktide.Host.Server.Tests.Support;

/// <summary>The host server running in this process on a free loopback port over a temporary data folder.</summary>
public sealed class RunningServer : IAsyncDisposable
{
    public const string Password = "a-long-test-password";

    /// <summary>
    /// Used for requests and answers alike, so enum values travel as names in both directions.
    /// </summary>
    public static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web) { Converters = { new JsonStringEnumConverter() } };

    private readonly WebApplication _app;

    /// <summary>
    /// Called only once the application has started, because the address is read here a single
    /// time.
    /// </summary>
    private RunningServer(WebApplication app, string dataFolder)
    {
        _app = app;
        DataFolder = dataFolder;
        Address = ServerApp.Address(app);
    }

    public Uri Address { get; }
    public string DataFolder { get; }
    /// <summary>
    /// Resolved from the application's own services, so it cannot be used once the server is
    /// stopped and disposed.
    /// </summary>
    public IServerStore Store => _app.Services.GetRequiredService<IServerStore>();

    public static async Task<RunningServer> StartAsync(string? postgres = null, Action<ServerOptions>? adjust = null)
    {
        var options = new ServerOptions { DataFolder = Machine.TempFolder("server"), PostgresConnection = postgres, OperatorPassword = Password };
        // Runs after the defaults are set, so a test can override any of them, the data folder
        // included.
        adjust?.Invoke(options);
        return await StartAsync(options);
    }

    private static async Task<RunningServer> StartAsync(ServerOptions options)
    {
        var (app, problem) = await ServerApp.BuildAsync(options);
        // A failed build gives no application but a problem text, which becomes the exception's
        // message.
        if (app == null) throw new InvalidOperationException(problem);
        await app.StartAsync();
        return new RunningServer(app, options.DataFolder);
    }

    /// <summary>
    /// Stops the server, runs <paramref name="whileDown"/> and starts it again on the same port over the same data
    /// (the built-in store); the server that answers from then on.
    /// </summary>
    public async Task<RunningServer> RestartAsync(Action whileDown)
    {
        // The application is fully disposed before whileDown runs, so the callback can work on the
        // data folder. Use the returned server afterwards, not this one. Folder, port and password
        // carry over; a PostgreSQL connection or other adjusted options do not.
        await _app.StopAsync();
        await _app.DisposeAsync();
        whileDown();
        return await StartAsync(new ServerOptions { DataFolder = DataFolder, Port = Address.Port, OperatorPassword = Password });
    }

    /// <summary>
    /// A handler passed in decides about redirects itself; the default one does not follow them.
    /// </summary>
    public HttpClient Client(HttpMessageHandler? handler = null) =>
        new(handler ?? new HttpClientHandler { AllowAutoRedirect = false }) { BaseAddress = Address, Timeout = TimeSpan.FromSeconds(60) };

    public async Task<DeviceClient> RegisterAsync()
    {
        var client = Client();
        var response = await client.PostAsync("/api/device/register", null);
        response.EnsureSuccessStatusCode();
        var registration = (await response.Content.ReadFromJsonAsync<Registration>(Json))!;
        // The token is set on the client itself, so every later request of this device carries it.
        client.DefaultRequestHeaders.Authorization = new("Bearer", registration.Token);
        return new DeviceClient(client, registration);
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
    }
}

/// <summary>A registered device talking to the server.</summary>
public sealed class DeviceClient(HttpClient http, Registration registration)
{
    public Registration Registration => registration;
    public HttpClient Http => http;

    /// <summary>
    /// Sends the operations in one request and throws on any status other than success.
    /// </summary>
    public async Task<SyncResponse> SyncAsync(params DeviceOperation[] operations)
    {
        var response = await http.PostAsJsonAsync("/api/device/sync", new SyncRequest(operations, null), RunningServer.Json);
        response.EnsureSuccessStatusCode();
        return (await response.Content.ReadFromJsonAsync<SyncResponse>(RunningServer.Json))!;
    }

    /// <summary>
    /// One operation must get exactly one result; Single throws otherwise.
    /// </summary>
    public async Task<ApplyOutcome> ApplyAsync(DeviceOperation operation) => (await SyncAsync(operation)).Results.Single();
}
