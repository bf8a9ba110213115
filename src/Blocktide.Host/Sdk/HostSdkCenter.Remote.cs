using Blocktide.Engine.Platform;

namespace Blocktide.Host.Sdk;

public sealed partial class HostSdkCenter
{
    public void PostAbRequest(string serverIdName) => _ab.Request(serverIdName ?? "");

    /// <summary>The remote switches of the key as a JSON object, or "" when the key has none.</summary>
    public string GetAbContent(string serverIdName) => _ab.Content(serverIdName);

    public void AddAbListener(string abName, JavaProxy callback) => _ab.AddListener(abName ?? "", callback);

    /// <summary>Milliseconds since 1970-01-01 UTC; the desktop clock stands in for network time.</summary>
    public long GetCurrentNtpTime() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    public bool HadInitNtpTime() => true;

    public void AddNtpListener(JavaProxy callback) => _worker.Post(() => GameCallbacks.Deliver(callback, "OnNtpGet"));
}
