using Blocktide.Engine.Input;
using Blocktide.Engine.Scene;

namespace Blocktide.Game.Rewards;

/// <summary>
/// Scrolls a content node up and down inside a masked viewport when the viewport is dragged; the content never
/// moves past its top or its bottom. Put it on the viewport (which needs a graphic that accepts presses).
/// </summary>
public sealed class DragScroll : Component, IDragHandler
{
    /// <summary>The content's local y with its top at the viewport's top.</summary>
    public float TopY { get; private set; }

    public Node Content => Node.GetChild(0);

    /// <summary>Puts the content's top at the viewport's top.</summary>
    public void PinTop()
    {
        TopY = (Node.Size.Y - Content.Size.Y) / 2;
        Content.LocalPosition = Content.LocalPosition with { Y = TopY };
    }

    public void OnDrag(PointerEvent e)
    {
        var travel = Math.Max(0, Content.Size.Y - Node.Size.Y);
        var y = Math.Clamp(Content.LocalPosition.Y + e.Delta.Y, TopY, TopY + travel);
        Content.LocalPosition = Content.LocalPosition with { Y = y };
    }
}
