namespace Blocktide.Engine.Rendering;

/// <summary>
/// A component on a node with a trigger <see cref="Collider2D"/> that wants to know when a particle of a colliding
/// emitter (<see cref="ParticleEmitter.Collides"/>) enters the collider's box.
/// </summary>
public interface IParticleContact
{
    void OnParticleCollision();
}
