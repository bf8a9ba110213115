using System.Numerics;

namespace Blocktide.Engine.Scene;

/// <summary>
/// A scene object: a named transform with ordered children and components.
/// Positions are in design units, x to the right, y up; the child order is the drawing order.
/// </summary>
public sealed class Node
{
    private readonly List<Node> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    // Live components (enabled, on an active node) in this node and everything under it that have a per-frame hook,
    // and that catch presses: the frame walk and the hit test skip subtrees without one, so hidden and parked objects
    // cost nothing per frame and a press only visits what it could hit.
    private int _framedInTree;
    private int _pressTargetsInTree;

    /// <summary>Whether this node or one under it holds a live component that runs every frame.</summary>
    internal bool HasFramedComponents => _framedInTree > 0;

    /// <summary>Whether this node or one under it holds a live component that catches presses.</summary>
    internal bool HasPressTargets => _pressTargetsInTree > 0;

    internal void AddFramed(int count) => AddInTree(count, 0);

    internal void AddPressTargets(int count) => AddInTree(0, count);

    private void AddInTree(int framed, int pressTargets)
    {
        if (framed == 0 && pressTargets == 0) return;
        for (var n = this; n != null; n = n.Parent)
        {
            n._framedInTree += framed;
            n._pressTargetsInTree += pressTargets;
        }
    }

    /// <summary>Creates a node under the scene root (or detached while no world runs).</summary>
    public Node(string name = "Node") : this(name, World.IsRunning ? World.Root : null)
    {
    }

    public Node(string name, Node? parent)
    {
        Name = name;
        if (parent != null)
            SetParent(parent, worldPositionStays: false);
    }

    internal static Node CreateRoot(string name)
    {
        var root = new Node(name, null) { IsRoot = true };
        root._activeInHierarchy = true;
        return root;
    }

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    /// <summary>The children as the list itself, for the engine's per-frame walks (no interface calls).</summary>
    internal List<Node> ChildList => _children;
    public int ChildCount => _children.Count;
    public bool IsDestroyed { get; private set; }
    internal bool IsRoot { get; private init; }

    public Vector3 LocalPosition { get; set; }
    public Vector3 LocalScale { get; set; } = Vector3.One;
    /// <summary>Rotation about the axis out of the screen, in degrees, counter-clockwise.</summary>
    public float LocalRotation { get; set; }
    private Vector2 _size;

    /// <summary>Size of the node's rectangle in design units; a node that fills its parent reports the parent's size.</summary>
    public Vector2 Size
    {
        get => FillParent && Parent != null ? Parent.Size : _size;
        set => _size = value;
    }
    /// <summary>Where the node's position sits within its rectangle: (0,0) bottom-left, (1,1) top-right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    /// <summary>When set, the node takes its parent's size (screens filling their layer).</summary>
    public bool FillParent { get; set; }

    public Node GetChild(int index) => _children[index];

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy && !IsDestroyed;

    public void SetActive(bool active)
    {
        if (IsDestroyed || _activeSelf == active) return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    private bool ComputeActiveInHierarchy() =>
        IsRoot ? _activeSelf : _activeSelf && Parent is { } p && p._activeInHierarchy;

    private void RefreshActiveInHierarchy()
    {
        var now = ComputeActiveInHierarchy();
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        using (var components = new ListSnapshot<Component>(_components))
            foreach (var c in components.Items)
                c.OnActivationChanged();
        using var children = new ListSnapshot<Node>(_children);
        foreach (var child in children.Items)
            child.RefreshActiveInHierarchy();
    }

    // ---- hierarchy ----

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent == null) return;
            var list = Parent._children;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Moves the node under a new parent, keeping its world placement unless told otherwise.</summary>
    public void SetParent(Node? parent, bool worldPositionStays = true)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Node '{Name}' is destroyed.");
        if (parent == this || (parent != null && parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"Cannot parent '{Name}' under itself or its descendant.");
        if (parent == Parent) return;
        var worldPos = Position;
        var worldScale = LossyScale;
        var worldRot = WorldRotation;
        Parent?._children.Remove(this);
        Parent?.AddInTree(-_framedInTree, -_pressTargetsInTree);
        Parent = parent;
        parent?._children.Add(this);
        parent?.AddInTree(_framedInTree, _pressTargetsInTree);
        if (worldPositionStays && parent != null)
        {
            Position = worldPos;
            var ps = parent.LossyScale;
            LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            LocalRotation = worldRot - parent.WorldRotation;
        }
        RefreshActiveInHierarchy();
    }

    private static float Div(float a, float b) => Math.Abs(b) < 1e-12f ? a : a / b;

    public bool IsDescendantOf(Node ancestor)
    {
        for (var p = Parent; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    /// <summary>Finds a descendant by name, or by a path of names separated by '/'.</summary>
    public Node? Find(string path)
    {
        var node = this;
        var rest = path.AsSpan();
        while (true)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            node = node.ChildNamed(part);
            if (node == null || slash < 0) return node;
            rest = rest[(slash + 1)..];
        }
    }

    private Node? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
            if (name.SequenceEqual(child.Name)) return child;
        return null;
    }

