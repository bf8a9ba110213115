/*
 * Keeps listeners in the order they were added and leaves the event's arguments to derived
 * classes, which supply them through the callback they pass to Raise.
 */
namespace Blocktide.Engine.Input;

/// <summary>Listeners of a control's event; one failing listener is logged and does not stop the others.</summary>
public abstract class ListenerList<TListener> where TListener : Delegate
{
    private readonly List<TListener> _listeners = new();

    public int Count => _listeners.Count;

    public void AddListener(TListener listener) => _listeners.Add(listener);

    public void RemoveListener(TListener listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    protected void Raise(Action<TListener> call)
    {
        // Walks a copy, so a listener may add or remove listeners while it runs; the change shows
        // from the next raise.
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                call(listener);
            }
            catch (Exception e)
            {
                Log.Error($"Listener {listener.Method.DeclaringType?.Name}.{listener.Method.Name} failed: {e}");
            }
        }
    }
}
