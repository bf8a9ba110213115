/*
 * Paces a placement by wall-clock time: OnShow stores the current UTC milliseconds in the
 * settings, and NeedShow compares the time since then with the interval. NeedShow leaves the stamp
 * alone, so the wait starts over only when the caller reports a show through OnShow.
 */
using System.Globalization;
using Blocktide.Engine;

namespace Blocktide.Game.Sdk;

/// <summary>Lets a placement show once at least the interval (seconds) has passed since its last show.</summary>
public sealed class Core_SdkTimeIntervalFilter
{
    public const string SUFFIX = "time";

    private readonly string _key;
    private readonly string _abName;
    private readonly string _abKey;
    private int _intvevalTime;

    public Core_SdkTimeIntervalFilter(string eventKey, int interval, string abName, string abKey)
    {
        _key = eventKey + SUFFIX;
        _intvevalTime = interval;
        _abName = abName;
        _abKey = abKey;
    }

    public bool NeedShow()
    {
        UpdateAbContent();
        var stored = World.Settings.GetString(_key, "0");
        // A missing or unparsable stamp counts as 0, the 1970 epoch, so the elapsed time exceeds
        // any ordinary interval.
        if (!long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var last)) last = 0;
        var elapsed = Math.Abs(NowMilliseconds() - last);
        // The long factor keeps the product from overflowing int, which would happen above
        // 2,147,483 seconds.
        var interval = _intvevalTime * 1000L;
        Core_DebugUtils.Log($"{Core_SdkMgr.LOG_TAG}--NeedShow:-key:{_key}--已经intervalTime:{elapsed}--interval:{interval}");
        return interval <= elapsed;
    }

    public void OnShow()
    {
        Core_DebugUtils.Log($"{Core_SdkMgr.LOG_TAG}--OnShow:-key:{_key}");
        World.Settings.SetString(_key, NowMilliseconds().ToString(CultureInfo.InvariantCulture));
        World.Settings.Save();
    }

    private static long NowMilliseconds() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    private void UpdateAbContent()
    {
        if (_abKey.Length > 0) _intvevalTime = Core_SdkMgr.Instance.GetAB(_abName, _abKey, _intvevalTime);
    }
}
