namespace Blocktide.Game.Frame;

/// <summary>
/// The localisation's own small event table: listeners register a no-argument callback under an event type and
/// a broadcast calls them at once, in registration order. An entry lives while it has callbacks.
/// </summary>
public static class CLocalizationEvent
{
    private static readonly Dictionary<LocalizationEventType, CallBack> dicEvents = new();

    public static void AddListener(LocalizationEventType type, CallBack callBack) =>
        dicEvents[type] = dicEvents.TryGetValue(type, out var registered) ? registered + callBack : callBack;

    /// <summary>Removes the last registration of <paramref name="callBack"/>; an error when nothing is registered under the type.</summary>
    public static void RemoveListener(LocalizationEventType type, CallBack callBack)
    {
        if (!dicEvents.TryGetValue(type, out var registered))
            throw new BroadcastException("移除失败，事件码为空");
        var rest = registered - callBack;
        if (rest == null) dicEvents.Remove(type);
        else dicEvents[type] = rest;
    }

    /// <summary>Calls the callbacks registered under the type; nothing when there are none.</summary>
    public static void BroadCast(LocalizationEventType type)
    {
        if (dicEvents.TryGetValue(type, out var registered)) registered();
    }

    internal static void Reset() => dicEvents.Clear();
}
