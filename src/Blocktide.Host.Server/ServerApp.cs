/*
 * Assembles the web application in dependency order: data folder, store, operator account, default
 * settings, then services and endpoints. BuildAsync returns the app unstarted, and Address is
 * meaningful only after the caller has started it.
 */
using System.Net;
using System.Text.Json.Serialization;
using Blocktide.Host.Server.Access;
using Blocktide.Host.Server.Devices;
using Blocktide.Host.Server.Ledger;
using Blocktide.Host.Server.Operator;
using Blocktide.Host.Server.Settings;
using Blocktide.Host.Server.Storage;

namespace Blocktide.Host.Server;

/// <summary>Builds the server: its store, the operator's account, the device and operator endpoints, on a loopback port.</summary>
public static class ServerApp
{
    /// <summary>The app ready to start, or why it cannot be built (no operator password at the first start).</summary>
    public static async Task<(WebApplication? App, string? Problem)> BuildAsync(ServerOptions options, Func<string?>? askPassword = null)
    {
        Directory.CreateDirectory(options.DataFolder);
        var store = await StoreFactory.OpenAsync(options.DataFolder, options.PostgresConnection);
        // A problem here ends the build before any app exists to close the store, so it is
        // disposed on the spot.
        if (await OperatorAccount.EnsureAsync(store, options, askPassword ?? (() => null)) is { } problem)
        {
            await store.DisposeAsync();
            return (null, problem);
        }
        var settings = new SettingsBook(store);
        await settings.EnsureDefaultsAsync(DateTime.UtcNow);

        var builder = WebApplication.CreateSlimBuilder();
        // Only this machine can connect directly; port 0 lets the system pick a free one.
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, options.Port));
        builder.Logging.ClearProviders().AddSimpleConsole(c => c.SingleLine = true)
            .AddFilter("Microsoft", LogLevel.Warning).AddFilter("Microsoft.Hosting.Lifetime", LogLevel.Information);
        // The container does not dispose instances handed to it ready-made, which is why the store
        // is closed by the ApplicationStopped callback below.
        builder.Services.AddSingleton(store);
        builder.Services.AddSingleton(settings);
        builder.Services.AddSingleton(TimeProvider.System);
        builder.Services.AddSingleton<DeviceLedger>();
        builder.Services.ConfigureHttpJsonOptions(j => j.SerializerOptions.Converters.Add(new JsonStringEnumConverter()));
        builder.Services.AddAccess(options);

        var app = builder.Build();
        // Authentication sets the user that authorization then checks, so these two must keep
        // their order.
        app.UseAuthentication();
        app.UseAuthorization();
        app.UseRateLimiter();
        app.MapDevices();
        app.MapOperator();
        // Runs after the server has stopped, so requests served during shutdown still have their
        // store. The callback is synchronous, hence the blocking wait.
        app.Lifetime.ApplicationStopped.Register(() => store.DisposeAsync().AsTask().GetAwaiter().GetResult());
        return (app, null);
    }

    /// <summary>The address the app listens on once started.</summary>
    public static Uri Address(WebApplication app) => new(app.Urls.First());
}
