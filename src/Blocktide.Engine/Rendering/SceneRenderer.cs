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

    /// <summary>
    /// At most this many frames a second are drawn by a window while it is set (0: no limit), for a screen whose
    /// motion looks right at a modest rate and costs a lot to draw (an ad's card); the world still steps every frame.
    /// </summary>
    public double DrawRateLimit { get; set; }

    /// <summary>The backgrounds marked to fill the window around the design screen, in the order they were shown.</summary>
    internal List<WindowBackdrop> Backdrops { get; } = new();

    /// <summary>The picture to lay around the design screen now (the last shown that has one), or null for black bars.</summary>
    public Image? Backdrop
    {
        get
        {
            for (var i = Backdrops.Count - 1; i >= 0; i--)
                if (Backdrops[i].Node.GetComponent<Image>() is { IsActiveAndEnabled: true, Sprite: not null } image) return image;
            return null;
        }
    }

    /// <summary>The part of the world the window shows, in design units: the 720 x 1280 design screen.</summary>
    public RectF Screen { get; set; } = new(-360, -640, 720, 1280);

    /// <summary>
    /// Draws <paramref name="root"/> and everything below it. Of the root's layers, those under one that covers the
    /// whole <see cref="Screen"/> with an opaque colour (an ad's backdrop) are not drawn: nothing of them would show.
    /// </summary>
    public void Render(Node root, IRenderBackend backend)
    {
        var parentWorld = root.Parent?.WorldMatrix ?? Matrix3x2.Identity;
        _clip = null;
        var lowest = LowestShownLayer(root, out var cover);
        if (root.Parent == null) FillAroundDesignScreen(root, backend, lowest, cover);
        DrawNode(root, new DrawContext(backend, WhiteTexture(backend), parentWorld, 1f), lowest);
        if (_clip != null) backend.SetClip(null);
    }

    // The window around the design screen shows the background of the screen in front; a cover over the whole screen
    // (an ad's backdrop) in front of that background covers the window as well. A background still waiting for its
    // picture is no such cover: the one shown before stays around it meanwhile.
    private void FillAroundDesignScreen(Node root, IRenderBackend backend, int lowestShownLayer, Image? cover)
    {
        var backdrop = Backdrop;
        if (cover != null && cover.Node.GetComponent<WindowBackdrop>() == null
            && (backdrop == null || LayerIndex(root, backdrop.Node) < lowestShownLayer))
            backend.DrawBackdrop(WhiteTexture(backend), new RectF(0, 0, 1, 1), cover.Color * cover.MaterialTint);
        else if (backdrop is { Sprite: { } picture })
            backend.DrawBackdrop(picture.Texture, picture.PixelRect, World.View.IsWide ? backdrop.Color : backdrop.Color * WindowBackdrop.Shade);
    }

    private static int LayerIndex(Node root, Node node)
    {
        while (node.Parent is { } parent && parent != root) node = parent;
        return node.SiblingIndex;
    }

    private int LowestShownLayer(Node root, out Image? cover)
    {
        var layers = root.ChildList;
        for (var i = layers.Count - 1; i > 0; i--)
            if (CoversScreen(layers[i], depth: 0, out cover)) return i;
        cover = null;
        return 0;
    }

    // Whether the first thing a subtree draws is an opaque, untextured rectangle over the whole screen.
    private bool CoversScreen(Node node, int depth, out Image? cover)
    {
        cover = null;
        if (!node.ActiveInHierarchy || depth > 3) return false;
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            switch (component)
            {
                case CanvasGroup group when group.Alpha < 1:
                case RectMask:
                case ParticleEmitter:
                    return false;
                case Graphic graphic:
                    if (graphic is not Image { Sprite: null, FillAmount: >= 1 } image
                        || (image.Color * image.MaterialTint).A < 1 || !Contains(node.WorldBounds(), Screen)) return false;
                    cover = image;
                    return true;
            }
        }
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveInHierarchy) return CoversScreen(children[i], depth + 1, out cover);
        return false;
    }

    private static bool Contains(RectF outer, RectF inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.XMax >= inner.XMax && outer.YMax >= inner.YMax;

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

    private void DrawNode(Node node, DrawContext parent, int firstChild = 0)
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
        for (var i = firstChild; i < children.Count; i++)
            DrawNode(children[i], context);
        if (_clip != outerClip)
        {
            _clip = outerClip;
            parent.Backend.SetClip(outerClip);
        }
    }
}
