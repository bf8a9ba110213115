/*
 * Turns a bearer token into a device identity by hashing it and looking the hash up in the store.
 * The result carries the device id as a claim, which the device policy requires and the rate
 * limiter uses as its key.
 */
using System.Security.Claims;
using System.Text.Encodings.Web;
using Blocktide.Host.Server.Storage;
using Microsoft.AspNetCore.Authentication;
using Microsoft.Extensions.Options;

namespace Blocktide.Host.Server.Access;

/// <summary>Authenticates a device by the bearer token it was given at registration.</summary>
public sealed class DeviceTokenHandler(IOptionsMonitor<AuthenticationSchemeOptions> options, ILoggerFactory logger,
    UrlEncoder encoder, IServerStore store) : AuthenticationHandler<AuthenticationSchemeOptions>(options, logger, encoder)
{
    public const string SchemeName = "DeviceToken";
    public const string DeviceClaim = "device";

    protected override async Task<AuthenticateResult> HandleAuthenticateAsync()
    {
        var header = Request.Headers.Authorization.ToString();
        const string prefix = "Bearer ";
        // NoResult means that no device token was offered, as opposed to Fail for a token that
        // matches no device.
        if (!header.StartsWith(prefix, StringComparison.Ordinal)) return AuthenticateResult.NoResult();
        var device = await store.DeviceByTokenHashAsync(DeviceTokens.Hash(header[prefix.Length..].Trim()));
        if (device == null) return AuthenticateResult.Fail("unknown device token");
        var identity = new ClaimsIdentity([new Claim(DeviceClaim, device.Id)], SchemeName);
        // Saves SyncAsync a second lookup; it reads the record back under this same key.
        Context.Items[typeof(DeviceRecord)] = device;
        return AuthenticateResult.Success(new AuthenticationTicket(new ClaimsPrincipal(identity), SchemeName));
    }
}
