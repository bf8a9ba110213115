using System.Numerics;
using Blocktide.Engine.Scene;

namespace Blocktide.Game.Frame;

/// <summary>Small helpers shared by screens and the board.</summary>
public static partial class CUtil
{
    /// <summary>
    /// Shows a pooled object at a world position for <paramref name="duration"/>: <paramref name="callback"/> runs
    /// after 1 s and the object goes back to the pool after <paramref name="duration"/> + 0.5 s.
    /// </summary>
    public static Node LoadTempObj(CacheType cacheType, Node parent, Vector3 position, float duration, Action? callback)
    {
        var pool = CCacheManager.instance;
        var obj = pool.LoadCache(cacheType, parent);
        obj.Position = position;
        pool.DelayToAddCache(cacheType, obj, duration, callback);
        return obj;
    }
}
