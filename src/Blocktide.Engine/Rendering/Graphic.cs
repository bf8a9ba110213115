using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Rendering;

/// <summary>
/// A drawable on a node: it draws into the node's rectangle (<see cref="Node.Size"/> around <see cref="Node.Pivot"/>)
/// and, when <see cref="RaycastTarget"/> is set, catches pointer presses there.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    private bool _raycastTarget = true;

    /// <summary>Whether presses on this drawable's rectangle stop here (and go to its node's handlers).</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set
        {
            if (_raycastTarget == value) return;
            _raycastTarget = value;
            if (IsActiveAndEnabled) Node.AddPressTargets(value ? 1 : -1);
        }
    }

    internal override bool CatchesPresses => _raycastTarget;

    /// <summary>Draws this drawable; called by the scene renderer in drawing order while it is active and enabled.</summary>
    protected internal abstract void Draw(DrawContext context);
}
