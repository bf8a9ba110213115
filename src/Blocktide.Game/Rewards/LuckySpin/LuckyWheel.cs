namespace Blocktide.Game.Rewards;

/// <summary>
/// The lucky wheel's geometry: eight prizes of 45° each. A spin turns the wheel from rest by whole turns plus the
/// angle that brings the winning prize under the sign at the top, so each prize is laid out at the angle where
/// that turn leaves it under the sign.
/// </summary>
public static class LuckyWheel
{
    public const int Prizes = 8;
    public const float SegmentDegrees = 360f / Prizes;
    public const float SpinSeconds = 3f;

    /// <summary>Where the sign points, in degrees counter-clockwise from the right.</summary>
    public const float SignDegrees = 90f;

    /// <summary>The turn of a spin that wins prize <paramref name="rewardIndex"/>, relative to the wheel's angle.</summary>
    public static float Turn(int rewardIndex) => 3600f + (-45f * rewardIndex - 246.5f);

    /// <summary>
    /// The direction of prize <paramref name="index"/>'s centre on the wheel (degrees counter-clockwise from the
    /// right, wheel at rest): the direction the winning turn carries to the sign.
    /// </summary>
    public static float PrizeDegrees(int index)
    {
        var degrees = (SignDegrees - Turn(index)) % 360f;
        return degrees < 0 ? degrees + 360f : degrees;
    }

    /// <summary>The prize under the sign when the wheel stands at <paramref name="wheelDegrees"/>.</summary>
    public static int PrizeUnderSign(float wheelDegrees)
    {
        for (var i = 0; i < Prizes; i++)
        {
            var delta = (PrizeDegrees(i) + wheelDegrees - SignDegrees) % 360f;
            if (delta < 0) delta += 360f;
            if (delta < SegmentDegrees / 2 || delta > 360f - SegmentDegrees / 2) return i;
        }
        return -1;
    }
}
