namespace Blocktide.Engine.Input;

/// <summary>Called on the first node, from the pressed one up through its ancestors, that handles it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}
