/*
 * Plays an operator's browser against a running server without rendering anything. GetAsync keeps
 * the newest CSRF token it finds in a page and PostAsync sends that token back, while the cookie
 * container carries the session between requests. A form post therefore needs an earlier GET of a
 * page holding the token, as SignInAsync does.
 */
using System.Net;
using System.Text.RegularExpressions;

namespace Blocktide.Host.Server.Tests.Support;

/// <summary>An operator's browser session over HTTP: its cookies, and the CSRF token of the last page it loaded.</summary>
public sealed partial class ConsoleSession(RunningServer server)
{
    /// <summary>
    /// Redirects are not followed, so tests see the redirect response itself.
    /// </summary>
    private readonly HttpClient _http = server.Client(new HttpClientHandler { AllowAutoRedirect = false, CookieContainer = new CookieContainer() });

    public string Csrf { get; private set; } = "";

    public async Task<HttpResponseMessage> GetAsync(string path)
    {
        var response = await _http.GetAsync(path);
        var html = await response.Content.ReadAsStringAsync();
        // A page without the field leaves the earlier token in place.
        if (CsrfField().Match(html) is { Success: true } match) Csrf = WebUtility.HtmlDecode(match.Groups[1].Value);
        return response;
    }

    public async Task<string> PageAsync(string path) => await (await GetAsync(path)).Content.ReadAsStringAsync();

    public Task<HttpResponseMessage> PostAsync(string path, Dictionary<string, string> fields, bool withCsrf = true)
    {
        // Writes into the caller's dictionary, replacing any "csrf" entry.
        if (withCsrf) fields["csrf"] = Csrf;
        return _http.PostAsync(path, new FormUrlEncodedContent(fields));
    }

    public async Task<HttpResponseMessage> SignInAsync(string password = RunningServer.Password)
    {
        await GetAsync("/console/sign-in");
        return await PostAsync("/console/sign-in", new() { ["name"] = "operator", ["password"] = password });
    }

    [GeneratedRegex("name=\"csrf\" value=\"([^\"]*)\"")]
    private static partial Regex CsrfField();
}
