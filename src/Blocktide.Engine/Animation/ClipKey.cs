using System.Numerics;

namespace Blocktide.Engine.Animation;

/// <summary>One keyframe: the value at a time (seconds from the clip's start).</summary>
public readonly record struct ClipKey(float Time, Vector2 Value)
{
    public ClipKey(float time, float value) : this(time, new Vector2(value, 0))
    {
    }
}