    /// <summary>Finds a descendant with the given name at any depth (depth-first, in drawing order).</summary>
    public Node? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name) return child;
            var found = child.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    // ---- transforms ----

    /// <summary>Local transform: scale, then rotate, then translate.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            // Written out rather than multiplied: most nodes never turn, and those skip the sine and cosine.
            var (sx, sy) = (LocalScale.X, LocalScale.Y);
            if (LocalRotation == 0) return new Matrix3x2(sx, 0, 0, sy, LocalPosition.X, LocalPosition.Y);
            var turn = Matrix3x2.CreateRotation(LocalRotation * MathF.PI / 180f);
            return new Matrix3x2(sx * turn.M11, sx * turn.M12, sy * turn.M21, sy * turn.M22, LocalPosition.X, LocalPosition.Y);
        }
    }

    public Matrix3x2 WorldMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>World position; z is carried along unchanged through the hierarchy.</summary>
    public Vector3 Position
    {
        get
        {
            var p = Vector2.Transform(new Vector2(LocalPosition.X, LocalPosition.Y), Parent?.WorldMatrix ?? Matrix3x2.Identity);
            return new Vector3(p, LocalPosition.Z + (Parent?.WorldZ ?? 0));
        }
        set
        {
            if (Parent == null)
            {
                LocalPosition = value;
                return;
            }
            Matrix3x2.Invert(Parent.WorldMatrix, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(p, value.Z - Parent.WorldZ);
        }
    }

    // Depth is carried along unchanged, so it is the sum of the local depths up the chain.
    private float WorldZ => LocalPosition.Z + (Parent?.WorldZ ?? 0);

    public Vector3 LossyScale
    {
        get
        {
            var s = LocalScale;
            return Parent == null ? s : s * Parent.LossyScale;
        }
    }

    public float WorldRotation => LocalRotation + (Parent?.WorldRotation ?? 0);

    /// <summary>The node's rectangle in its own local space.</summary>
    public RectF LocalRect => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    /// <summary>The node's rectangle in world space, as an axis-aligned box (the box around it when it is turned).</summary>
    public RectF WorldBounds()
    {
        var rect = LocalRect;
        var m = WorldMatrix;
        var a = Vector2.Transform(new(rect.X, rect.Y), m);
        var b = Vector2.Transform(new(rect.XMax, rect.Y), m);
        var c = Vector2.Transform(new(rect.X, rect.YMax), m);
        var d = Vector2.Transform(new(rect.XMax, rect.YMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Whether a world point lies inside the node's rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inv)) return false;
        return LocalRect.Contains(Vector2.Transform(world, inv));
    }

    // ---- components ----

    public IReadOnlyList<Component> Components => _components;
    /// <summary>The components as the list itself, for the engine's per-frame walks (no interface calls).</summary>
    internal List<Component> ComponentList => _components;

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    public void AttachComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Node '{Name}' is destroyed.");
        if (component.Node != null) throw new InvalidOperationException("Component already attached.");
        component.Node = this;
        _components.Add(component);
        component.HasFrameHook = FrameHooks.Has(component.GetType());
        component.RunAwake();
        component.OnActivationChanged();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => _components.OfType<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) yield break;
        foreach (var c in _components)
            if (c is T t) yield return t;
        foreach (var child in _children.ToArray())
            foreach (var t in child.GetComponentsInChildren<T>(includeInactive))
                yield return t;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n.Parent)
            if (n.GetComponent<T>() is { } t) return t;
        return null;
    }

    internal void RemoveComponent(Component component)
    {
        if (!_components.Remove(component) || !component.IsActiveAndEnabled) return;
        AddInTree(component.HasFrameHook ? -1 : 0, component.CatchesPresses ? -1 : 0);
    }

    // ---- destruction ----

    /// <summary>Destroys the node at once, with its children and components.</summary>
    public void Destroy()
    {
        if (IsDestroyed || IsRoot) return;
        using (var children = new ListSnapshot<Node>(_children))
            foreach (var child in children.Items)
                child.Destroy();
        var wasActive = ActiveInHierarchy;
        IsDestroyed = true;
        using (var components = new ListSnapshot<Component>(_components))
            foreach (var c in components.Items)
                c.RunDestroy(wasActive);
        World.OnNodeDestroyed(this);
        Parent?._children.Remove(this);
        Parent?.AddInTree(-_framedInTree, -_pressTargetsInTree);
        Parent = null;
        _activeInHierarchy = false;
    }

    /// <summary>Walks this node and its descendants in drawing order.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in _children.ToArray())
            foreach (var n in child.SelfAndDescendants())
                yield return n;
    }

    public override string ToString() => Name;
}
