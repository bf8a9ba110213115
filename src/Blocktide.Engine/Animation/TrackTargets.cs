using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Animation;

/// <summary>
/// The nodes a clip's tracks move, below one animated node, each found by its path once and kept (found again only
/// once destroyed): one lookup per clip and frame, however many tracks it has.
/// </summary>
internal sealed class TrackTargets(Node root)
{
    private readonly Dictionary<SkeletonClip, Target[]> _found = new();

    /// <summary>Where each of the clip's tracks is applied, in track order; no node where the path leads nowhere.</summary>
    public Target[] Of(SkeletonClip clip)
    {
        var tracks = clip.Tracks;
        if (!_found.TryGetValue(clip, out var targets) || targets.Length != tracks.Count)
            _found[clip] = targets = new Target[tracks.Count];
        for (var i = 0; i < targets.Length; i++)
            if (!targets[i].Looked || targets[i].Node is { IsDestroyed: true }) targets[i] = new Target(Find(tracks[i]), true);
        return targets;
    }

    private Node? Find(ClipTrack track) => track.Path.Length == 0 ? root : root.Find(track.Path);

    internal readonly record struct Target(Node? Node, bool Looked);
}
