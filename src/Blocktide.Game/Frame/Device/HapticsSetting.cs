using Blocktide.Engine.Platform;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Frame;

/// <summary>
/// What the "Vibration" setting is called on this machine: "Vibration" where a vibrator buzzes, "Screen shake" where
/// the screen shakes in its place (the desktop); where nothing would happen at all the setting is not shown.
/// </summary>
public static class HapticsSetting
{
    /// <summary>The setting's caption key, or null when it is not shown.</summary>
    public static string? CaptionKey => PUtil.Instance.vibrator switch
    {
        NullVibrator => null,
        ScreenShakeVibrator => TextKeys.MenuScreenShake,
        _ => TextKeys.MenuVibration,
    };
}
