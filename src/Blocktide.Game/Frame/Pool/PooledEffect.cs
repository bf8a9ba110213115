using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Engine.Ui;

namespace Blocktide.Game.Frame;

/// <summary>
/// A pooled effect made of particle sprays and soft flashes (see <see cref="EffectLooks"/> for each kind's recipe).
/// Every time the pool hands it out it plays again from the start: sprays burst (some after a delay), flashes
/// swell and fade. A lasting effect (a piece's glow, a fuse) loops until it is taken back. With reduced motion the
/// sprays throw fewer particles and lasting glows stand still, as they do in a world that runs no looks.
/// </summary>
public sealed class PooledEffect : Component
{
    private readonly List<(ParticleEmitter Emitter, Spray Spray)> _sprays = new();
    private readonly List<(Image Image, Flash Flash)> _flashes = new();

    /// <summary>Effects that stay attached to a piece loop instead of fading away.</summary>
    public bool Lasting { get; private set; }

    /// <summary>What the effect is made of, in drawing order.</summary>
    public IEnumerable<object> Parts => _sprays.Select(s => (object)s.Spray).Concat(_flashes.Select(f => f.Flash));

    /// <summary>Starts an effect's root: the size of a cell, inactive until <see cref="Finish"/>.</summary>
    public static PooledEffect Begin(CacheType kind, bool lasting = false)
    {
        var node = new Node(kind.ToString()) { Size = PooledObjectTemplates.CellSize };
        node.SetActive(false);
        var effect = node.AddComponent<PooledEffect>();
        effect.Lasting = lasting;
        return effect;
    }

    /// <summary>The finished root, active, which starts playing on the next frame.</summary>
    public Node Finish()
    {
        Node.SetActive(true);
        return Node;
    }

    public PooledEffect Add(Spray spray)
    {
        var node = UiKit.Group(Node, "spray" + _sprays.Count, spray.Offset);
        var emitter = node.AddComponent<ParticleEmitter>();
        emitter.Sprite = UiLook.Fx(spray.Sprite);
        emitter.StartColor = spray.Color;
        emitter.EndColor = spray.EndColor;
        emitter.Rate = spray.Rate;
        emitter.Loop = spray.Rate > 0;
        emitter.Duration = 1;
        emitter.Lifetime = spray.Life;
        emitter.StartSpeed = spray.Speed;
        emitter.SpeedVariation = spray.SpeedVariation;
        emitter.StartSize = spray.Size;
        emitter.SizeVariation = spray.SizeVariation;
        emitter.EndSizeFactor = spray.EndSize;
        emitter.Gravity = new Vector2(0, -spray.Gravity);
        emitter.MaxSpin = spray.Spin;
        emitter.Direction = spray.Direction;
        emitter.Spread = spray.Spread;
        emitter.SpawnRadius = spray.Radius;
        emitter.WorldSpace = spray.Trail;
        emitter.FadeOut = spray.Fade;
        emitter.PlayOnEnable = spray.Delay <= 0;
        emitter.Collides = spray.Collides;
        node.AddComponent<CParticleSystemHelp>();
        _sprays.Add((emitter, spray));
        return this;
    }

    public PooledEffect Add(Flash flash)
    {
        var image = UiKit.Image(Node, "flash" + _flashes.Count, flash.Offset, new Vector2(flash.Size), flash.Color,
            UiLook.Fx(flash.Sprite) ?? PlaceholderShapes.Disc());
        image.RaycastTarget = false;
        image.Node.LocalRotation = flash.Rotation;
        _flashes.Add((image, flash));
        return this;
    }

    protected override void OnEnable()
    {
        Node.KillTweens();
        var reduced = MotionPreference.Reduced;
        foreach (var (emitter, spray) in _sprays)
        {
            emitter.BurstCount = MotionPreference.Particles(spray.Count);
            emitter.Rate = reduced ? spray.Rate * MotionPreference.ReducedParticleShare : spray.Rate;
            if (spray.Delay > 0 && World.RunsLooks) World.Tweens.Delay(spray.Delay, emitter.Play).SetTarget(Node);
        }
        foreach (var (image, flash) in _flashes) Play(image, flash, reduced);
    }

    private void Play(Image image, Flash flash, bool reduced)
    {
        var node = image.Node;
        node.KillTweens();
        image.Color = flash.Color;
        if (flash.Loop)
        {
            var pulses = !reduced && World.RunsLooks;
            node.LocalScale = new Vector3(pulses ? flash.From : flash.To, pulses ? flash.From : flash.To, 1);
            if (pulses) node.ScaleTo(flash.To, flash.Duration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            return;
        }
        node.LocalScale = new Vector3(flash.From, flash.From, 1);
        if (flash.Delay > 0) image.Color = flash.Color.WithAlpha(0);
        World.Tweens.Sequence().SetTarget(node)
            .AppendInterval(flash.Delay)
            .AppendCallback(() => image.Color = flash.Color)
            .Append(node.ScaleTo(flash.To, flash.Duration).SetEase(Ease.OutQuad))
            .Join(image.FadeTo(0f, flash.Duration).SetEase(Ease.InQuad));
    }
}

/// <summary>One spray of particles of a pooled effect: what they look like and how they fly.</summary>
public sealed record Spray
{
    /// <summary>Picture under "Textures/Fx/": Glow, Spark, Ring, Shard, Splinter, Smoke, Drop, Link, Confetti, Shred, Coin, Bill, Leaf.</summary>
    public string Sprite { get; init; } = "Spark";
    public Color Color { get; init; } = Color.White;
    public Color? EndColor { get; init; }
    /// <summary>Particles thrown at once when the effect starts.</summary>
    public int Count { get; init; }
    /// <summary>Particles per second, for as long as the effect lives (trails, flames).</summary>
    public float Rate { get; init; }
    public float Speed { get; init; } = 150;
    public float SpeedVariation { get; init; } = 0.5f;
    public float Size { get; init; } = 14;
    public float SizeVariation { get; init; } = 0.4f;
    public float EndSize { get; init; } = 0.3f;
    public float Life { get; init; } = 0.6f;
    /// <summary>Downward pull in design units per second squared.</summary>
    public float Gravity { get; init; }
    public float Spin { get; init; }
    public float Direction { get; init; } = 90;
    public float Spread { get; init; } = 360;
    public float Radius { get; init; }
    public float Delay { get; init; }
    public Vector2 Offset { get; init; }
    /// <summary>Particles stay behind in the world while the effect moves: a trail.</summary>
    public bool Trail { get; init; }
    public bool Fade { get; init; } = true;
    /// <summary>The particles touch trigger colliders they fly through (a purple jelly), looks or no looks.</summary>
    public bool Collides { get; init; }
}

/// <summary>A soft picture of a pooled effect that swells from one scale to another and fades (or, looping, pulses between them).</summary>
public sealed record Flash
{
    public string Sprite { get; init; } = "Glow";
    public Color Color { get; init; } = Color.White;
    /// <summary>Size in design units at scale 1; a cell is 65.</summary>
    public float Size { get; init; } = 65;
    public float From { get; init; } = 0.3f;
    public float To { get; init; } = 1f;
    public float Duration { get; init; } = 0.35f;
    public float Delay { get; init; }
    public float Rotation { get; init; }
    public Vector2 Offset { get; init; }
    public bool Loop { get; init; }
}
