using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Tweens;

namespace Blocktide.Game.Frame;

/// <summary>
/// An amount that counts up in its label where it lands: the label swells while the number runs from where it was
/// to where it ends, ticking as it goes, and settles back with a little punch. The last text shown is the end amount
/// as <paramref name="text"/> writes it, so the number counted to is the number the player is given.
/// </summary>
public static class CountUp
{
    /// <summary>The swell of the label while it counts.</summary>
    public const float Swell = 1.25f;

    /// <summary>At most one tick sound every so many seconds, however fast the number runs.</summary>
    public const float TickSpacing = 0.08f;

    public static Tween Run(Label label, float from, float to, float seconds, Func<float, string> text, bool unscaled = false)
    {
        var node = label.Node;
        var rest = node.LocalScale;
        var shown = from;
        var lastTick = double.NegativeInfinity;
        label.Text = text(from);
        node.ScaleTo(rest * Swell, 0.15f).SetEase(Ease.OutQuad).SetUnscaled(unscaled).SetTarget(node);
        return World.Tweens.To(() => shown, value =>
            {
                shown = value;
                var written = text(value);
                if (written == label.Text) return;
                label.Text = written;
                var now = World.Clock.RealTime;
                if (now - lastTick < TickSpacing) return;
                lastTick = now;
                CAudioManager.Instance?.PlaySFX(SoundNames.CountTick);
            }, to, seconds)
            .SetEase(Ease.OutQuad)
            .SetUnscaled(unscaled)
            .SetTarget(node)
            .OnComplete(() =>
            {
                label.Text = text(to);
                node.ScaleTo(rest, 0.2f).SetEase(Ease.OutBack).SetUnscaled(unscaled).SetTarget(node);
            });
    }
}
