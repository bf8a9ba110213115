using System.Numerics;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Input;

/// <summary>A pointer press, drag or release, in design coordinates (x right, y up, origin at the screen's centre).</summary>
public sealed class PointerEvent
{
    public required Vector2 Position { get; init; }

    /// <summary>Where the pointer went down.</summary>
    public required Vector2 PressPosition { get; init; }

    /// <summary>Movement since the previous pointer event.</summary>
    public Vector2 Delta { get; init; }

    /// <summary>The top-most node under the pointer that accepts presses, if any.</summary>
    public Node? Hit { get; init; }
}
