namespace Blocktide.Engine.Animation;

/// <summary>A named animation: keyframe tracks over the animated node's children, lasting <see cref="Duration"/> seconds.</summary>
public sealed class SkeletonClip(string name, float duration)
{
    private readonly List<ClipTrack> _tracks = new();

    public string Name { get; } = name;
    public float Duration { get; } = Math.Max(0, duration);
    public IReadOnlyList<ClipTrack> Tracks => _tracks;

    /// <summary>Adds a track; returns the clip so tracks can be chained.</summary>
    public SkeletonClip Add(string path, ClipProperty property, params ClipKey[] keys)
    {
        _tracks.Add(new ClipTrack(path, property, keys));
        return this;
    }

    public SkeletonClip Add(ClipTrack track)
    {
        _tracks.Add(track);
        return this;
    }

    internal void Apply(TrackTargets targets, float time)
    {
        var nodes = targets.Of(this);
        for (var i = 0; i < _tracks.Count; i++)
            _tracks[i].Apply(nodes[i].Node, time);
    }
}
