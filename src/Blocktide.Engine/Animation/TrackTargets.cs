using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Animation;

/// <summary>The node each track of a clip moves, below one animated node, found by its path once and kept.</summary>
internal sealed class TrackTargets(Node root)
{
    private readonly Dictionary<ClipTrack, Node?> _found = new();

    public Node? Of(ClipTrack track)
    {
        if (track.Path.Length == 0) return root;
        if (_found.TryGetValue(track, out var node) && node is not { IsDestroyed: true }) return node;
        return _found[track] = root.Find(track.Path);
    }
}
