using Blocktide.Engine;
using Blocktide.Engine.Platform;
using Blocktide.Engine.Tweens;

namespace Blocktide.Game.Frame;

/// <summary>
/// Vibration where the machine has no vibrator: the whole scene gives a small, quick shake instead. Shakes run on
/// real time, so they also show while the game is paused.
/// </summary>
public sealed class ScreenShakeVibrator : IVibrator
{
    // Design units; enough to feel, too little to misplace a tap.
    private const float Strength = 4f;
    // A 1 ms buzz is felt on a phone, but a shake that short would not even be seen.
    private const float ShortestShake = 0.1f;

    private readonly object _shakeId = new();
    private readonly object _pulseId = new();

    public void Vibrate(long milliseconds) => ShakeNow(milliseconds / 1000f);

    /// <summary>Shakes once for every "on" part of the pattern. A repeating pattern plays once: a screen never shakes without end.</summary>
    public void Vibrate(long[] pattern, int repeat)
    {
        var at = 0f;
        for (var i = 0; i < pattern.Length; i++)
        {
            var seconds = pattern[i] / 1000f;
            if (i % 2 == 1)
            {
                if (at <= 0) ShakeNow(seconds);
                else World.Tweens.Delay(at, () => ShakeNow(seconds)).SetUnscaled().SetId(_pulseId);
            }
            at += seconds;
        }
    }

    /// <summary>Stops shaking (and what was still to come), putting the scene back where it was.</summary>
    public void Cancel()
    {
        World.Tweens.KillById(_pulseId);
        World.Tweens.KillById(_shakeId, complete: true);
    }

    // A new shake replaces one still running; completing the old one first puts the scene back at its rest.
    private void ShakeNow(float seconds)
    {
        if (MotionPreference.Reduced) return;
        World.Tweens.KillById(_shakeId, complete: true);
        World.Root.ShakePosition(MathF.Max(ShortestShake, seconds), Strength, vibrato: 30)
            .SetUnscaled()
            .SetId(_shakeId);
    }
}
