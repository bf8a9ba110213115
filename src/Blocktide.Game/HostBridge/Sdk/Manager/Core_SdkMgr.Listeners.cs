/*
 * Keeps the game's listeners and fans host events out to them. The first listener of a key
 * registers with the proxy once; later ones only join the list, and the Post methods and
 * OnNtpCallback run whatever the lists hold at that moment. The tables have no locking, so adding,
 * removing and posting belong on one thread.
 */
using Blocktide.Game.Sdk.Interf;

namespace Blocktide.Game.Sdk;

public sealed partial class Core_SdkMgr
{
    private readonly Dictionary<string, List<AbAction>> abCallbacks = new();
    private readonly Dictionary<int, List<AdAction>> adCallbacks = new();
    /// <summary>
    /// Null until the first listener has to wait; non-null means the proxy has already been asked
    /// for network time.
    /// </summary>
    private List<Action>? ntpCallbacks;

    public void AddAbListener(string abName, AbAction action)
    {
        Core_DebugUtils.Log($"{LOG_TAG}--AddAbListener:{abName}");
        if (AddToTable(abCallbacks, abName, action)) Proxy.AddAbListener(abName, action);
    }

    public void RemoveAbListener(string abName, AbAction action)
    {
        Core_DebugUtils.Log($"{LOG_TAG}--RemoveAbListener:{abName}");
        // The list stays in the table even when empty, so adding a listener for this key again
        // does not register with the host a second time.
        if (abCallbacks.TryGetValue(abName, out var list)) list.Remove(action);
    }

    public void PostAbListener(string abName, bool isCache)
    {
        if (!abCallbacks.TryGetValue(abName, out var list)) return;
        // Iterates over a copy so that a listener may add or remove listeners while it runs. One
        // removed during the pass is still called in that pass.
        foreach (var listener in list.ToArray()) listener(isCache);
    }

    public void PostAllAbListener(bool isCache)
    {
        // The table is copied as well as each list, because a listener that registers a new key
        // would otherwise change the dictionary during enumeration.
        foreach (var list in abCallbacks.Values.ToArray())
        foreach (var listener in list.ToArray())
            listener(isCache);
    }

    public void AddAdListener(int position, AdAction action)
    {
        if (AddToTable(adCallbacks, position, action)) Proxy.AddAdListener(position, action);
    }

    public void RemoveAdListener(int position, AdAction action)
    {
        if (adCallbacks.TryGetValue(position, out var list)) list.Remove(action);
    }

    public void PostAdListener(int position, AdType type)
    {
        if (!adCallbacks.TryGetValue(position, out var list)) return;
        foreach (var listener in list.ToArray()) listener(type);
    }

    /// <summary>Runs <paramref name="action"/> once network time is known: now if it already is.</summary>
    public void AddNtpListener(Action action)
    {
        Core_DebugUtils.Log($"{LOG_TAG}--AddNtpListener:");
        // When the time is already known the action runs inside this call and is not stored, so
        // RemoveNtpListener has nothing to undo.
        if (HadInitNtpTime())
        {
            action();
            return;
        }
        if (ntpCallbacks != null)
        {
            if (!ntpCallbacks.Contains(action)) ntpCallbacks.Add(action);
            return;
        }
        // The list is set before the proxy is called, so a proxy that calls back immediately finds
        // the action in it.
        ntpCallbacks = [action];
        Proxy.AddNtpListener(OnNtpCallback);
    }

    public void RemoveNtpListener(Action action)
    {
        Core_DebugUtils.Log($"{LOG_TAG}--RemoveNtpListener:");
        ntpCallbacks?.Remove(action);
    }

    public void OnNtpCallback()
    {
        if (ntpCallbacks == null) return;
        // The list is not emptied afterwards: a second callback would run the same actions again.
        foreach (var action in ntpCallbacks.ToArray()) action();
    }

    /// <summary>Adds a listener unless present; true when the key had no list yet (so the host is told once).</summary>
    private static bool AddToTable<TKey, TListener>(Dictionary<TKey, List<TListener>> table, TKey key, TListener listener)
        where TKey : notnull
    {
        if (!table.TryGetValue(key, out var list))
        {
            // The new list already contains the listener, so the caller only has to register the
            // key with the host.
            table[key] = [listener];
            return true;
        }
        if (!list.Contains(listener)) list.Add(listener);
        return false;
    }
}
