using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Input;

/// <summary>A control the player can use: a button, toggle or input field.</summary>
public abstract class Selectable : Component
{
    private bool _interactable = true;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            OnInteractableChanged();
        }
    }

    /// <summary>Called when <see cref="Interactable"/> changes, for controls that show it.</summary>
    protected virtual void OnInteractableChanged()
    {
    }

    /// <summary>Whether the control answers the player now: interactable, live, and not shut by a canvas group.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Node);

    /// <summary>Called when the input router moves the selection away from this control.</summary>
    protected internal virtual void OnDeselect()
    {
    }
}
