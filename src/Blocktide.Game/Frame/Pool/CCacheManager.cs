using System.Collections;
using Blocktide.Engine;
using Blocktide.Engine.Routines;
using Blocktide.Engine.Scene;

namespace Blocktide.Game.Frame;

/// <summary>
/// Makes pooled objects from "GamePrefabs/&lt;kind&gt;" and takes them back. Its node is the pool's root: objects
/// given back are parked there, hidden, and handed out again, put back to their state when new, by a later request
/// for their kind; <see cref="Clear"/> destroys them. An object given back waits until its owner calls
/// <see cref="Recycle"/> (the board does once a move has settled), so a sequence still holding it never finds it
/// reused under its hands. The pool therefore holds no more objects of a kind than were out at once, plus those
/// given back since the last <see cref="Recycle"/>.
/// </summary>
public sealed class CCacheManager : Component
{
    /// <summary>Time between the start of a timed take-back and its callback.</summary>
    private const float CallbackDelay = 1f;

    /// <summary>How much longer than its duration an object shown by a timed take-back stays out.</summary>
    private const float ParkLag = 0.5f;

    private readonly Dictionary<CacheType, Stack<PooledObject>> _parked = new();
    private readonly List<PooledObject> _waiting = new();
    private readonly List<PooledObject> _nested = new();

    public static CCacheManager instance { get; private set; } = null!;

    public static string PathOf(CacheType cacheType) => "GamePrefabs/" + cacheType;

    /// <summary>Objects parked under the pool's root, waiting to be handed out again.</summary>
    public int ParkedCount => Node.ChildCount;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null!;
    }

    /// <summary>Makes a new object of the kind under <paramref name="parent"/>, keeping the asset's local placement.</summary>
    public Node Load(CacheType cacheType, Node parent) => World.Assets.Instantiate(PathOf(cacheType), parent);

    /// <summary>
    /// A shown object of the kind under <paramref name="parent"/>: a parked one put back to its state when new, or a
    /// new one; the factory every part uses.
    /// </summary>
    public Node LoadCache(CacheType cacheType, Node parent)
    {
        var pooled = TakeParked(cacheType);
        if (pooled == null)
        {
            pooled = PooledObject.Mark(Load(cacheType, parent), cacheType);
        }
        else
        {
            pooled.IsParked = false;
            pooled.Fresh.Restore();
            pooled.Node.SetParent(parent, worldPositionStays: false);
        }
        pooled.Life++;
        pooled.Node.SetActive(true);
        return pooled.Node;
    }

    /// <summary>
    /// Takes an object back: parked under the pool's root, hidden, with the pooled objects it carries parked beside
    /// it. A missing object is ignored; the object's own kind decides where it waits, whatever kind is named.
    /// </summary>
    public void AddCache(CacheType cacheType, Node? cache)
    {
        if (cache == null || cache.IsDestroyed) return;
        var pooled = cache.GetComponent<PooledObject>();
        if (pooled is { IsParked: true }) return;
        ParkCarried(cache);
        cache.SetParent(Node, worldPositionStays: false);
        cache.SetActive(false);
        if (pooled == null) return;
        pooled.IsParked = true;
        _waiting.Add(pooled);
    }

    /// <summary>Makes everything given back so far available to be handed out again.</summary>
    public void Recycle()
    {
        foreach (var pooled in _waiting)
            if (!pooled.IsDestroyed && pooled.IsParked) ParkedOf(pooled.Kind).Push(pooled);
        _waiting.Clear();
    }

    /// <summary>
    /// Calls <paramref name="callback"/> after 1 s and takes <paramref name="cache"/> back after
    /// <paramref name="delay"/> + 0.5 s (at least a frame after the callback), in game time; an object destroyed or
    /// given back meanwhile is skipped.
    /// </summary>
    public void DelayToAddCache(CacheType cacheType, Node cache, float delay, Action? callback) =>
        StartRoutine(TimedTakeBack(cacheType, cache, delay, callback));

    /// <summary>Destroys every parked object; objects in use are untouched.</summary>
    public void Clear()
    {
        for (var i = Node.ChildCount - 1; i >= 0; i--)
            Node.GetChild(i).Destroy();
        _parked.Clear();
        _waiting.Clear();
    }

    private PooledObject? TakeParked(CacheType kind)
    {
        if (!_parked.TryGetValue(kind, out var stack)) return null;
        while (stack.TryPop(out var pooled))
            if (!pooled.IsDestroyed && pooled.IsParked) return pooled;
        return null;
    }

    private Stack<PooledObject> ParkedOf(CacheType kind)
    {
        if (!_parked.TryGetValue(kind, out var stack)) _parked[kind] = stack = new Stack<PooledObject>();
        return stack;
    }

    // Effects and figures riding on an object go back to their own kinds, so they are handed out again on their own.
    private void ParkCarried(Node cache)
    {
        var start = _nested.Count;
        CollectCarried(cache, _nested);
        for (var i = _nested.Count - 1; i >= start; i--)
            AddCache(_nested[i].Kind, _nested[i].Node);
        _nested.RemoveRange(start, _nested.Count - start);
    }

    private static void CollectCarried(Node node, List<PooledObject> found)
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.GetComponent<PooledObject>() is { } pooled) found.Add(pooled);
            else CollectCarried(child, found);
        }
    }

    private IEnumerator TimedTakeBack(CacheType cacheType, Node cache, float delay, Action? callback)
    {
        var life = cache.GetComponent<PooledObject>()?.Life;
        yield return new WaitForSeconds(CallbackDelay);
        callback?.Invoke();
        yield return new WaitForSeconds(delay - ParkLag);
        if (cache.GetComponent<PooledObject>() is { } pooled && (pooled.IsParked || pooled.Life != life)) yield break;
        AddCache(cacheType, cache);
    }
}
