namespace Blocktide.Engine.Input;

/// <summary>An event of a control with a value (a toggle's new state, an input field's text).</summary>
public sealed class UiEvent<T> : ListenerList<Action<T>>
{
    public void Invoke(T value) => Raise(listener => listener(value));
}
