using System.Numerics;

namespace Blocktide.Engine.Input;

/// <summary>
/// Raises <see cref="OnClick"/> when pressed and released over it. Put it on a node with a drawable that catches
/// presses (or above one: presses bubble up to the first handler).
/// </summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Vector3 _restScale;
    private bool _shrunk;

    public UiEvent OnClick { get; } = new();

    /// <summary>Whether the node shrinks to <see cref="PressedScale"/> of its size while held.</summary>
    public bool ScaleOnPress { get; set; }

    public float PressedScale { get; set; } = 0.95f;

    public void OnPointerDown(PointerEvent e)
    {
        if (!ScaleOnPress || !IsInteractable || _shrunk) return;
        _restScale = Node.LocalScale;
        Node.LocalScale = _restScale * PressedScale;
        _shrunk = true;
    }

    public void OnPointerUp(PointerEvent e) => RestoreScale();

    public void OnPointerClick(PointerEvent e) => Press();

    /// <summary>What a click does, for a press that comes from elsewhere (the keyboard): nothing while not interactable.</summary>
    public void Press()
    {
        if (IsInteractable) OnClick.Invoke();
    }

    protected internal override void OnDisable() => RestoreScale();

    private void RestoreScale()
    {
        if (!_shrunk) return;
        Node.LocalScale = _restScale;
        _shrunk = false;
    }
}
