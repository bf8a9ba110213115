namespace Blocktide.Engine.Input;

/// <summary>Called on the node that took the press, wherever the pointer is released.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}
