using System.Collections;
using Blocktide.Engine;
using Blocktide.Engine.Routines;
using Blocktide.Engine.Scene;

namespace Blocktide.Game.Frame;

/// <summary>
/// Makes pooled objects from "GamePrefabs/&lt;kind&gt;" and takes them back. Its node is the pool's root: objects
/// given back are parked there, hidden, and are never handed out again; <see cref="Clear"/> destroys them.
/// </summary>
public sealed class CCacheManager : Component
{
    /// <summary>Time between the start of a timed take-back and its callback.</summary>
    private const float CallbackDelay = 1f;

    /// <summary>How much longer than its duration an object shown by a timed take-back stays out.</summary>
    private const float ParkLag = 0.5f;

    public static CCacheManager instance { get; private set; } = null!;

    public static string PathOf(CacheType cacheType) => "GamePrefabs/" + cacheType;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null!;
    }

    /// <summary>Makes a new object of the kind under <paramref name="parent"/>, keeping the asset's local placement.</summary>
    public Node Load(CacheType cacheType, Node parent) => World.Assets.Instantiate(PathOf(cacheType), parent);

    /// <summary>Makes a new, shown object of the kind under <paramref name="parent"/>; the factory every part uses.</summary>
    public Node LoadCache(CacheType cacheType, Node parent)
    {
        var cache = Load(cacheType, parent);
        cache.SetActive(true);
        return cache;
    }

    /// <summary>Takes an object back: parked under the pool's root, hidden. A missing object is ignored.</summary>
    public void AddCache(CacheType cacheType, Node? cache)
    {
        if (cache == null || cache.IsDestroyed) return;
        cache.SetParent(Node, worldPositionStays: false);
        cache.SetActive(false);
    }

    /// <summary>
    /// Calls <paramref name="callback"/> after 1 s and takes <paramref name="cache"/> back after
    /// <paramref name="delay"/> + 0.5 s (at least a frame after the callback), in game time; an object destroyed
    /// meanwhile is skipped.
    /// </summary>
    public void DelayToAddCache(CacheType cacheType, Node cache, float delay, Action? callback) =>
        StartRoutine(TimedTakeBack(cacheType, cache, delay, callback));

    /// <summary>Destroys every parked object; objects in use are untouched.</summary>
    public void Clear()
    {
        foreach (var parked in Node.Children.ToArray())
            parked.Destroy();
    }

    private IEnumerator TimedTakeBack(CacheType cacheType, Node cache, float delay, Action? callback)
    {
        yield return new WaitForSeconds(CallbackDelay);
        callback?.Invoke();
        yield return new WaitForSeconds(delay - ParkLag);
        AddCache(cacheType, cache);
    }
}
