namespace Blocktide.Engine.Input;

/// <summary>An event of a control without arguments (a button's click).</summary>
public sealed class UiEvent : ListenerList<Action>
{
    public void Invoke() => Raise(listener => listener());
}
