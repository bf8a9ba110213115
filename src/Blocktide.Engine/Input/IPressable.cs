namespace Blocktide.Engine.Input;

/// <summary>A control the keyboard can press as a click would: a button or a toggle.</summary>
public interface IPressable
{
    /// <summary>What a click does; nothing while the control is not interactable.</summary>
    void Press();
}
