using System.Numerics;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Rendering;

/// <summary>
/// Draws the scene: walks the tree in drawing order (children in order, each node before its children), skips
/// inactive subtrees and disabled drawables, applies canvas-group opacity, and hands quads and text to a backend.
/// </summary>
public sealed class SceneRenderer
{
    private IRenderBackend? _whiteOwner;
    private ITexture? _white;

    /// <summary>Draws the whole world.</summary>
    public void Render(IRenderBackend backend) => Render(World.Root, backend);

    /// <summary>Draws <paramref name="root"/> and everything below it.</summary>
    public void Render(Node root, IRenderBackend backend)
    {
        var parentWorld = root.Parent?.WorldMatrix ?? Matrix3x2.Identity;
        DrawNode(root, new DrawContext(backend, WhiteTexture(backend), parentWorld, 1f));
    }

    /// <summary>A 1 x 1 white texture of the backend, for drawables without a picture.</summary>
    public ITexture WhiteTexture(IRenderBackend backend)
    {
        if (_white == null || !ReferenceEquals(_whiteOwner, backend))
        {
            _white = backend.CreateTexture(1, 1, [255, 255, 255, 255]);
            _whiteOwner = backend;
        }
        return _white;
    }

    private static void DrawNode(Node node, DrawContext parent)
    {
        if (!node.ActiveInHierarchy) return;
        var alpha = parent.Alpha;
        foreach (var group in node.GetComponents<CanvasGroup>())
            if (group.IsActiveAndEnabled) alpha *= group.Alpha;
        if (alpha <= 0) return;

        var context = parent with { World = node.LocalMatrix * parent.World, Alpha = alpha };
        foreach (var component in node.Components)
        {
            if (!component.IsActiveAndEnabled) continue;
            if (component is Graphic graphic) graphic.Draw(context);
            else if (component is ParticleEmitter emitter) emitter.Draw(context);
        }
        foreach (var child in node.Children)
            DrawNode(child, context);
    }
}
