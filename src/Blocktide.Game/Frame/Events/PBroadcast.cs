namespace Blocktide.Game.Frame;

/// <summary>
/// The process-wide publish/subscribe bus. Each event name is bound to one callback signature while it has
/// listeners; a send runs, synchronously and in registration order, the listeners registered when it began.
/// Mixing signatures under one name raises a <see cref="BroadcastException"/>.
/// </summary>
public static class PBroadcast
{
    // Delegates are immutable: a send invokes the list it read, so listeners added or removed by a handler
    // take effect from the next send.
    private static readonly Dictionary<string, Delegate?> m_EventTable = new(StringComparer.Ordinal);

    public static void AddListener(string eventName, CallBack callBack) => Add(eventName, callBack);
    public static void AddListener<T>(string eventName, CallBack<T> callBack) => Add(eventName, callBack);
    public static void AddListener<T, X>(string eventName, CallBack<T, X> callBack) => Add(eventName, callBack);
    public static void AddListener<T, X, Y>(string eventName, CallBack<T, X, Y> callBack) => Add(eventName, callBack);
    public static void AddListener<T, X, Y, Z>(string eventName, CallBack<T, X, Y, Z> callBack) => Add(eventName, callBack);
    public static void AddListener<T, X, Y, Z, W>(string eventName, CallBack<T, X, Y, Z, W> callBack) => Add(eventName, callBack);

    public static void RemoveListener(string eventName, CallBack callBack) => Remove(eventName, callBack);
    public static void RemoveListener<T>(string eventName, CallBack<T> callBack) => Remove(eventName, callBack);
    public static void RemoveListener<T, X>(string eventName, CallBack<T, X> callBack) => Remove(eventName, callBack);
    public static void RemoveListener<T, X, Y>(string eventName, CallBack<T, X, Y> callBack) => Remove(eventName, callBack);
    public static void RemoveListener<T, X, Y, Z>(string eventName, CallBack<T, X, Y, Z> callBack) => Remove(eventName, callBack);
    public static void RemoveListener<T, X, Y, Z, W>(string eventName, CallBack<T, X, Y, Z, W> callBack) => Remove(eventName, callBack);

    public static void SendEnevt(string eventName) =>
        Registered<CallBack>(eventName)?.Invoke();

    public static void SendEnevt<T>(string eventName, T arg1) =>
        Registered<CallBack<T>>(eventName)?.Invoke(arg1);

    public static void SendEnevt<T, X>(string eventName, T arg1, X arg2) =>
        Registered<CallBack<T, X>>(eventName)?.Invoke(arg1, arg2);

    public static void SendEnevt<T, X, Y>(string eventName, T arg1, X arg2, Y arg3) =>
        Registered<CallBack<T, X, Y>>(eventName)?.Invoke(arg1, arg2, arg3);

    public static void SendEnevt<T, X, Y, Z>(string eventName, T arg1, X arg2, Y arg3, Z arg4) =>
        Registered<CallBack<T, X, Y, Z>>(eventName)?.Invoke(arg1, arg2, arg3, arg4);

    public static void SendEnevt<T, X, Y, Z, W>(string eventName, T arg1, X arg2, Y arg3, Z arg4, W arg5) =>
        Registered<CallBack<T, X, Y, Z, W>>(eventName)?.Invoke(arg1, arg2, arg3, arg4, arg5);

    /// <summary>Forgets every listener; the table otherwise lives as long as the process.</summary>
    internal static void Reset() => m_EventTable.Clear();

    private static void Add(string eventName, Delegate callBack)
    {
        OnListenerAdding(eventName, callBack);
        m_EventTable[eventName] = Delegate.Combine(m_EventTable[eventName], callBack);
    }

    private static void Remove(string eventName, Delegate callBack)
    {
        OnListenerRemoving(eventName, callBack);
        // Delegate.Remove takes out the last occurrence, and leaves the list as it was when there is none.
        m_EventTable[eventName] = Delegate.Remove(m_EventTable[eventName], callBack);
        OnListenerRemoved(eventName);
    }

    /// <summary>The callback to run for a send; null when nobody listens; an error when the signature differs.</summary>
    private static TCallBack? Registered<TCallBack>(string eventName) where TCallBack : Delegate
    {
        if (!m_EventTable.TryGetValue(eventName, out var registered)) return null;
        if (registered is TCallBack callBack) return callBack;
        throw new BroadcastException(string.Format("广播事件错误:事件{0}对应的委托具有不同类型", eventName));
    }

    private static void OnListenerAdding(string eventName, Delegate callBack)
    {
        if (!m_EventTable.TryGetValue(eventName, out var registered))
        {
            m_EventTable.Add(eventName, null);
            return;
        }
        if (registered != null && registered.GetType() != callBack.GetType())
            throw new BroadcastException(string.Format(
                "尝试为事件{0}添加不同类型的委托，当前事件对应的的委托是{1}，要添加的委托类型是{2}",
                eventName, TypeName(registered.GetType()), TypeName(callBack.GetType())));
    }

    private static void OnListenerRemoving(string eventName, Delegate callBack)
    {
        if (!m_EventTable.TryGetValue(eventName, out var registered))
            throw new BroadcastException(string.Format("移除监听错误:没有事件码{0}", eventName));
        if (registered == null)
            throw new BroadcastException(string.Format("移除监听错误:事件{0}没有对应的委托", eventName));
        if (registered.GetType() != callBack.GetType())
            throw new BroadcastException(string.Format(
                "移除监听错误:尝试为事件{0}移除不同类型的委托，当前委托类型为{1},要移除的委托的类型为{2}",
                eventName, TypeName(registered.GetType()), TypeName(callBack.GetType())));
    }

    private static void OnListenerRemoved(string eventName)
    {
        if (m_EventTable[eventName] == null)
            m_EventTable.Remove(eventName);
    }

    /// <summary>A readable C#-like type name: "CallBack&lt;BlockType&gt;", "CallBack&lt;List&lt;Core_SlotInfoBean&gt;&gt;".</summary>
    internal static string TypeName(Type type)
    {
        if (!type.IsGenericType) return type.Name;
        var name = type.Name[..type.Name.IndexOf('`')];
        return $"{name}<{string.Join(", ", type.GetGenericArguments().Select(TypeName))}>";
    }
}
