namespace Blocktide.Engine.Input;

/// <summary>Called on every pointer move while pressed, on the first handler found from the pressed node upwards.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}
