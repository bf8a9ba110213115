using System.Numerics;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Rendering;

/// <summary>
/// A simple particle effect: a burst at the start of each cycle plus a steady rate during it, particles flying out
/// in a cone, pulled by gravity, shrinking and fading over their lifetime. Particles live in the node's local space
/// and are drawn by the scene renderer. It advances on game time each frame; <see cref="Simulate"/> advances it by
/// hand (effects that must keep moving while the game is paused).
/// </summary>
public sealed class ParticleEmitter : Component
{
    private readonly List<Particle> _particles = new();
    private float _cycleTime;
    private float _emitDebt;
    private bool _emitting;
    private bool _playPending;

    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; } = 10;

    /// <summary>Particles emitted at once at the start of every cycle.</summary>
    public int BurstCount { get; set; }

    /// <summary>Length of one emission cycle in seconds.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>Whether a finished cycle starts the next one.</summary>
    public bool Loop { get; set; }

    public float Lifetime { get; set; } = 1;
    public float StartSpeed { get; set; } = 100;
    public float StartSize { get; set; } = 16;
    /// <summary>Size at the end of a particle's life, as a multiple of its start size.</summary>
    public float EndSizeFactor { get; set; } = 1;
    public Color StartColor { get; set; } = Color.White;
    /// <summary>Whether particles fade out to nothing over their lifetime.</summary>
    public bool FadeOut { get; set; } = true;

    /// <summary>Direction particles leave in, in degrees counter-clockwise from the x axis.</summary>
    public float Direction { get; set; } = 90;
    /// <summary>Width of the cone around <see cref="Direction"/> in degrees; 360 sends them every way.</summary>
    public float Spread { get; set; } = 360;

    /// <summary>Acceleration in design units per second squared (negative y pulls down).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Picture of a particle; none draws a square.</summary>
    public Sprite? Sprite { get; set; }

    public int MaxParticles { get; set; } = 500;

    /// <summary>Whether the effect starts by itself when it becomes active.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a one-shot cycle ends and its last particle dies.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting => _emitting;
    public int ParticleCount => _particles.Count;

    public void Play()
    {
        _playPending = false;
        IsPlaying = true;
        _emitting = true;
        _cycleTime = 0;
        _emitDebt = 0;
        Emit(BurstCount);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> removes them.</summary>
    public void Stop(bool clear = false)
    {
        _playPending = false;
        IsPlaying = false;
        _emitting = false;
        if (clear) _particles.Clear();
    }

    public void Clear() => _particles.Clear();

    /// <summary>Advances the effect by <paramref name="seconds"/>, whatever the game's time scale.</summary>
    public void Simulate(float seconds)
    {
        if (_playPending) Play();
        if (seconds <= 0) return;
        Move(seconds);
        if (_emitting) RunEmission(seconds);
        if (IsPlaying && !_emitting && _particles.Count == 0) IsPlaying = false;
    }

    // Starting on the next frame lets the code that builds the effect set it up first.
    protected internal override void OnEnable() => _playPending = PlayOnEnable;

    protected internal override void OnDisable() => Stop(clear: true);

    protected internal override void Update() => Simulate(World.Clock.DeltaTime);

    // Spent particles are dropped in one pass that keeps the others in their drawing order.
    private void Move(float dt)
    {
        var kept = 0;
        for (var i = 0; i < _particles.Count; i++)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            _particles[kept++] = p;
        }
        _particles.RemoveRange(kept, _particles.Count - kept);
    }

    private void RunEmission(float dt)
    {
        var cycle = Math.Max(Duration, 1e-3f);
        while (dt > 0 && _emitting)
        {
            var step = Math.Min(dt, cycle - _cycleTime);
            _emitDebt += Rate * step;
            var count = (int)_emitDebt;
            _emitDebt -= count;
            Emit(count);
            _cycleTime += step;
            dt -= step;
            if (_cycleTime < cycle) break;
            if (Loop)
            {
                _cycleTime = 0;
                Emit(BurstCount);
            }
            else
            {
                _emitting = false;
            }
        }
    }

    private void Emit(int count)
    {
        for (var i = 0; i < count && _particles.Count < MaxParticles; i++)
        {
            var angle = (Direction + RandomSource.Range(-Spread / 2, Spread / 2)) * MathF.PI / 180f;
            _particles.Add(new Particle
            {
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * StartSpeed,
                Lifetime = Math.Max(Lifetime, 1e-3f),
            });
        }
    }

    internal void Draw(DrawContext context)
    {
        var texture = Sprite?.Texture ?? context.WhiteTexture;
        var source = Sprite?.PixelRect ?? new RectF(0, 0, texture.Width, texture.Height);
        foreach (var p in _particles)
        {
            var t = p.Age / p.Lifetime;
            var size = StartSize * (1 + (EndSizeFactor - 1) * t);
            var color = context.Fade(FadeOut ? StartColor with { A = StartColor.A * (1 - t) } : StartColor);
            context.DrawRect(texture, source, new RectF(p.Position.X - size / 2, p.Position.Y - size / 2, size, size), color);
        }
    }
}
