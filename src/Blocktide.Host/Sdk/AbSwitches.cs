using System.Text.Json.Nodes;
using Blocktide.Engine.Platform;

namespace Blocktide.Host.Sdk;

/// <summary>
/// Remote switch content by AB key, and the game's listeners for it. The content is local, so it is ready as
/// soon as someone asks: a new listener hears at once (on a worker thread) that its key has arrived from cache.
/// </summary>
internal sealed class AbSwitches(IReadOnlyDictionary<string, JsonObject> content, SerialWorker worker)
{
    private const string Callback = "OnAbSuccess";

    private readonly object _gate = new();
    private readonly Dictionary<string, List<JavaProxy>> _listeners = new(StringComparer.Ordinal);

    /// <summary>The key's JSON object as text, or "" for a key without content.</summary>
    public string Content(string key) => key != null && content.TryGetValue(key, out var value) ? value.ToJsonString() : "";

    public void AddListener(string abName, JavaProxy callback)
    {
        lock (_gate)
        {
            if (!_listeners.TryGetValue(abName, out var list)) _listeners[abName] = list = [];
            if (!list.Contains(callback)) list.Add(callback);
        }
        worker.Post(() => GameCallbacks.Deliver(callback, Callback, abName, true));
    }

    /// <summary>Answers a request for the key: every listener of it hears that it has arrived.</summary>
    public void Request(string abName)
    {
        List<JavaProxy> targets;
        lock (_gate) targets = _listeners.TryGetValue(abName, out var list) ? [.. list] : [];
        foreach (var target in targets)
            worker.Post(() => GameCallbacks.Deliver(target, Callback, abName, true));
    }
}
