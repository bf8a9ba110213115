using System.Numerics;
using System.Runtime.CompilerServices;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Rendering;

/// <summary>
/// Draws the scene: walks the tree in drawing order (children in order, each node before its children), skips
/// inactive subtrees and disabled drawables, applies canvas-group opacity, and hands quads and text to a backend.
/// </summary>
public sealed class SceneRenderer
{
    // One white texture per backend: a host may draw the same scene into more than one (a fingerprint, then the window).
    private readonly ConditionalWeakTable<IRenderBackend, ITexture> _white = new();

    /// <summary>Draws the whole world.</summary>
    public void Render(IRenderBackend backend) => Render(World.Root, backend);

    /// <summary>Draws <paramref name="root"/> and everything below it.</summary>
    public void Render(Node root, IRenderBackend backend)
    {
        var parentWorld = root.Parent?.WorldMatrix ?? Matrix3x2.Identity;
        _clip = null;
        DrawNode(root, new DrawContext(backend, WhiteTexture(backend), parentWorld, 1f));
        if (_clip != null) backend.SetClip(null);
    }

    // The clip in force while a masked subtree is drawn.
    private RectF? _clip;

    /// <summary>A 1 x 1 white texture of the backend, for drawables without a picture.</summary>
    public ITexture WhiteTexture(IRenderBackend backend)
    {
        if (!_white.TryGetValue(backend, out var white))
        {
            white = backend.CreateTexture(1, 1, [255, 255, 255, 255]);
            _white.Add(backend, white);
        }
        return white;
    }

    private void DrawNode(Node node, DrawContext parent)
    {
        if (!node.ActiveInHierarchy) return;
        // Index loops: this runs for every node every frame, and interface enumerators would allocate.
        var components = node.ComponentList;
        var alpha = parent.Alpha;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group) alpha *= group.Alpha;
        if (alpha <= 0) return;

        var context = parent with { World = node.LocalMatrix * parent.World, Alpha = alpha };
        var outerClip = _clip;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not RectMask { IsActiveAndEnabled: true } mask) continue;
            var bounds = mask.WorldBounds();
            _clip = outerClip is { } outer ? outer.Intersect(bounds) : bounds;
            parent.Backend.SetClip(_clip);
        }
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            if (component is Graphic graphic) graphic.Draw(context);
            else if (component is ParticleEmitter emitter) emitter.Draw(context);
        }
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
            DrawNode(children[i], context);
        if (_clip != outerClip)
        {
            _clip = outerClip;
            parent.Backend.SetClip(outerClip);
        }
    }
}
