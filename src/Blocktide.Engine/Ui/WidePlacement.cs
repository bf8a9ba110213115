using System.Numerics;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Ui;

/// <summary>
/// Where a node sits in the landscape arrangement (<see cref="World.View"/> wide): at a point of its parent's
/// rectangle plus an offset, or filling its parent; with its own size and scale when
/// given. In portrait it keeps the place it was built with. It follows the view and its parent's size as they change.
/// </summary>
public sealed class WidePlacement : Component
{
    /// <summary>The point of the parent's rectangle the offset is from: (-0.5, -0.5) its bottom-left corner,
    /// (0, 0) its centre, (0.5, 0.5) its top-right corner.</summary>
    public Vector2 Anchor { get; init; }

    public Vector2 Offset { get; init; }

    /// <summary>The node's size when wide; its own when null.</summary>
    public Vector2? Size { get; init; }

    /// <summary>Stands at its parent's centre as large as the parent (the parts inside then anchor to the screen).</summary>
    public bool Fill { get; init; }

    /// <summary>As wide as its parent, its height <see cref="Size"/>'s or its own (a bar along an edge).</summary>
    public bool FillWidth { get; init; }

    /// <summary>Whether the node stands against its parent's edges (anchored off its centre, or filling it), rather
    /// than among the content in its middle.</summary>
    public bool AgainstEdges => Fill || FillWidth || Anchor != Vector2.Zero;

    public float Scale { get; init; } = 1;

    /// <summary>Scaled up, keeping the shape of <see cref="Size"/>, until it covers its parent (a picture that fills
    /// the screen without being stretched).</summary>
    public bool Cover { get; init; }

    /// <summary>When above 0, the node is scaled down (never up) so that this many units fit the view's height.</summary>
    public float FitHeight { get; init; }

    private (Vector3 Position, Vector2 Size, bool FillParent, Vector3 Scale) _portrait;
    private int _version = -1;
    private Vector2 _parentSize;
    private bool _placedWide;

    protected internal override void Awake() =>
        _portrait = (Node.LocalPosition, Node.FillParent ? Vector2.Zero : Node.Size, Node.FillParent, Node.LocalScale);

    protected internal override void OnEnable() => Follow();

    protected internal override void Update() => Follow();

    /// <summary>Places every node under <paramref name="root"/> (itself included) for the current view at once.</summary>
    public static void PlaceAll(Node root)
    {
        foreach (var placement in root.GetComponentsInChildren<WidePlacement>(includeInactive: true)) placement.Follow();
    }

    // A node whose wide placement leaves its size alone keeps whatever size the screen gives it.
    private bool ChangesSize => Fill || FillWidth || Size != null;

    private Vector2 ParentSize => Node.Parent?.Size ?? World.View.Size;

    // Only a change of the view or of the parent's size moves the node: in between, the screen's own motion has it.
    private void Follow()
    {
        if (_version == World.ViewVersion && _parentSize == ParentSize) return;
        _version = World.ViewVersion;
        _parentSize = ParentSize;
        if (!World.View.IsWide)
        {
            if (!_placedWide) return;
            _placedWide = false;
            Node.LocalPosition = _portrait.Position;
            Node.LocalScale = _portrait.Scale;
            if (!ChangesSize) return;
            Node.FillParent = _portrait.FillParent;
            if (!_portrait.FillParent) Node.Size = _portrait.Size;
            return;
        }
        _placedWide = true;
        if (Fill) Node.FillParent = true;
        else if (Size is { } || FillWidth)
        {
            var size = Size ?? _portrait.Size;
            Node.FillParent = false;
            Node.Size = FillWidth ? new Vector2(_parentSize.X, size.Y) : size;
        }
        var scale = Scale * (FitHeight > 0 ? Math.Min(1, World.View.Size.Y / FitHeight) : 1);
        if (Cover && Size is { X: > 0, Y: > 0 } shape) scale *= Math.Max(_parentSize.X / shape.X, _parentSize.Y / shape.Y);
        Node.LocalScale = new Vector3(scale, scale, 1);
        Node.LocalPosition = new Vector3(Fill ? Vector2.Zero : Anchor * _parentSize + Offset, _portrait.Position.Z);
    }
}

/// <summary>Puts a <see cref="WidePlacement"/> on a node while its template is built.</summary>
public static class WidePlacements
{
    /// <summary>Gives <paramref name="node"/> its place in the landscape arrangement; returns the node.</summary>
    public static Node WhenWide(this Node node, WidePlacement placement)
    {
        node.AttachComponent(placement);
        return node;
    }
}
