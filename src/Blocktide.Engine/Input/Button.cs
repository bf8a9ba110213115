using System.Numerics;
using Blocktide.Engine.Rendering;

namespace Blocktide.Engine.Input;

/// <summary>
/// Raises <see cref="OnClick"/> when pressed and released over it. Put it on a node with a drawable that catches
/// presses (or above one: presses bubble up to the first handler).
/// </summary>
public sealed class Button : Selectable, IPressable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Vector3 _restScale;
    private bool _shrunk;

    public UiEvent OnClick { get; } = new();

    /// <summary>Whether the node shrinks to <see cref="PressedScale"/> of its size while held.</summary>
    public bool ScaleOnPress { get; set; }

    public float PressedScale { get; set; } = 0.95f;

    /// <summary>The face that shows the button's state: <see cref="PressedSprite"/> while held, <see cref="DisabledTint"/> while not interactable.</summary>
    public Image? TargetGraphic { get; set; }

    public Sprite? PressedSprite { get; set; }

    /// <summary>Multiplied into the face's material while the button is not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.62f, 0.62f, 0.66f, 0.9f);

    private Sprite? _restSprite;

    public void OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable) return;
        if (TargetGraphic != null && PressedSprite != null && _restSprite == null)
        {
            _restSprite = TargetGraphic.Sprite;
            TargetGraphic.Sprite = PressedSprite;
        }
        if (!ScaleOnPress || _shrunk) return;
        _restScale = Node.LocalScale;
        Node.LocalScale = _restScale * PressedScale;
        _shrunk = true;
    }

    public void OnPointerUp(PointerEvent e) => RestoreScale();

    protected override void OnInteractableChanged()
    {
        if (TargetGraphic != null) TargetGraphic.MaterialTint = Interactable ? Color.White : DisabledTint;
    }

    public void OnPointerClick(PointerEvent e) => Press();

    /// <summary>What a click does, for a press that comes from elsewhere (the keyboard): nothing while not interactable.</summary>
    public void Press()
    {
        if (IsInteractable) OnClick.Invoke();
    }

    protected internal override void OnDisable() => RestoreScale();

    private void RestoreScale()
    {
        if (_restSprite != null && TargetGraphic != null)
        {
            TargetGraphic.Sprite = _restSprite;
            _restSprite = null;
        }
        if (!_shrunk) return;
        Node.LocalScale = _restScale;
        _shrunk = false;
    }
}
