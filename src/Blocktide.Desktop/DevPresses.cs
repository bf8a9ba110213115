using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Scene;

namespace Blocktide.Desktop;

/// <summary>
/// Development: presses buttons by name at set moments of frame time, as a tap would, so a screenshot can show a
/// moment that follows a press (a wheel's win, a doubling counting up). "key:G" presses a key instead (the
/// development shortcuts). A button that is not showing then is logged.
/// </summary>
public sealed class DevPresses : Component
{
    private readonly Queue<DevPress> _due = new();

    // Unscaled frame time since start: the frames' own clock, so a capture presses on the same frame every run.
    private double _elapsed;
    private Key? _held;

    private const string KeyPrefix = "key:";

    public static void Install(IReadOnlyList<DevPress> presses)
    {
        var node = new Node(nameof(DevPresses), World.Root);
        var component = node.AddComponent<DevPresses>();
        foreach (var press in presses.OrderBy(p => p.Seconds)) component._due.Enqueue(press);
    }

    protected override void Update()
    {
        _elapsed += World.Clock.UnscaledDeltaTime;
        if (_held is { } down)
        {
            World.Input.Keyboard.SendKeyUp(down);
            _held = null;
        }
        while (_due.TryPeek(out var press) && _elapsed >= press.Seconds)
        {
            _due.Dequeue();
            if (press.Button.StartsWith(KeyPrefix, StringComparison.Ordinal)
                && Enum.TryParse<Key>(press.Button[KeyPrefix.Length..], ignoreCase: true, out var key))
            {
                World.Input.Keyboard.SendKeyDown(key);
                _held = key;
            }
            else if (Showing(World.Root, press.Button) is { } button) button.Press();
            else Log.Warning($"--press: no button {press.Button} is showing at {press.Seconds} s");
        }
    }

    // The last one drawn of the buttons (or toggles) by that name that show, the one in front.
    private static IPressable? Showing(Node root, string name) =>
        root.GetComponentsInChildren<Selectable>().LastOrDefault(b => b is IPressable && b.Node.Name == name && b.Node.ActiveInHierarchy && b.IsInteractable)
            as IPressable;
}
