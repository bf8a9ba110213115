/*
 * Maps the two calls a device makes. Registration is open to callers without a token and hands one
 * out; sync sits in the device group, so DeviceTokenHandler has identified the device before
 * SyncAsync runs. A sync applies the pushed operations first and reads balances and redeems
 * afterwards, so the answer reflects them.
 */
using Blocktide.Host.Server.Access;
using Blocktide.Host.Server.Ledger;
using Blocktide.Host.Server.Settings;
using Blocktide.Host.Server.Storage;

namespace Blocktide.Host.Server.Devices;

/// <summary>What devices call: registration, and one sync that pushes operations and pulls balances and settings.</summary>
public static class DeviceEndpoints
{
    public const int MaxOperationsPerSync = 200;

    public static void MapDevices(this WebApplication app)
    {
        app.MapPost("/api/device/register", RegisterAsync).RequireRateLimiting(AccessSetup.RegisterLimit);
        app.MapDeviceGroup().MapPost("/sync", SyncAsync);
    }

    private static async Task<Registration> RegisterAsync(IServerStore store, TimeProvider clock)
    {
        var token = DeviceTokens.New();
        var registration = new Registration(DeviceTokens.NewDeviceId(), token, DeviceTokens.NewSeed());
        // Only the hash is stored, so the token in this response cannot be read back later.
        await store.RegisterDeviceAsync(new DeviceRecord(registration.DeviceId, DeviceTokens.Hash(token), registration.Seed,
            clock.GetUtcNow().UtcDateTime.ToString("O"), null));
        return registration;
    }

    private static async Task<IResult> SyncAsync(HttpContext http, SyncRequest request, IServerStore store, DeviceLedger ledger,
        SettingsBook settings, TimeProvider clock)
    {
        // Put there by DeviceTokenHandler; mapped outside the device group, this handler would
        // find null.
        var device = (DeviceRecord)http.Items[typeof(DeviceRecord)]!;
        var operations = request.Operations ?? [];
        if (operations.Count > MaxOperationsPerSync)
            return Results.BadRequest($"a sync carries at most {MaxOperationsPerSync} operations");

        var results = new List<ApplyOutcome>();
        // Applied one after another in the order sent, so results line up with the operations and
        // a later one can build on an earlier one.
        foreach (var operation in operations) results.Add(await ledger.ApplyAsync(device, operation));
        await store.TouchDeviceAsync(device.Id, clock.GetUtcNow().UtcDateTime);

        var documents = new Dictionary<string, SettingDocument>();
        // A document is sent only when newer than the device's copy: holding version 3 of a
        // current 4 brings it back, holding 4 does not. A name the device leaves out counts as
        // version 0.
        foreach (var name in SettingsBook.Names)
            if (await settings.CurrentAsync(name) is { } current && current.Version > (request.Versions?.GetValueOrDefault(name) ?? 0))
                documents[name] = new SettingDocument(current.Version, current.Body);

        var redeems = (await store.RedeemsAsync(device.Id, limit: 50)).Select(r => new RedeemState(r.OpId, r.Kind, r.Amount, r.Status)).ToList();
        return Results.Ok(new SyncResponse(results, await store.BalancesAsync(device.Id), documents, redeems, device.Seed));
    }
}
