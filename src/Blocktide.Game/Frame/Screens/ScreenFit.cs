using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;

namespace Blocktide.Game.Frame;

/// <summary>
/// Keeps a screen over the main layer (a pop-up, the goal intro, the curtain) whole in a wide view, whose design
/// space is less than 1280 units tall: the screen is scaled down, centred, just enough for its content to fit, and
/// stays as large as the window (its dimmer still covers it). In portrait it stands at its full size.
/// </summary>
public sealed class ScreenFit : Component
{
    // Room kept between the content and the window's edges.
    private const float Margin = 8;

    private int _version = -1;
    private Vector2 _parentSize;

    /// <summary>The scale the screen stands at.</summary>
    public float Scale { get; private set; } = 1;

    protected override void OnEnable() => _version = -1;

    protected override void Update()
    {
        if (_version != World.ViewVersion || _parentSize != ParentSize) Fit();
    }

    /// <summary>Fits the screen to the view now (as it is shown).</summary>
    public void Fit()
    {
        _version = World.ViewVersion;
        _parentSize = ParentSize;
        Scale = World.View.IsWide ? ScaleToFit(ContentExtent(Node), _parentSize) : 1;
        Node.LocalScale = new Vector3(Scale, Scale, 1);
        Node.FillParent = Scale >= 1;
        if (Scale < 1) Node.Size = _parentSize / Scale;
    }

    private Vector2 ParentSize => Node.Parent?.Size ?? World.View.Size;

    /// <summary>The scale (at most 1) at which content of that extent fits the space with the margin around it.</summary>
    public static float ScaleToFit(Vector2 extent, Vector2 space) =>
        Math.Min(1, Math.Min((space.X - 2 * Margin) / extent.X, (space.Y - 2 * Margin) / extent.Y));

    /// <summary>
    /// How far the screen's content reaches from its centre, both ways (a width and a height), at the sizes it was
    /// built with (whatever its parts' entry animations have scaled them to): its shown parts, leaving out those
    /// that fill the screen (dimmers, backgrounds) and those a wide view stands against the window's edges (a header,
    /// a back button). At most the design screen: what a portrait window shows.
    /// </summary>
    public static Vector2 ContentExtent(Node screen)
    {
        var reach = Vector2.Zero;
        foreach (var child in screen.Children)
            if (!(World.View.IsWide && child.GetComponent<WidePlacement>() is { AgainstEdges: true })) Reach(child, Vector2.Zero, ref reach);
        return Vector2.Min(2 * reach, ViewLayout.Design);
    }

    private static void Reach(Node node, Vector2 parentCentre, ref Vector2 reach)
    {
        if (!node.ActiveSelf || node.FillParent) return;
        var centre = parentCentre + new Vector2(node.LocalPosition.X, node.LocalPosition.Y);
        var size = node.Size;
        if (size is { X: > 0, Y: > 0 } && (size.X < ViewLayout.Design.X || size.Y < ViewLayout.Design.Y))
        {
            var rect = node.LocalRect;
            var (low, high) = (centre + new Vector2(rect.X, rect.Y), centre + new Vector2(rect.XMax, rect.YMax));
            reach = Vector2.Max(reach, Vector2.Max(Vector2.Abs(low), Vector2.Abs(high)));
        }
        foreach (var child in node.Children) Reach(child, centre, ref reach);
    }
}
