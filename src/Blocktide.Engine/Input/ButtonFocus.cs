using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Input;

/// <summary>
/// Moves the keyboard's focus between the buttons of one screen in reading order (top to bottom, then left to right),
/// wrapping at either end. Only buttons a click could reach at their centre take part, and none under a part of the
/// screen the keyboard reaches in another way (a board with a cursor of its own).
/// </summary>
public static class ButtonFocus
{
    private const float SameRow = 8;

    /// <summary>The button after <paramref name="current"/> (before it when <paramref name="backwards"/>), or null when none is reachable.</summary>
    public static Button? Next(Node scope, Button? current, bool backwards, Node? except = null)
    {
        var buttons = scope.GetComponentsInChildren<Button>()
            .Where(b => World.Input.IsReachable(b) && (except == null || !b.Node.IsDescendantOf(except))).ToList();
        if (buttons.Count == 0) return null;
        buttons.Sort(ReadingOrder);
        var at = current == null ? -1 : buttons.IndexOf(current);
        if (at < 0) return backwards ? buttons[^1] : buttons[0];
        return buttons[(at + (backwards ? -1 : 1) + buttons.Count) % buttons.Count];
    }

    private static int ReadingOrder(Button a, Button b)
    {
        var (pa, pb) = (a.Node.Position, b.Node.Position);
        if (MathF.Abs(pa.Y - pb.Y) > SameRow) return pb.Y.CompareTo(pa.Y); // y is up: higher first
        return pa.X.CompareTo(pb.X);
    }
}
