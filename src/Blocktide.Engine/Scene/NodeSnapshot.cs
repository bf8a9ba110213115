using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Tweens;

namespace Blocktide.Engine.Scene;

/// <summary>
/// The state of a freshly built node tree (placement, active flags, component switches, drawable colours and
/// pictures), so the same tree can be put back to it after a life of tweens and changes: what a pool needs to hand
/// an object out again as if new.
/// </summary>
public sealed class NodeSnapshot
{
    private readonly record struct NodeState(
        Node Node, Vector3 Position, Vector3 Scale, float Rotation, Vector2 Size, bool Active);

    private readonly record struct ComponentState(
        Component Component, bool Enabled, Color Color, Sprite? Sprite, float Fill, Color Tint);

    private readonly NodeState[] _nodes;
    private readonly ComponentState[] _components;
    private readonly HashSet<Node> _ownNodes;
    private readonly HashSet<Component> _ownComponents;

    private NodeSnapshot(List<NodeState> nodes, List<ComponentState> components)
    {
        _nodes = [.. nodes];
        _components = [.. components];
        _ownNodes = [.. nodes.Select(n => n.Node)];
        _ownComponents = [.. components.Select(c => c.Component)];
    }

    /// <summary>Records <paramref name="root"/> and everything under it as it is now.</summary>
    public static NodeSnapshot Capture(Node root)
    {
        var nodes = new List<NodeState>();
        var components = new List<ComponentState>();
        Walk(root, nodes, components);
        return new NodeSnapshot(nodes, components);
    }

    private static void Walk(Node node, List<NodeState> nodes, List<ComponentState> components)
    {
        nodes.Add(new NodeState(node, node.LocalPosition, node.LocalScale, node.LocalRotation, node.Size, node.ActiveSelf));
        foreach (var c in node.Components)
        {
            var image = c as Image;
            components.Add(new ComponentState(c, c.Enabled, (c as Graphic)?.Color ?? default, image?.Sprite,
                image?.FillAmount ?? 1, image?.MaterialTint ?? Color.White));
        }
        for (var i = 0; i < node.ChildCount; i++)
            Walk(node.GetChild(i), nodes, components);
    }

    /// <summary>
    /// Puts the tree back as recorded: tweens on it are killed, nodes and components added since are destroyed,
    /// and every recorded value is restored. The root's parent is left alone.
    /// </summary>
    public void Restore()
    {
        foreach (var state in _nodes)
        {
            var node = state.Node;
            node.KillTweens();
            for (var i = node.ChildCount - 1; i >= 0; i--)
                if (!_ownNodes.Contains(node.GetChild(i))) node.GetChild(i).Destroy();
            for (var i = node.Components.Count - 1; i >= 0; i--)
                if (!_ownComponents.Contains(node.Components[i])) node.Components[i].Destroy();
            node.LocalPosition = state.Position;
            node.LocalScale = state.Scale;
            node.LocalRotation = state.Rotation;
            if (!node.FillParent) node.Size = state.Size;
            node.SetActive(state.Active);
        }
        foreach (var state in _components)
        {
            state.Component.Enabled = state.Enabled;
            if (state.Component is Graphic graphic) graphic.Color = state.Color;
            if (state.Component is Image image)
            {
                image.Sprite = state.Sprite;
                image.FillAmount = state.Fill;
                image.MaterialTint = state.Tint;
            }
        }
    }
}
