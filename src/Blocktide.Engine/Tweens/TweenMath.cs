using System.Numerics;
using Blocktide.Engine.Rendering;

namespace Blocktide.Engine.Tweens;

/// <summary>
/// Interpolation for the tweened value types. The weighted form a(1-t) + bt lands exactly on b at t = 1,
/// which a + (b-a)t does not always do in floating point.
/// </summary>
internal static class TweenMath
{
    public static float Lerp(float a, float b, float t) => a * (1f - t) + b * t;

    public static int Lerp(int a, int b, float t) => (int)Math.Round(a + ((double)b - a) * t, MidpointRounding.AwayFromZero);

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a * (1f - t) + b * t;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a * (1f - t) + b * t;

    public static Color Lerp(Color a, Color b, float t) =>
        new(Lerp(a.R, b.R, t), Lerp(a.G, b.G, t), Lerp(a.B, b.B, t), Lerp(a.A, b.A, t));

    public static Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    /// <summary>
    /// A decaying oscillation from 0 back to 0: <paramref name="vibrato"/> half-waves, the ones past the start scaled
    /// by <paramref name="elasticity"/> (0 never goes past the start, 1 swings as far back as forward).
    /// </summary>
    public static float PunchWave(float t, int vibrato, float elasticity)
    {
        t = Math.Clamp(t, 0f, 1f);
        var wave = MathF.Sin(t * Math.Max(1, vibrato) * MathF.PI);
        if (wave < 0) wave *= Math.Clamp(elasticity, 0f, 1f);
        return wave * (1f - t);
    }

    /// <summary>Height (0..1) of <paramref name="jumps"/> equal parabolic hops over progress 0..1; 0 at both ends.</summary>
    public static float JumpArc(float t, int jumps)
    {
        var phase = Math.Clamp(t, 0f, 1f) * Math.Max(1, jumps);
        var f = phase - MathF.Floor(phase);
        return 4f * f * (1f - f);
    }
}
