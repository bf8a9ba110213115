using System.Numerics;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Input;

/// <summary>
/// A whole number from 0 to <see cref="Maximum"/> chosen along a horizontal track, the slider's own rectangle: a
/// press or a drag on it sets the value under the pointer, <see cref="Step"/> moves it by notches (the arrow keys).
/// <see cref="Fill"/> spans the track from its left end up to the value and <see cref="Handle"/> sits at the value.
/// The keyboard's focus stops on it like on a button; pressing it (a click, Enter) changes nothing by itself.
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IDragHandler, IPointerClickHandler, IPressable
{
    private int _value;
    private int _maximum = 100;
    private Node? _fill;
    private Node? _handle;

    public UiEvent<int> OnValueChanged { get; } = new();

    public int Maximum
    {
        get => _maximum;
        set
        {
            _maximum = Math.Max(1, value);
            Set(_value, notify: false);
        }
    }

    /// <summary>How far one <see cref="Step"/> moves the value.</summary>
    public int Notch { get; set; } = 5;

    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    public Node? Fill
    {
        get => _fill;
        set
        {
            _fill = value;
            ShowValue();
        }
    }

    public Node? Handle
    {
        get => _handle;
        set
        {
            _handle = value;
            ShowValue();
        }
    }

    public void Step(int notches)
    {
        if (IsInteractable) Value = _value + notches * Notch;
    }

    public void OnPointerDown(PointerEvent e) => SetFrom(e.Position);

    public void OnDrag(PointerEvent e) => SetFrom(e.Position);

    // The press already set the value.
    public void OnPointerClick(PointerEvent e)
    {
    }

    public void Press()
    {
    }

    private void SetFrom(Vector2 world)
    {
        if (!IsInteractable || !Matrix3x2.Invert(Node.WorldMatrix, out var inverse)) return;
        var track = Node.LocalRect;
        if (track.Width <= 0) return;
        var share = Math.Clamp((Vector2.Transform(world, inverse).X - track.X) / track.Width, 0f, 1f);
        Value = (int)MathF.Round(share * _maximum);
    }

    private void Set(int value, bool notify)
    {
        value = Math.Clamp(value, 0, _maximum);
        var changed = value != _value;
        _value = value;
        ShowValue();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    private void ShowValue()
    {
        var track = Node.LocalRect;
        var at = track.X + track.Width * _value / _maximum;
        if (_fill != null)
        {
            _fill.Pivot = _fill.Pivot with { X = 0 };
            _fill.LocalPosition = _fill.LocalPosition with { X = track.X };
            _fill.Size = _fill.Size with { X = at - track.X };
        }
        if (_handle != null) _handle.LocalPosition = _handle.LocalPosition with { X = at };
    }
}
