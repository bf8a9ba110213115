using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;

namespace Blocktide.Game.Frame;

/// <summary>
/// The stand-in look of a pooled effect until its art exists: a coloured flash that swells and fades with a burst
/// of sparks, or, for effects that stay on a piece, a gently pulsing glow.
/// </summary>
public sealed class PlaceholderEffect : Component
{
    private static readonly (string Word, Color Color)[] Palette =
    [
        ("Red", Color.FromRgb(235, 64, 52)),
        ("Yellow", Color.FromRgb(250, 204, 21)),
        ("Blue", Color.FromRgb(59, 130, 246)),
        ("Green", Color.FromRgb(34, 197, 94)),
        ("Purple", Color.FromRgb(168, 85, 247)),
        ("Coin", Color.FromRgb(245, 180, 30)),
        ("Dollar", Color.FromRgb(74, 222, 128)),
        ("Boom", Color.FromRgb(255, 140, 40)),
        ("Fire", Color.FromRgb(255, 120, 30)),
        ("Rocket", Color.FromRgb(255, 240, 200)),
        ("Jelly", Color.FromRgb(244, 114, 182)),
        ("Wood", Color.FromRgb(180, 120, 60)),
        ("Chain", Color.FromRgb(160, 160, 170)),
        ("Shell", Color.FromRgb(250, 214, 165)),
        ("Octopus", Color.FromRgb(217, 70, 239)),
    ];

    private Image _flash = null!;
    private ParticleEmitter _sparks = null!;

    /// <summary>Effects that stay attached to a piece (prop glow, fuse) pulse instead of fading away.</summary>
    public bool Lasting { get; private set; }

    /// <summary>Builds the stand-in for a pooled kind, tinted by the colour its name mentions.</summary>
    public static Node Build(CacheType kind)
    {
        var name = kind.ToString();
        var node = new Node(name) { Size = PooledObjectTemplates.CellSize };
        // Built inactive so the look starts playing only once every field is set.
        node.SetActive(false);
        var color = Palette.FirstOrDefault(p => name.Contains(p.Word)).Color;
        if (color == default) color = Color.White;

        var flash = new Node("flash", node) { Size = PooledObjectTemplates.CellSize };
        var image = flash.AddComponent<Image>();
        image.Color = color.WithAlpha(0.8f);
        image.RaycastTarget = false;

        var sparks = new Node("sparks", node).AddComponent<ParticleEmitter>();
        sparks.StartColor = color;
        sparks.BurstCount = 14;
        sparks.Rate = 0;
        sparks.Lifetime = 0.6f;
        sparks.StartSpeed = 180;
        sparks.StartSize = 10;
        sparks.EndSizeFactor = 0.2f;
        sparks.Gravity = new Vector2(0, -300);

        var effect = node.AddComponent<PlaceholderEffect>();
        effect._flash = image;
        effect._sparks = sparks;
        effect.Lasting = kind is CacheType.EftProp or CacheType.EftFire;
        if (effect.Lasting)
        {
            sparks.BurstCount = 0;
            sparks.Rate = 8;
            sparks.Loop = true;
            sparks.StartSpeed = 60;
            sparks.Gravity = Vector2.Zero;
        }
        node.AddComponent<CParticleSystemHelp>();
        node.SetActive(true);
        return node;
    }

    protected override void OnEnable()
    {
        var flash = _flash.Node;
        flash.KillTweens();
        if (Lasting)
        {
            _flash.Color = _flash.Color.WithAlpha(0.35f);
            flash.LocalScale = Vector3.One;
            flash.ScaleTo(1.15f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            return;
        }
        _flash.Color = _flash.Color.WithAlpha(0.8f);
        flash.LocalScale = new Vector3(0.6f, 0.6f, 1);
        flash.ScaleTo(1.4f, 0.45f).SetEase(Ease.OutQuad);
        _flash.FadeTo(0f, 0.45f);
    }
}
