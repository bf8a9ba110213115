using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Frame;

/// <summary>
/// The player's "reduce motion" setting: with it on, the screen does not shake, nothing bobs, and effects throw
/// fewer particles. Only the looks change: every rule and every wait keeps its timing.
/// </summary>
public static class MotionPreference
{
    /// <summary>The share of an effect's particles shown when motion is reduced.</summary>
    public const float ReducedParticleShare = 0.35f;

    public static bool Reduced => StoredKeys.ReduceMotion.Read() == 1;

    /// <summary>How many of <paramref name="count"/> particles an effect throws now (at least one when it had any).</summary>
    public static int Particles(int count) =>
        Reduced && count > 0 ? Math.Max(1, (int)MathF.Round(count * ReducedParticleShare)) : count;

    /// <summary>Shakes <paramref name="node"/>, unless motion is reduced; null then.</summary>
    public static Tween? Shake(Node node, float duration, float strength, int vibrato = 10, float randomness = 90) =>
        Reduced ? null : node.ShakePosition(duration, strength, vibrato, randomness);
}
