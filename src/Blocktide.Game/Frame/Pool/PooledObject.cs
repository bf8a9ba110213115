using Blocktide.Engine.Scene;

namespace Blocktide.Game.Frame;

/// <summary>What the pool knows about an object it made: its kind, its state when new, and whether it is parked.</summary>
internal sealed class PooledObject : Component
{
    public CacheType Kind { get; private set; }
    public NodeSnapshot Fresh { get; private set; } = null!;
    public bool IsParked { get; set; }

    /// <summary>Counts the times the object was handed out, so a take-back meant for an earlier life can tell.</summary>
    public int Life { get; set; }

    public static PooledObject Mark(Node obj, CacheType kind)
    {
        var pooled = obj.AddComponent<PooledObject>();
        pooled.Kind = kind;
        pooled.Fresh = NodeSnapshot.Capture(obj);
        return pooled;
    }
}
