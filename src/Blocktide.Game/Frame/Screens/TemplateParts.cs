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
}
