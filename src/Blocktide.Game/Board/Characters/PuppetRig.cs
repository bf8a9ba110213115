using System.Numerics;
using Blocktide.Engine.Animation;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// Builds a stand-in character from tinted shapes and its skeletal clips: each part remembers its rest pose, and
/// every clip puts the parts it does not animate back at rest, so no pose lingers from the clip before.
/// </summary>
public sealed class PuppetRig
{
    private static readonly ClipProperty[] RestProperties =
        [ClipProperty.Position, ClipProperty.Rotation, ClipProperty.Scale, ClipProperty.Alpha];

    private readonly Dictionary<string, (Vector2 Position, float Alpha)> _rest = new();
    private readonly SkeletonData _clips = new();

    public PuppetRig(Node parent, string name, Vector2 position, Vector2 size) =>
        Root = UiKit.Group(parent, name, position, size);

    public Node Root { get; }

    /// <summary>
    /// A part: a disc (or a rectangle, or a sprite) under <paramref name="parent"/>, which is the root or another part.
    /// A <paramref name="picture"/> of "Textures/Characters/" takes the place of the disc when it exists.
    /// </summary>
    public Node Part(Node parent, string name, Vector2 size, Color color, Vector2 position = default, Vector2? pivot = null,
        bool round = true, Sprite? sprite = null, string? picture = null)
    {
        if (sprite == null && picture != null && UiLook.Picture("Characters/" + picture) is { } drawn)
        {
            sprite = drawn;
            color = Color.White.WithAlpha(color.A);
        }
        var image = UiKit.Image(parent, name, position, size, color, sprite ?? (round ? PlaceholderShapes.Disc() : null));
        image.RaycastTarget = false;
        if (pivot is { } p) image.Node.Pivot = p;
        _rest[PathOf(image.Node)] = (position, color.A);
        return image.Node;
    }

    /// <summary>Adds a clip of the given tracks; every other part is held at rest while it plays.</summary>
    public void Clip(string name, float duration, params ClipTrack[] tracks)
    {
        var clip = new SkeletonClip(name, duration);
        foreach (var track in tracks) clip.Add(track);
        foreach (var (path, rest) in _rest)
        foreach (var property in RestProperties)
            if (!tracks.Any(t => t.Path == path && t.Property == property))
                clip.Add(new ClipTrack(path, property, [RestKey(rest, property)]));
        _clips.Add(clip);
    }

    /// <summary>Puts the clips on a skeletal animation on the root.</summary>
    public SkeletonAnimation Animate()
    {
        var skeleton = Root.AddComponent<SkeletonAnimation>();
        skeleton.Data = _clips;
        return skeleton;
    }

    /// <summary>Moves a part by offsets from its rest position: (time, dx, dy) keys.</summary>
    public ClipTrack Move(string path, params (float T, float Dx, float Dy)[] keys) =>
        new(path, ClipProperty.Position, keys.Select(k => new ClipKey(k.T, _rest[path].Position + new Vector2(k.Dx, k.Dy))));

    /// <summary>Turns a part: (time, degrees) keys.</summary>
    public static ClipTrack Turn(string path, params (float T, float Degrees)[] keys) =>
        new(path, ClipProperty.Rotation, keys.Select(k => new ClipKey(k.T, k.Degrees)));

    /// <summary>Scales a part: (time, x, y) keys.</summary>
    public static ClipTrack Scale(string path, params (float T, float X, float Y)[] keys) =>
        new(path, ClipProperty.Scale, keys.Select(k => new ClipKey(k.T, new Vector2(k.X, k.Y))));

    /// <summary>Fades a part: (time, alpha) keys.</summary>
    public static ClipTrack Fade(string path, params (float T, float Alpha)[] keys) =>
        new(path, ClipProperty.Alpha, keys.Select(k => new ClipKey(k.T, k.Alpha)));

    private static ClipKey RestKey((Vector2 Position, float Alpha) rest, ClipProperty property) => property switch
    {
        ClipProperty.Position => new ClipKey(0, rest.Position),
        ClipProperty.Scale => new ClipKey(0, Vector2.One),
        ClipProperty.Alpha => new ClipKey(0, rest.Alpha),
        _ => new ClipKey(0, 0),
    };

    private string PathOf(Node node)
    {
        var names = new List<string>();
        for (var n = node; n != null && n != Root; n = n.Parent) names.Insert(0, n.Name);
        return string.Join('/', names);
    }
}
