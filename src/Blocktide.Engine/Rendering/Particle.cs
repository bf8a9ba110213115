using System.Numerics;

namespace Blocktide.Engine.Rendering;

/// <summary>One live particle, in the emitter node's local space.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Scale;
    public float Rotation;
    public float Spin;
}
