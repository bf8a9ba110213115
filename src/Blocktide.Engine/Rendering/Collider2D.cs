using System.Numerics;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Rendering;

/// <summary>Marks a node as having a box collider, for game code that asks what touches what. It does nothing itself.</summary>
public sealed class Collider2D : Component
{
    public Vector2 Size { get; set; }
    public Vector2 Offset { get; set; }
    public bool IsTrigger { get; set; }
}
