using System.Globalization;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;

namespace Blocktide.Game.Frame;

/// <summary>
/// Development: whether the texts of a screen fit their boxes as a given backend measures them. A text fits when
/// it has a box, stays inside it without being cut short, is drawn no smaller than the readable floor, and its box
/// keeps clear of the icons, badges and other texts beside it. A button's caption also keeps a margin inside the
/// button's face, so no text touches a button's edge.
/// </summary>
public static class TextFitCheck
{
    private const float Slack = 0.5f;

    /// <summary>The least room between a caption's letters and its button's edges, and its share of a low button.</summary>
    private const float ButtonMargin = 8f;
    private const float ButtonMarginShare = 0.08f;
    private const float ButtonLipShare = 0.06f;

    /// <summary>One line per text that does not fit, naming the label and what is wrong.</summary>
    public static IEnumerable<string> Problems(Node screen, IRenderBackend backend)
    {
        foreach (var label in screen.GetComponentsInChildren<Label>())
        {
            if (!label.IsActiveAndEnabled || label.Text.Trim().Length == 0) continue;
            if (Problem(label, backend) is { } problem)
                yield return $"\"{label.Text.ReplaceLineEndings(" ")}\" on {PathOf(label.Node, screen)}: {problem}";
        }
    }

    private static string? Problem(Label label, IRenderBackend backend)
    {
        var box = label.Node.LocalRect;
        if (box.Width <= 0 || box.Height <= 0) return "no box";
        var block = label.Layout(backend);
        if (block.Truncated) return $"cut short in its {Size(box.Width)} x {Size(box.Height)} box";
        if (block.Size.X > box.Width + Slack || block.Size.Y > box.Height + Slack)
            return $"{Size(block.Size.X)} x {Size(block.Size.Y)} overflows its {Size(box.Width)} x {Size(box.Height)} box";
        if (block.FontSize < Label.ReadableFloor - 0.01f) return $"drawn at {Size(block.FontSize)}, under the floor of {Label.ReadableFloor}";
        if (Neighbour(label, backend) is { } neighbour) return $"runs into {neighbour}";
        return TouchesButtonEdge(label, backend) ? "touches its button's edge" : null;
    }

    // A caption drawn on a button (the label is the button's child) must keep clear of the face's edges.
    private static bool TouchesButtonEdge(Label label, IRenderBackend backend)
    {
        if (label.Node.Parent is not { } button || button.GetComponent<Blocktide.Engine.Input.Button>() == null) return false;
        if (button.GetComponent<Image>() is not { } face || face.Color.A <= 0) return false;
        var drawn = Drawn(label, backend);
        if (drawn.Width <= 0) return false;
        var edge = button.LocalRect;
        var marginX = Math.Min(ButtonMargin, edge.Width * ButtonMarginShare);
        var marginY = Math.Min(ButtonMargin, edge.Height * ButtonMarginShare);
        // A raised face's lip takes the bottom of the button.
        var lip = face.Sprite?.Name is "Button" or "ButtonPressed" ? edge.Height * ButtonLipShare : 0;
        return drawn.X < edge.X + marginX - Slack || drawn.XMax > edge.XMax - marginX + Slack
            || drawn.Y < edge.Y + marginY + lip - Slack || drawn.YMax > edge.YMax - marginY + Slack;
    }

    // Siblings drawn beside the text: an icon or a badge whose box meets the text's box, or another text drawn over
    // this one. A sibling whose box holds the whole text box is what the text is drawn on (a backdrop, a header
    // strip), not beside it.
    private static string? Neighbour(Label label, IRenderBackend backend)
    {
        if (label.Node.Parent is not { } parent) return null;
        var box = InParent(label.Node);
        var drawn = Drawn(label, backend);
        foreach (var sibling in parent.Children)
        {
            if (sibling == label.Node || !sibling.ActiveInHierarchy || !Shows(sibling)) continue;
            var other = sibling.GetComponent<Label>() is { } text ? Drawn(text, backend) : InParent(sibling);
            var mine = sibling.GetComponent<Label>() != null ? drawn : box;
            var overlap = mine.Intersect(other);
            if (overlap.Width > Slack && overlap.Height > Slack && !Holds(other, box)) return sibling.Name;
        }
        return null;
    }

    // Where the label's text is drawn, in its parent's space.
    private static RectF Drawn(Label label, IRenderBackend backend)
    {
        var block = label.Layout(backend);
        if (block.Runs.Count == 0) return default;
        var left = block.Runs.Min(r => r.TopLeft.X);
        var right = block.Runs.Max(r => r.TopLeft.X + r.Width);
        var top = block.Runs.Max(r => r.TopLeft.Y);
        var at = label.Node.LocalPosition;
        return new RectF(left + at.X, top - block.Size.Y + at.Y, right - left, block.Size.Y);
    }

    private static bool Holds(RectF outer, RectF inner) =>
        outer.X <= inner.X + Slack && outer.Y <= inner.Y + Slack && outer.XMax >= inner.XMax - Slack && outer.YMax >= inner.YMax - Slack;

    private static bool Shows(Node node) =>
        node.GetComponents<Graphic>().Any(g => g.IsActiveAndEnabled && g.Color.A > 0 && (g is not Label l || l.Text.Trim().Length > 0));

    private static RectF InParent(Node node)
    {
        var rect = node.LocalRect;
        return rect with { X = rect.X + node.LocalPosition.X, Y = rect.Y + node.LocalPosition.Y };
    }

    private static string PathOf(Node node, Node root)
    {
        var names = new List<string>();
        for (var n = node; n != null && n != root; n = n.Parent) names.Add(n.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    private static string Size(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
