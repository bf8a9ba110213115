using Blocktide.Game.Storage;

namespace Blocktide.Game.Frame;

public static partial class CUtil
{
    // Off and on durations in milliseconds, starting with off: four short pulses.
    private static readonly long[] PulsePattern = [50, 25, 50, 25, 50, 25, 50, 25];

    /// <summary>
    /// Haptic feedback, when the player allows vibration: level 0 a tick, levels 1 and 3 a short tap, level 2 four
    /// quick pulses. Other levels do nothing.
    /// </summary>
    public static void Shake(int level)
    {
        if (StoredKeys.Vibration.Read() != 1) return;
        switch (level)
        {
            case 0:
                PUtil.Instance.Vibrate(1);
                break;
            case 1:
            case 3:
                PUtil.Instance.Vibrate(2);
                break;
            case 2:
                PUtil.Instance.Vibrate(PulsePattern, -1);
                break;
        }
    }

    public static void StopShake() => PUtil.Instance.Cancel();
}
