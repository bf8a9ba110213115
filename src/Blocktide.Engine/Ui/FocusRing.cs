using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Ui;

/// <summary>
/// A bright frame drawn over everything else around a rectangle of the screen: the keyboard's cursor or the control
/// that has the keyboard's focus. It catches no presses.
/// </summary>
public sealed class FocusRing : Component
{
    public const float Thickness = 6;

    private readonly Image[] _edges = new Image[4];

    public Color Color { get; set; } = Color.FromRgb(0xFF, 0xE0, 0x3A);

    /// <summary>A hidden ring on its own node under <paramref name="parent"/>.</summary>
    public static FocusRing Create(Node parent, string name)
    {
        var ring = new Node(name, parent).AddComponent<FocusRing>();
        ring.Node.SetActive(false);
        return ring;
    }

    protected internal override void Awake()
    {
        for (var i = 0; i < _edges.Length; i++)
        {
            _edges[i] = new Node($"edge{i}", Node).AddComponent<Image>();
            _edges[i].RaycastTarget = false;
        }
    }

    /// <summary>Frames a rectangle given by its centre and size in world units, drawn on top of the scene.</summary>
    public void Show(Vector2 centre, Vector2 size)
    {
        Node.LocalPosition = new Vector3(centre, 0);
        var (w, h) = (size.X + Thickness, size.Y + Thickness);
        Place(_edges[0], new Vector2(0, h / 2), new Vector2(w + Thickness, Thickness));
        Place(_edges[1], new Vector2(0, -h / 2), new Vector2(w + Thickness, Thickness));
        Place(_edges[2], new Vector2(-w / 2, 0), new Vector2(Thickness, h + Thickness));
        Place(_edges[3], new Vector2(w / 2, 0), new Vector2(Thickness, h + Thickness));
        if (Node.Parent is { } parent && Node.SiblingIndex != parent.ChildCount - 1) Node.SetAsLastSibling();
        Node.SetActive(true);
    }

    /// <summary>Frames a node's rectangle as it stands on screen (its rotation aside).</summary>
    public void Show(Node target)
    {
        var world = target.WorldMatrix;
        var rect = target.LocalRect;
        var centre = Vector2.Transform(rect.Center, world);
        var scale = target.LossyScale;
        Show(centre, new Vector2(rect.Width * MathF.Abs(scale.X), rect.Height * MathF.Abs(scale.Y)));
    }

    public void Hide() => Node.SetActive(false);

    private void Place(Image edge, Vector2 position, Vector2 size)
    {
        edge.Color = Color;
        edge.Node.LocalPosition = new Vector3(position, 0);
        edge.Node.Size = size;
    }
}
