using System.Numerics;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Rendering;

/// <summary>
/// The world's contact step between colliding particle emitters and trigger colliders, run every frame after the
/// components' updates. It is gameplay, so it runs where looks do not: there it also advances the colliding
/// emitters, whose own frames are skipped. A collider a particle overlaps tells every <see cref="IParticleContact"/>
/// on its node, once per frame however many particles overlap it. Nothing is allocated per frame.
/// </summary>
public sealed class ParticleContacts
{
    private readonly List<ParticleEmitter> _emitters = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Collider2D> _touched = new();
    private readonly List<IParticleContact> _receivers = new();

    internal void Add(ParticleEmitter emitter) => AddOnce(_emitters, emitter);
    internal void Remove(ParticleEmitter emitter) => _emitters.Remove(emitter);
    internal void Add(Collider2D collider) => AddOnce(_colliders, collider);
    internal void Remove(Collider2D collider) => _colliders.Remove(collider);

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
    }

    internal void Step(float seconds, bool advanceEmitters)
    {
        if (_emitters.Count == 0) return;
        if (advanceEmitters)
            foreach (var emitter in _emitters) emitter.Simulate(seconds);
        if (_colliders.Count == 0) return;
        _touched.Clear();
        foreach (var collider in _colliders)
            if (collider.IsTrigger && IsTouched(collider)) _touched.Add(collider);
        // Receivers may destroy colliders, so they are told after the scan.
        foreach (var collider in _touched) Notify(collider);
        _touched.Clear();
    }

    private bool IsTouched(Collider2D collider)
    {
        if (!Matrix3x2.Invert(collider.Node.WorldMatrix, out var toCollider)) return false;
        var half = collider.Size / 2;
        foreach (var emitter in _emitters)
        {
            // The node's world matrix is walked up once per emitter, not once per particle.
            Matrix3x2? toWorld = emitter.WorldSpace ? null : emitter.Node.WorldMatrix;
            for (var i = 0; i < emitter.ParticleCount; i++)
            {
                var world = emitter.ParticlePosition(i);
                if (toWorld is { } matrix) world = Vector2.Transform(world, matrix);
                var local = Vector2.Transform(world, toCollider) - collider.Offset;
                if (MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y) return true;
            }
        }
        return false;
    }

    private void Notify(Collider2D collider)
    {
        if (collider.IsDestroyed) return;
        _receivers.Clear();
        foreach (var component in collider.Node.ComponentList)
            if (component is IParticleContact receiver && component.IsActiveAndEnabled) _receivers.Add(receiver);
        foreach (var receiver in _receivers) receiver.OnParticleCollision();
        _receivers.Clear();
    }
}
