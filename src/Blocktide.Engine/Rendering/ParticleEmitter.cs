using System.Numerics;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Rendering;

/// <summary>
/// A simple particle effect: a burst at the start of each cycle plus a steady rate during it, particles flying out
/// in a cone, pulled by gravity, shrinking and fading over their lifetime. Particles live in the node's local space
/// and are drawn by the scene renderer. It advances on game time each frame; <see cref="Simulate"/> advances it by
/// hand (effects that must keep moving while the game is paused).
/// </summary>
[LookOnly]
public sealed class ParticleEmitter : Component
{
    private readonly List<Particle> _particles = new();
    private float _cycleTime;
    private float _emitDebt;
    private bool _emitting;
    private bool _playPending;
    private bool _collides;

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

    /// <summary>How much each particle's speed falls short of <see cref="StartSpeed"/>, at random: 0 none, 1 down to standing still.</summary>
    public float SpeedVariation { get; set; }

    /// <summary>How much each particle's size falls short of <see cref="StartSize"/>, at random (0 to 1).</summary>
    public float SizeVariation { get; set; }

    /// <summary>Particles start anywhere within this distance of the node's centre, not at the centre.</summary>
    public float SpawnRadius { get; set; }

    /// <summary>Largest spin of a particle in degrees per second, either way, chosen at random; 0 keeps them upright.</summary>
    public float MaxSpin { get; set; }

    /// <summary>
    /// Particles stay where they were emitted in the world while the node moves on, leaving a trail, instead of
    /// moving with it.
    /// </summary>
    public bool WorldSpace { get; set; }

    /// <summary>The colour particles turn to by the end of their life; null keeps <see cref="StartColor"/>.</summary>
    public Color? EndColor { get; set; }

    /// <summary>
    /// Whether the particles touch trigger colliders (<see cref="ParticleContacts"/>); such an emitter is gameplay
    /// and keeps running in a world that runs no looks.
    /// </summary>
    public bool Collides
    {
        get => _collides;
        set
        {
            _collides = value;
            if (!IsActiveAndEnabled) return;
            if (value) World.Contacts.Add(this);
            else World.Contacts.Remove(this);
        }
    }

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

    /// <summary>
    /// Advances the effect by <paramref name="seconds"/>, whatever the game's time scale; a looping effect slows
    /// and stops with the other endless looks (<see cref="Time.GameClock.RestScale"/>).
    /// </summary>
    public void Simulate(float seconds)
    {
        if (_playPending) Play();
        if (Loop) seconds *= World.Clock.RestScale;
        if (seconds <= 0) return;
        Move(seconds);
        if (_emitting) RunEmission(seconds);
        if (IsPlaying && !_emitting && _particles.Count == 0) IsPlaying = false;
    }

    // Starting on the next frame lets the code that builds the effect set it up first.
    protected internal override void OnEnable()
    {
        _playPending = PlayOnEnable;
        if (_collides) World.Contacts.Add(this);
    }

    protected internal override void OnDisable()
    {
        Stop(clear: true);
        World.Contacts.Remove(this);
    }

    /// <summary>A particle's position: in world units when <see cref="WorldSpace"/>, else in the node's own.</summary>
    internal Vector2 ParticlePosition(int index) => _particles[index].Position;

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
            p.Rotation += p.Spin * dt;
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
            var angle = (Direction + Range(-Spread / 2, Spread / 2)) * MathF.PI / 180f;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var origin = WorldSpace ? new Vector2(Node.Position.X, Node.Position.Y) : Vector2.Zero;
            _particles.Add(new Particle
            {
                Position = origin + (SpawnRadius > 0 ? direction * Range(0f, SpawnRadius) : Vector2.Zero),
                Velocity = direction * StartSpeed * (SpeedVariation > 0 ? 1 - SpeedVariation * Looks.NextSingle() : 1),
                Lifetime = Math.Max(Lifetime, 1e-3f),
                Scale = SizeVariation > 0 ? 1 - SizeVariation * Looks.NextSingle() : 1,
                Rotation = MaxSpin > 0 ? Range(0f, 360f) : 0,
                Spin = MaxSpin > 0 ? Range(-MaxSpin, MaxSpin) : 0,
            });
        }
    }

    // Particles draw from the looks' own random stream, never from the game's.
    private static Random Looks => RandomSource.Looks;

    private static float Range(float min, float max) => min + (max - min) * Looks.NextSingle();

    internal void Draw(DrawContext context)
    {
        var texture = Sprite?.Texture ?? context.WhiteTexture;
        var source = Sprite?.PixelRect ?? new RectF(0, 0, texture.Width, texture.Height);
        // World-space particles are placed back into the node's space as it stands now.
        var toLocal = Matrix3x2.Identity;
        if (WorldSpace && Matrix3x2.Invert(context.World, out var inverse)) toLocal = inverse;
        foreach (var particle in _particles)
        {
            var p = particle;
            if (WorldSpace) p.Position = Vector2.Transform(p.Position, toLocal);
            var t = p.Age / p.Lifetime;
            var size = StartSize * p.Scale * (1 + (EndSizeFactor - 1) * t);
            var tint = EndColor is { } end ? Color.Lerp(StartColor, end, t) : StartColor;
            var color = context.Fade(FadeOut ? tint with { A = tint.A * (1 - t) } : tint);
            if (p.Rotation == 0)
            {
                context.DrawRect(texture, source, new RectF(p.Position.X - size / 2, p.Position.Y - size / 2, size, size), color);
                continue;
            }
            var unitToWorld = Matrix3x2.CreateTranslation(-0.5f, -0.5f) * Matrix3x2.CreateScale(size)
                * Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(p.Position) * context.World;
            if (color.A > 0 && size > 0) context.Backend.DrawQuad(texture, source, unitToWorld, color);
        }
    }
}
