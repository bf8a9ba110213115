using Blocktide.Engine;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Sdk;

/// <summary>
/// Lets a full-screen placement show on its first opportunity and then on every (interval + 1)-th one after a
/// show. Opportunities count even when the ad then fails to show. The interval follows the latest remote value.
/// </summary>
public sealed class Core_SdkCountIntervalFilter
{
    public const string SUFFIX = StoredKeys.PlacementCountSuffix;
    public const string FIRST = StoredKeys.PlacementFirstSuffix;

    private readonly string _key;
    private readonly string _firstKey;
    private readonly string _abName;
    private readonly string _abKey;
    private int _intvevalTime;

    public Core_SdkCountIntervalFilter(string eventKey, int interval, string abName, string abKey)
    {
        _key = eventKey + SUFFIX;
        _firstKey = _key + FIRST;
        _intvevalTime = interval;
        _abName = abName;
        _abKey = abKey;
    }

    public int Interval => _intvevalTime;

    public bool NeedShow()
    {
        UpdateAbContent();
        var settings = World.Settings;
        var count = settings.GetInt(_key, 0) + 1;
        settings.SetInt(_key, count);
        settings.Save();
        Core_DebugUtils.Log($"{Core_SdkMgr.LOG_TAG}--NeedShow:-key:{_key}--showTime:{count}--interval:{_intvevalTime}");
        if (settings.GetInt(_firstKey, 0) < 1) return true;
        return _intvevalTime < 1 || count > _intvevalTime;
    }

    public void OnShow()
    {
        Core_DebugUtils.Log($"{Core_SdkMgr.LOG_TAG}--OnShow:-key:{_key}");
        var settings = World.Settings;
        settings.SetInt(_key, 0);
        settings.SetInt(_firstKey, settings.GetInt(_firstKey, 0) + 1);
        settings.Save();
    }

    // A remote value, once read, stays in force when later content lacks it.
    private void UpdateAbContent()
    {
        if (_abKey.Length > 0) _intvevalTime = Core_SdkMgr.Instance.GetAB(_abName, _abKey, _intvevalTime);
    }
}
