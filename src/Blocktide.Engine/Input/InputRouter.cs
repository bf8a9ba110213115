using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Input;

/// <summary>
/// Routes pointer presses to the scene. Backends send pointer events in design coordinates whenever they see them;
/// they are handled at the start of the next frame, in order. A press goes to the top-most drawable (last in drawing
/// order) that catches presses under the pointer, then to the first handler from that node up through its
/// ancestors; a drawable without any handler above it swallows the press. A gesture belongs to the node that took
/// its press: the drags and the release go to the handlers found then, never to what the pointer is over later. When
/// that node closes before the release (a pop-up dismissed by the press), the rest of the gesture is swallowed and
/// nothing beneath it reacts.
/// </summary>
public sealed class InputRouter
{
    private readonly List<(PointerPhase Phase, Vector2 Position)> _queue = new();
    private readonly List<(PointerPhase Phase, Vector2 Position)> _processing = new();
    private bool _gestureOpen;
    private Node? _pressOwner;
    private Node? _pressTarget;
    private Node? _clickTarget;
    private Node? _dragTarget;
    private Vector2 _pressPosition;

    public Keyboard Keyboard { get; } = new();

    public GamePad GamePad { get; } = new();

    /// <summary>Where the pointer was last seen.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>How many moves the backend has reported, with or without a press; for whoever hides a keyboard cursor.</summary>
    public int PointerMoves { get; private set; }

    /// <summary>The control that has the focus (an input field being edited), if any.</summary>
    public Selectable? Selected { get; private set; }

    public void PointerDown(Vector2 position) => _queue.Add((PointerPhase.Down, position));
    public void PointerMove(Vector2 position) => _queue.Add((PointerPhase.Move, position));
    public void PointerUp(Vector2 position) => _queue.Add((PointerPhase.Up, position));

    /// <summary>Moves the focus; the control that had it is told it lost it.</summary>
    public void Select(Selectable? selectable)
    {
        if (Selected == selectable) return;
        var previous = Selected;
        Selected = selectable;
        if (previous is { IsDestroyed: false }) Guard(previous.Node, "OnDeselect", previous.OnDeselect);
    }

    /// <summary>The top-most node under <paramref name="point"/> whose drawable catches presses, or null.</summary>
    public Node? Raycast(Vector2 point) => Raycast(World.Root, Matrix3x2.Identity, point, null);

    /// <summary>How many pointer and keyboard events have come in so far; a change tells that the player did something.</summary>
    public long EventsSeen { get; private set; }

    internal void ProcessFrame(float seconds)
    {
        EventsSeen += _queue.Count + Keyboard.QueuedCount + GamePad.QueuedCount;
        Keyboard.BeginFrame();
        GamePad.BeginFrame(seconds);
        if (_queue.Count == 0) return;
        // Handlers may queue more input, which waits for the next frame; a frame stepped inside a handler gets its own list.
        var events = _processing.Count == 0 ? _processing : new List<(PointerPhase, Vector2)>();
        events.AddRange(_queue);
        _queue.Clear();
        foreach (var (phase, position) in events)
        {
            switch (phase)
            {
                case PointerPhase.Down: Down(position); break;
                case PointerPhase.Move:
                    PointerMoves++;
                    Move(position);
                    break;
                default: Up(position); break;
            }
        }
        events.Clear();
    }

    private void Down(Vector2 position)
    {
        PointerPosition = position;
        IsPointerDown = true;
        _pressPosition = position;
        var hit = Raycast(position);
        if (Selected != null && (hit == null || !IsSelfOrDescendant(hit, Selected.Node)))
            Select(null);

        var e = new PointerEvent { Position = position, PressPosition = position, Hit = hit };
        _gestureOpen = true;
        _pressOwner = hit;
        _pressTarget = FindHandler<IPointerDownHandler>(hit) ?? FindHandler<IPointerClickHandler>(hit);
        _clickTarget = FindHandler<IPointerClickHandler>(hit);
        _dragTarget = FindHandler<IDragHandler>(hit);
        Send<IPointerDownHandler>(_pressTarget, h => h.OnPointerDown(e), "OnPointerDown");
    }

