namespace Blocktide.Engine.Input;

/// <summary>Called when the pointer is released over the same handler that it was pressed on.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}
