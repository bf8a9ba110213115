using Blocktide.Engine;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Sdk;

/// <summary>Play time accumulated over all launches: the stored total plus this launch's real running time.</summary>
public static class Core_SdkTimeMgr
{
    public const string SDK_TIME_KEY = StoredKeys.PlayTimeName;

    private static float recordTime = -1;

    public static float GetGameTime()
    {
        InitTime();
        return recordTime + SecondsSinceStart();
    }

    /// <summary>Stores the total so far; the launch's starting total stays as it was read.</summary>
    public static void OnPause()
    {
        InitTime();
        World.Settings.SetFloat(SDK_TIME_KEY, recordTime + SecondsSinceStart());
        World.Settings.Save();
    }

    internal static void Reset() => recordTime = -1;

    private static void InitTime()
    {
        if (recordTime < 0) recordTime = World.Settings.GetFloat(SDK_TIME_KEY, 0);
    }

    // Real time, so pausing the game clock does not pause play time.
    private static float SecondsSinceStart() => (float)World.Clock.RealTime;
}
