using System.Numerics;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Rendering;

/// <summary>
/// A box on a node, centred on the node plus <see cref="Offset"/>, in the node's own units. A trigger box tells the
/// node's <see cref="IParticleContact"/> components when particles of a colliding emitter enter it.
/// </summary>
public sealed class Collider2D : Component
{
    public Vector2 Size { get; set; }
    public Vector2 Offset { get; set; }
    public bool IsTrigger { get; set; }

    protected internal override void OnEnable() => World.Contacts.Add(this);

    protected internal override void OnDisable() => World.Contacts.Remove(this);
}
