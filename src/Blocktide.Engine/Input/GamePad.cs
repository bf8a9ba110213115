namespace Blocktide.Engine.Input;

/// <summary>
/// Gamepad state for the current frame, as <see cref="Keyboard"/> keeps the keys': backends send button transitions
/// whenever they see them, and they take effect at the start of the next frame. A direction held down presses again
/// after <see cref="RepeatDelay"/> and then every <see cref="RepeatInterval"/>, as a held arrow key repeats.
/// </summary>
public sealed class GamePad
{
    public const float RepeatDelay = 0.4f;
    public const float RepeatInterval = 0.12f;

    private readonly Dictionary<PadButton, float> _held = new();
    private readonly HashSet<PadButton> _pressed = new();
    private readonly List<(PadButton Button, bool Down)> _queued = new();
    // The held buttons' list, reused each frame while their times are updated.
    private readonly List<PadButton> _heldNow = new();

    /// <summary>Whether a button (a held direction's repeat included) went down during this frame.</summary>
    public bool WasPressed(PadButton button) => _pressed.Contains(button);

    public bool IsHeld(PadButton button) => _held.ContainsKey(button);

    public void SendButtonDown(PadButton button) => _queued.Add((button, true));

    public void SendButtonUp(PadButton button) => _queued.Add((button, false));

    /// <summary>Transitions waiting for the next frame.</summary>
    internal int QueuedCount => _queued.Count;

    internal void BeginFrame(float seconds)
    {
        _pressed.Clear();
        // A button let go of before this frame does not repeat in it.
        _heldNow.Clear();
        _heldNow.AddRange(_held.Keys);
        foreach (var button in _heldNow)
        {
            if (_queued.Contains((button, false))) continue;
            var since = _held[button];
            var held = since + seconds;
            _held[button] = held;
            if (IsDirection(button) && RepeatsBetween(since, held)) _pressed.Add(button);
        }
        foreach (var (button, down) in _queued)
        {
            if (down && _held.TryAdd(button, 0)) _pressed.Add(button);
            else if (!down) _held.Remove(button);
        }
        _queued.Clear();
    }

    private static bool IsDirection(PadButton button) => button <= PadButton.Right;

    // Whether a repeat moment (the delay, then every interval) falls after `from` and no later than `to`.
    private static bool RepeatsBetween(float from, float to) => to >= RepeatDelay && Repeats(to) > Repeats(from);

    private static int Repeats(float held) => held < RepeatDelay ? 0 : 1 + (int)((held - RepeatDelay) / RepeatInterval);
}
