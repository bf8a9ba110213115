using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Input;

/// <summary>
/// Moves the keyboard's focus between the buttons and toggles of one screen in reading order (top to bottom, then
/// left to right), wrapping at either end. Only controls a click could reach at their centre take part (shown, on
/// screen, not covered), and none under a part of the screen the keyboard reaches in another way (a board with a
/// cursor of its own).
/// </summary>
public static class ControlFocus
{
    private const float SameRow = 8;

    /// <summary>The control after <paramref name="current"/> (before it when <paramref name="backwards"/>), or null when none is reachable.</summary>
    public static Selectable? Next(Node scope, Selectable? current, bool backwards, Node? except = null)
    {
        var buttons = scope.GetComponentsInChildren<Selectable>()
            .Where(b => b is IPressable && World.Input.IsReachable(b) && (except == null || !b.Node.IsDescendantOf(except))).ToList();
        if (buttons.Count == 0) return null;
        buttons.Sort(ReadingOrder);
        var at = current == null ? -1 : buttons.IndexOf(current);
        if (at < 0) return backwards ? buttons[^1] : buttons[0];
        return buttons[(at + (backwards ? -1 : 1) + buttons.Count) % buttons.Count];
    }

    private static int ReadingOrder(Selectable a, Selectable b)
    {
        var (pa, pb) = (a.Node.Position, b.Node.Position);
        if (MathF.Abs(pa.Y - pb.Y) > SameRow) return pb.Y.CompareTo(pa.Y); // y is up: higher first
        return pa.X.CompareTo(pb.X);
    }
}
