/*
 * Posts JSON to the host server and parses the reply for HostSync, which registers first and then
 * syncs with the token it got. Each call blocks its thread until the reply or the timeout. Post
 * folds connection failures, timeouts, error statuses and unreadable replies into null, so callers
 * cannot tell them apart.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;

namespace Blocktide.Host.Sync;

/// <summary>The host server's device calls over HTTP; a call that cannot reach the server answers null.</summary>
internal sealed class ServerClient(Uri server, TimeSpan timeout) : IDisposable
{
    private readonly HttpClient _http = new() { BaseAddress = server, Timeout = timeout };

    public Uri Server => server;

    public ServerIdentity? Register()
    {
        var answer = Post("/api/device/register", null, new JsonObject());
        // ServerIdentity.Load compares this exact address text to decide whether a saved
        // registration belongs to the server.
        return answer == null ? null
            : new ServerIdentity(server.ToString(), (string)answer["deviceId"]!, (string)answer["token"]!, (long)answer["seed"]!);
    }

    /// <summary>
    /// Both arguments become children of the request body, so the caller must build them anew for
    /// each call.
    /// </summary>
    public JsonObject? Sync(ServerIdentity identity, JsonArray operations, JsonObject versions) =>
        Post("/api/device/sync", identity.Token, new JsonObject { ["operations"] = operations, ["versions"] = versions });

    private JsonObject? Post(string path, string? token, JsonObject body)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, path)
            {
                Content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json"),
            };
            if (token != null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            using var response = _http.Send(request);
            if (!response.IsSuccessStatusCode) return null;
            using var stream = response.Content.ReadAsStream();
            // Valid JSON that is not an object, such as an array, also gives null.
            return JsonNode.Parse(stream) as JsonObject;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException or System.Text.Json.JsonException)
        {
            return null;
        }
    }

    public void Dispose() => _http.Dispose();
}
