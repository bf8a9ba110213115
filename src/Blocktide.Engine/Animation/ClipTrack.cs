using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Animation;

/// <summary>
/// Keyframes of one property of one node, found by its path below the animated node ("" is the node itself).
/// Values between keys are interpolated linearly; before the first and after the last key they hold.
/// </summary>
public sealed class ClipTrack
{
    public ClipTrack(string path, ClipProperty property, IEnumerable<ClipKey> keys)
    {
        Path = path;
        Property = property;
        _keys = keys.OrderBy(k => k.Time).ToArray();
        if (_keys.Length == 0) throw new ArgumentException($"Track '{path}' {property} has no keys.", nameof(keys));
    }

    // Sampled every frame of every playing clip: read as the array itself, not through the interface.
    private readonly ClipKey[] _keys;

    public string Path { get; }
    public ClipProperty Property { get; }
    public IReadOnlyList<ClipKey> Keys => _keys;

    public Vector2 Sample(float time)
    {
        var keys = _keys;
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            var b = keys[i];
            if (time > b.Time) continue;
            var a = keys[i - 1];
            var span = b.Time - a.Time;
            return span <= 0 ? b.Value : Vector2.Lerp(a.Value, b.Value, (time - a.Time) / span);
        }
        return keys[^1].Value;
    }

    internal void Apply(Node? node, float time)
    {
        if (node == null) return;
        var v = Sample(time);
        switch (Property)
        {
            case ClipProperty.Position:
                node.LocalPosition = new Vector3(v, node.LocalPosition.Z);
                break;
            case ClipProperty.Scale:
                node.LocalScale = new Vector3(v, node.LocalScale.Z);
                break;
            case ClipProperty.Rotation:
                node.LocalRotation = v.X;
                break;
            default:
                var components = node.ComponentList;
                for (var i = 0; i < components.Count; i++)
                    if (components[i] is Graphic graphic) graphic.Color = graphic.Color with { A = v.X };
                break;
        }
    }
}
