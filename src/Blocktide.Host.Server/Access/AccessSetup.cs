/*
 * Registers authentication, authorization, CSRF and rate limiting for the server, and builds the
 * two route groups that rely on them. AddAccess has to run while services are being registered,
 * because the groups refer to its policies by name. A device request is authenticated by
 * DeviceTokenHandler and counted per device; a console request is authenticated by the session
 * cookie, and its posts go through the filter of WithCsrfCheck. Registration and sign-in attach
 * their own limits, keyed by address, where their endpoints are mapped.
 */
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Antiforgery;
using Microsoft.AspNetCore.Authentication;
using Microsoft.AspNetCore.Authentication.Cookies;
using Microsoft.AspNetCore.DataProtection;

namespace Blocktide.Host.Server.Access;

/// <summary>
/// Who may do what, in one place: devices by their token, the operator by a session cookie with a CSRF token on
/// every form; a rate limit on every device call, on registration and on signing in.
/// </summary>
public static class AccessSetup
{
    /// <summary>
    /// Names both an authorization policy and a rate-limit policy; MapDeviceGroup asks for both by
    /// this one string.
    /// </summary>
    public const string DevicePolicy = "device";
    /// <summary>
    /// Also the role the policy requires, so the sign-in must put this same string into the
    /// session's role claim.
    /// </summary>
    public const string OperatorPolicy = "operator";
    public const string RegisterLimit = "register";
    public const string SignInLimit = "sign-in";
    public const string CookieName = "blocktide.operator";

    public static void AddAccess(this IServiceCollection services, ServerOptions options)
    {
        // The keys encrypt the session cookie and the CSRF tokens. Kept on disk they survive a
        // restart; losing the folder or changing the application name signs the operator out and
        // voids open forms.
        services.AddDataProtection().PersistKeysToFileSystem(new DirectoryInfo(Path.Combine(options.DataFolder, "keys")))
            .SetApplicationName("Blocktide.Host.Server");
        services.AddAuthentication(CookieAuthenticationDefaults.AuthenticationScheme)
            .AddCookie(cookie =>
            {
                cookie.Cookie.Name = CookieName;
                cookie.Cookie.HttpOnly = true;
                cookie.Cookie.SameSite = SameSiteMode.Strict;
                cookie.Cookie.SecurePolicy = CookieSecurePolicy.SameAsRequest;
                cookie.LoginPath = "/console/sign-in";
                cookie.ExpireTimeSpan = TimeSpan.FromHours(8);
                // The cookie is renewed once more than half its life has passed: a request after 5
                // hours starts a new 8, while 8 hours without a request end the session.
                cookie.SlidingExpiration = true;
            })
            .AddScheme<AuthenticationSchemeOptions, DeviceTokenHandler>(DeviceTokenHandler.SchemeName, null);
        services.AddAuthorizationBuilder()
            .AddPolicy(DevicePolicy, p => p.AddAuthenticationSchemes(DeviceTokenHandler.SchemeName).RequireClaim(DeviceTokenHandler.DeviceClaim))
            .AddPolicy(OperatorPolicy, p => p.AddAuthenticationSchemes(CookieAuthenticationDefaults.AuthenticationScheme)
                .RequireAuthenticatedUser().RequireRole(OperatorPolicy));
        services.AddAntiforgery(a =>
        {
            a.Cookie.Name = "blocktide.csrf";
            a.Cookie.SameSite = SameSiteMode.Strict;
            a.FormFieldName = "csrf";
        });
        services.AddRateLimiter(limiter =>
        {
            limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            // The device claim is present only after authorization has run the device scheme;
            // without it the caller's address becomes the key.
            limiter.AddPolicy(DevicePolicy, context => PerMinute(
                context.User.FindFirst(DeviceTokenHandler.DeviceClaim)?.Value ?? Address(context), options.DeviceRequestsPerMinute));
            limiter.AddPolicy(RegisterLimit, context => PerMinute(Address(context), options.RegistrationsPerMinute));
            limiter.AddPolicy(SignInLimit, context => PerMinute(Address(context), options.SignInsPerMinute));
        });
    }

    /// <summary>The device calls: each needs a device token and counts against the device's rate.</summary>
    public static RouteGroupBuilder MapDeviceGroup(this IEndpointRouteBuilder app) =>
        app.MapGroup("/api/device").RequireAuthorization(DevicePolicy).RequireRateLimiting(DevicePolicy);

    /// <summary>The operator's pages: signed in, and every form posted with its CSRF token.</summary>
    public static RouteGroupBuilder MapOperatorGroup(this IEndpointRouteBuilder app) =>
        app.MapGroup("/console").RequireAuthorization(OperatorPolicy).WithCsrfCheck();

    /// <summary>Refuses a form posted without the CSRF token of the session's page.</summary>
    public static RouteGroupBuilder WithCsrfCheck(this RouteGroupBuilder group)
    {
        group.AddEndpointFilter(async (context, next) =>
        {
            var http = context.HttpContext;
            // Only posts change anything in the console, so other methods pass without a token.
            if (!HttpMethods.IsPost(http.Request.Method)) return await next(context);
            var antiforgery = http.RequestServices.GetRequiredService<IAntiforgery>();
            try
            {
                // Throws when the form token or its cookie is missing or they don't match; caught
                // below so that the browser gets a 400 with an explanation.
                await antiforgery.ValidateRequestAsync(http);
            }
            catch (AntiforgeryValidationException)
            {
                return Results.BadRequest("The form has expired or did not come from this console; load the page again.");
            }
            return await next(context);
        });
        return group;
    }

    private static string Address(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "unknown";

    /// <summary>
    /// Each key gets its own one-minute window: with 5 permits the sixth request in that minute is
    /// refused at once, since nothing is queued. The limiter does not accept a limit below 1, so a
    /// configured 0 or negative number works as 1.
    /// </summary>
    private static RateLimitPartition<string> PerMinute(string key, int permits) =>
        RateLimitPartition.GetFixedWindowLimiter(key, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = Math.Max(1, permits),
            Window = TimeSpan.FromMinutes(1),
            QueueLimit = 0,
        });
}
