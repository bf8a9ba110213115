using Blocktide.Engine.Rendering;

namespace Blocktide.Engine.Tweens;

/// <summary>Tweens of a drawable's colour, bound to its node (they die with it).</summary>
public static class GraphicTweens
{
    /// <summary>Fades the drawable's opacity to <paramref name="alpha"/>.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        World.Tweens.To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), alpha, duration)
            .SetTarget(graphic.Node);
}
