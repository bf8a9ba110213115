using Blocktide.Engine.Scene;

namespace Blocktide.Game.Frame;

/// <summary>How a screen finds the named parts its template built.</summary>
public static class TemplateParts
{
    /// <summary>
    /// The node at <paramref name="path"/> under <paramref name="root"/>: a path of names separated by '/', or one
    /// name found at any depth. A template without it is a bug.
    /// </summary>
    public static Node Part(this Node root, string path) =>
        (path.Contains('/') ? root.Find(path) : root.FindDeep(path)) ?? throw new InvalidOperationException($"Template {root.Name} has no part \"{path}\"");

    /// <summary>The component of type <typeparamref name="T"/> on the node at <paramref name="path"/>.</summary>
    public static T Part<T>(this Node root, string path) where T : class =>
        root.Part(path).GetComponent<T>()
        ?? throw new InvalidOperationException($"Part \"{path}\" of template {root.Name} has no {typeof(T).Name}");

    /// <summary>
    /// Narrows the box of a text so it stops <paramref name="gap"/> short of a sibling icon, badge or button on its
    /// left or right; <paramref name="centred"/> narrows both sides alike, so a centred text stays centred.
    /// </summary>
    public static void KeepClearOf(this Node text, Node mark, bool centred = false, float gap = 6)
    {
        var centre = text.LocalPosition.X;
        var half = text.Size.X / 2;
        var markLeft = mark.LocalPosition.X - mark.Size.X / 2;
        var markRight = mark.LocalPosition.X + mark.Size.X / 2;
        var (left, right) = (centre - half, centre + half);
        if (mark.LocalPosition.X >= centre) right = Math.Min(right, markLeft - gap);
        else left = Math.Max(left, markRight + gap);
        if (centred)
        {
            var keep = Math.Min(centre - left, right - centre);
            (left, right) = (centre - keep, centre + keep);
        }
        text.Size = text.Size with { X = Math.Max(0, right - left) };
        text.LocalPosition = text.LocalPosition with { X = (left + right) / 2 };
    }
}
