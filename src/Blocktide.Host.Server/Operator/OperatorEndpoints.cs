/*
 * Serves the operator's console as HTML pages and form posts. The routes share a group that
 * demands the operator's session and checks the CSRF token on posts; the two sign-in routes lift
 * the session demand but keep the token check. SignInAsync issues the cookie that opens the rest.
 * Actions on redeems and settings redirect to the main page with a notice in the query string,
 * which MainAsync shows.
 */
using System.Security.Claims;
using Blocktide.Host.Server.Access;
using Blocktide.Host.Server.Pages;
using Blocktide.Host.Server.Settings;
using Blocktide.Host.Server.Storage;
using Microsoft.AspNetCore.Antiforgery;
using Microsoft.AspNetCore.Authentication;
using Microsoft.AspNetCore.Authentication.Cookies;

namespace Blocktide.Host.Server.Operator;

/// <summary>The operator's console: signing in and out, the main page, resolving redeems and saving settings.</summary>
public static class OperatorEndpoints
{
    /// <summary>
    /// Counts today, so the chart starts 13 days back: on the 14th of a month it begins with the
    /// 1st.
    /// </summary>
    private const int ChartDays = 14;

    public static void MapOperator(this WebApplication app)
    {
        app.MapGet("/", () => Results.Redirect("/console"));
        var console = app.MapOperatorGroup();
        // AllowAnonymous overrides the group's policy; without it the login redirect would lead
        // back to itself. The page must carry a token, because the post below is checked like the
        // group's others.
        console.MapGet("/sign-in", (HttpContext http, IAntiforgery csrf) => Page(ConsolePage.SignIn(Token(http, csrf), null))).AllowAnonymous();
        console.MapPost("/sign-in", SignInAsync).AllowAnonymous().RequireRateLimiting(AccessSetup.SignInLimit);
        // A post rather than a link, so that the CSRF check covers it and another site cannot sign
        // the operator out.
        console.MapPost("/sign-out", async (HttpContext http) =>
        {
            await http.SignOutAsync(CookieAuthenticationDefaults.AuthenticationScheme);
            return Results.Redirect("/console/sign-in");
        });
        console.MapGet("", MainAsync);
        console.MapPost("/redeems/{id:long}/approve", (long id, IServerStore store, TimeProvider clock) => ResolveAsync(id, true, store, clock));
        console.MapPost("/redeems/{id:long}/reject", (long id, IServerStore store, TimeProvider clock) => ResolveAsync(id, false, store, clock));
        console.MapPost("/settings/{name}", SaveSettingAsync);
    }

    private static async Task<IResult> SignInAsync(HttpContext http, IServerStore store, IAntiforgery csrf, ILogger<ServerOptions> log)
    {
        var form = await http.Request.ReadFormAsync();
        var name = form["name"].ToString();
        // An unknown name and a wrong password both give false, and the answer does not tell them
        // apart.
        if (!await OperatorAccount.VerifyAsync(store, name, form["password"].ToString()))
        {
            log.LogWarning("Operator sign-in refused from {Address}", http.Connection.RemoteIpAddress);
            // The status is set directly, without a challenge, so the cookie scheme does not turn
            // it into a redirect and the message stays visible.
            return Page(ConsolePage.SignIn(Token(http, csrf), "The name or the password is wrong."), StatusCodes.Status401Unauthorized);
        }
        // The role must equal the one the operator policy requires, or the new session would be
        // denied. Naming the scheme as authentication type is what makes the identity count as
        // authenticated.
        var identity = new ClaimsIdentity([new Claim(ClaimTypes.Name, name), new Claim(ClaimTypes.Role, AccessSetup.OperatorPolicy)],
            CookieAuthenticationDefaults.AuthenticationScheme);
        await http.SignInAsync(CookieAuthenticationDefaults.AuthenticationScheme, new ClaimsPrincipal(identity));
        return Results.Redirect("/console");
    }

    private static async Task<IResult> MainAsync(HttpContext http, IServerStore store, SettingsBook settings, IAntiforgery csrf,
        TimeProvider clock, string? notice)
    {
        // The UTC day, whatever the server's time zone.
        var today = clock.GetUtcNow().UtcDateTime.Date;
        var documents = new List<(SettingVersion, IReadOnlyList<SettingVersion>)>();
        // A setting without a current version is left out of the page.
        foreach (var name in SettingsBook.Names)
            if (await settings.CurrentAsync(name) is { } current)
                documents.Add((current, await store.SettingHistoryAsync(name)));
        // Waiting redeems are listed separately from resolved ones. The resolved list filters at
        // most 40 fetched rows and keeps up to 20: if 30 of the 40 are still queued, it shows 10.
        var model = new ConsoleModel(
            http.User.Identity?.Name ?? "",
            await store.PlayerCountAsync(),
            await store.PlayersAsync(),
            await store.RedeemsAsync(status: RedeemStatus.Queued),
            (await store.RedeemsAsync(limit: 40)).Where(r => r.Status != RedeemStatus.Queued).Take(20).ToList(),
            documents,
            DailyChart.Svg(await store.DailyCountsAsync(today.AddDays(1 - ChartDays).ToString("yyyy-MM-dd")), today, ChartDays),
            await store.RefusalsAsync(),
            notice);
        return Page(ConsolePage.Home(model, Token(http, csrf)));
    }

    private static async Task<IResult> ResolveAsync(long id, bool approve, IServerStore store, TimeProvider clock)
    {
        // False when the redeem was not waiting, for example after a second click on the same
        // button; the notice then says so instead of claiming a result.
        var done = await store.ResolveRedeemAsync(id, approve, clock.GetUtcNow().UtcDateTime);
        var notice = !done ? $"Redeem {id} was not waiting; nothing changed."
            : approve ? $"Redeem {id} is marked paid." : $"Redeem {id} is rejected; its amount is back on the player's balance.";
        return Back(notice);
    }

    private static async Task<IResult> SaveSettingAsync(string name, HttpContext http, SettingsBook settings, TimeProvider clock)
    {
        var form = await http.Request.ReadFormAsync();
        // Exactly one message is shown: a null version means nothing was saved, and problem holds
        // the reason.
        var (version, problem) = await settings.UpdateAsync(name, form["body"].ToString(), clock.GetUtcNow().UtcDateTime);
        return Back(version != null ? $"Saved {name} as version {version.Version}." : $"Not saved: {problem}");
    }

    /// <summary>
    /// Redirecting after a post means that reloading the page does not send the form again.
    /// Escaping keeps characters such as '&amp;' or '#' in a notice from cutting it short.
    /// </summary>
    private static IResult Back(string notice) => Results.Redirect("/console?notice=" + Uri.EscapeDataString(notice));

    /// <summary>
    /// Also sets the matching CSRF cookie, so it has to run before the response body starts. The
    /// token is tied to the current user, so one from the sign-in page does not serve after signing
    /// in.
    /// </summary>
    private static string Token(HttpContext http, IAntiforgery csrf) => csrf.GetAndStoreTokens(http).RequestToken!;

    private static IResult Page(string html, int status = StatusCodes.Status200OK) =>
        Results.Content(html, "text/html; charset=utf-8", statusCode: status);
}
