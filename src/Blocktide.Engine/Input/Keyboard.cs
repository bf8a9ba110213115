using System.Text;
using Blocktide.Engine.Platform;

namespace Blocktide.Engine.Input;

/// <summary>
/// Key state for the current frame. Backends send key transitions and typed characters whenever they see them;
/// they take effect at the start of the next frame, so a key pressed and released between two frames still counts
/// as pressed in that frame. A modal layer may capture the keyboard: while it does, the keys pressed go to it
/// alone and everyone else sees no key down.
/// </summary>
public sealed class Keyboard
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _released = new();
    private readonly List<(Key Key, bool Down)> _queuedKeys = new();
    private readonly StringBuilder _queuedText = new();
    private readonly List<KeyCapture> _captures = new();

    /// <summary>Where pasted text comes from; the backend sets the system's clipboard, tests their own.</summary>
    public IClipboard Clipboard { get; set; } = NoClipboard.Instance;

    /// <summary>Whether either control key is down.</summary>
    public bool IsControlHeld => IsHeld(Key.LeftControl) || IsHeld(Key.RightControl);

    /// <summary>Whether a modal layer has the keyboard.</summary>
    public bool IsCaptured => _captures.Count > 0;

    /// <summary>Whether the key is down now.</summary>
    public bool IsHeld(Key key) => _held.Contains(key);

    /// <summary>Whether either shift key is down now.</summary>
    public bool IsShiftHeld => _held.Contains(Key.LeftShift) || _held.Contains(Key.RightShift);

    /// <summary>Whether the key went down during this frame.</summary>
    public bool WasPressed(Key key) => _pressed.Contains(key);

    /// <summary>Whether the key went up during this frame.</summary>
    public bool WasReleased(Key key) => _released.Contains(key);

    /// <summary>
    /// Characters typed during this frame, in order: printable characters, '\b' for backspace and '\r' for enter.
    /// Backends send backspace and enter here as characters too, so repeats while held come through.
    /// </summary>
    public string TypedText { get; private set; } = "";

    /// <summary>
    /// Gives every key press to <paramref name="onPressed"/> (at the start of the frame) until the returned handle
    /// is disposed; the latest capture wins.
    /// </summary>
    public IDisposable Capture(Action<Key> onPressed)
    {
        var capture = new KeyCapture(this, onPressed);
        _captures.Add(capture);
        return capture;
    }

    public void SendKeyDown(Key key) => _queuedKeys.Add((key, true));

    public void SendKeyUp(Key key) => _queuedKeys.Add((key, false));

    public void SendText(string text) => _queuedText.Append(text);

    public void SendText(char character) => _queuedText.Append(character);

    /// <summary>Key events and typed characters waiting for the next frame.</summary>
    internal int QueuedCount => _queuedKeys.Count + _queuedText.Length;

    internal void BeginFrame()
    {
        _pressed.Clear();
        _released.Clear();
        foreach (var (key, down) in _queuedKeys)
        {
            if (down && _held.Add(key)) _pressed.Add(key);
            else if (!down && _held.Remove(key)) _released.Add(key);
        }
        _queuedKeys.Clear();
        TypedText = _queuedText.ToString();
        _queuedText.Clear();
        if (_captures.Count == 0) return;
        var capture = _captures[^1];
        var pressed = _pressed.ToArray();
        _pressed.Clear();
        _held.Clear();
        TypedText = "";
        foreach (var key in pressed)
        {
            try
            {
                capture.OnPressed(key);
            }
            catch (Exception e)
            {
                Log.Error($"Keyboard capture failed on {key}: {e}");
            }
        }
    }

    private sealed class KeyCapture(Keyboard keyboard, Action<Key> onPressed) : IDisposable
    {
        public Action<Key> OnPressed { get; } = onPressed;

        public void Dispose() => keyboard._captures.Remove(this);
    }
}
