using System.Numerics;

namespace Blocktide.Engine.Tweens;

/// <summary>
/// The random path of a shake, drawn once when the shake starts: about <c>vibrato</c> points a second, each roughly
/// opposite the previous one (within <c>randomness</c> degrees), shrinking linearly to nothing so the shake ends
/// exactly where it began.
/// </summary>
internal sealed class ShakeOffsets
{
    private readonly Vector3[] _points;

    public ShakeOffsets(Vector3 strength, float duration, int vibrato, float randomness)
    {
        var segments = Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * duration));
        _points = new Vector3[segments + 1];
        var angle = RandomSource.Range(0f, 360f);
        for (var i = 1; i < segments; i++)
        {
            var decay = 1f - (float)i / segments;
            var radians = angle * MathF.PI / 180f;
            _points[i] = new Vector3(MathF.Cos(radians) * strength.X, MathF.Sin(radians) * strength.Y, 0) * decay;
            angle += 180f + RandomSource.Range(-randomness, randomness);
        }
    }

    /// <summary>The offset at progress <paramref name="t"/> (0..1); zero at both ends.</summary>
    public Vector3 At(float t)
    {
        var segment = Math.Clamp(t, 0f, 1f) * (_points.Length - 1);
        var i = Math.Min((int)segment, _points.Length - 2);
        return TweenMath.Lerp(_points[i], _points[i + 1], segment - i);
    }
}
