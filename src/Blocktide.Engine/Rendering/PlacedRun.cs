using System.Numerics;

namespace Blocktide.Engine.Rendering;

/// <summary>A run of text placed by layout: <see cref="TopLeft"/> is in the label node's local space (y up).</summary>
public readonly record struct PlacedRun(string Text, Color Color, Vector2 TopLeft, float Width);