    private void Move(Vector2 position)
    {
        var delta = position - PointerPosition;
        PointerPosition = position;
        if (!IsPointerDown || _dragTarget == null || delta == Vector2.Zero || !PressOwnerIsLive) return;
        var e = new PointerEvent { Position = position, PressPosition = _pressPosition, Delta = delta, Hit = Raycast(position) };
        Send<IDragHandler>(_dragTarget, h => h.OnDrag(e), "OnDrag");
    }

    private void Up(Vector2 position)
    {
        Move(position);
        IsPointerDown = false;
        // A release whose press this router never saw belongs to nobody.
        if (!_gestureOpen) return;
        var hit = Raycast(position);
        var e = new PointerEvent { Position = position, PressPosition = _pressPosition, Hit = hit };
        var press = _pressTarget;
        var click = _clickTarget;
        var ownerLive = PressOwnerIsLive;
        _gestureOpen = false;
        _pressOwner = _pressTarget = _clickTarget = _dragTarget = null;
        Send<IPointerUpHandler>(press, h => h.OnPointerUp(e), "OnPointerUp");
        if (ownerLive && click != null && FindHandler<IPointerClickHandler>(hit) == click)
            Send<IPointerClickHandler>(click, h => h.OnPointerClick(e), "OnPointerClick");
    }

    // The node that took the press is still there to be released over: not closed, hidden or destroyed since.
    private bool PressOwnerIsLive => _pressOwner == null || _pressOwner.ActiveInHierarchy;

    /// <summary>The part of the world the player sees, in design units: the 720 x 1280 design screen.</summary>
    public RectF ScreenArea { get; set; } = new(-360, -640, 720, 1280);

    /// <summary>Whether a click at the centre of the control's rectangle would reach it: shown, on screen, not covered, answering.</summary>
    public bool IsReachable(Selectable control)
    {
        if (!control.IsInteractable) return false;
        var centre = Vector2.Transform(control.Node.LocalRect.Center, control.Node.WorldMatrix);
        return ScreenArea.Contains(centre) && FindHandler<IPointerClickHandler>(Raycast(centre)) == control.Node;
    }

    // The world matrix is carried down the walk, so each node costs one multiplication however deep it sits; subtrees
    // with nothing that catches presses are passed by.
    private static Node? Raycast(Node node, Matrix3x2 parentWorld, Vector2 point, Node? best)
    {
        if (!node.ActiveInHierarchy || !node.HasPressTargets) return best;
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { IsActiveAndEnabled: true, BlocksRaycasts: false }) return best;
        var world = node.LocalMatrix * parentWorld;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { RaycastTarget: true, IsActiveAndEnabled: true } && Contains(node, world, point))
            {
                best = node;
                break;
            }
        }
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
            best = Raycast(children[i], world, point, best);
        return best;
    }

    private static bool Contains(Node node, Matrix3x2 world, Vector2 point) =>
        Matrix3x2.Invert(world, out var inverse) && node.LocalRect.Contains(Vector2.Transform(point, inverse));

    private static Node? FindHandler<T>(Node? from) where T : class
    {
        for (var n = from; n != null; n = n.Parent)
            foreach (var component in n.ComponentList)
                if (component is T && component.IsActiveAndEnabled) return n;
        return null;
    }

    private static void Send<T>(Node? node, Action<T> call, string hook) where T : class
    {
        if (node == null || node.IsDestroyed) return;
        foreach (var component in node.Components.ToArray())
            if (component is T handler && component.IsActiveAndEnabled)
                Guard(node, hook, () => call(handler));
    }

    private static bool IsSelfOrDescendant(Node node, Node ancestor) => node == ancestor || node.IsDescendantOf(ancestor);

    // A failing handler is logged and does not stop the rest of the frame.
    private static void Guard(Node node, string hook, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error($"{hook} on '{node.Name}': {e}");
        }
    }

    private enum PointerPhase
    {
        Down,
        Move,
        Up,
    }
}
