namespace Blocktide.Engine.Animation;

/// <summary>A clip playing, or waiting to play, on one track of a <see cref="SkeletonAnimation"/>.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int track, SkeletonClip clip, bool loop, float delay)
    {
        Track = track;
        Clip = clip;
        Loop = loop;
        Delay = delay;
        NextCompletion = clip.Duration;
    }

    public int Track { get; }
    public SkeletonClip Clip { get; }
    public string Name => Clip.Name;
    public bool Loop { get; }

    /// <summary>Seconds after the previous entry's end (or after being queued on an empty track) that this one starts.</summary>
    public float Delay { get; }

    /// <summary>Seconds played so far, counting every loop pass.</summary>
    public float Time { get; internal set; }

    /// <summary>Whether a one-shot entry has reached its end (it then holds its last pose).</summary>
    public bool IsComplete => !Loop && CompletionsFired > 0;

    internal float NextCompletion { get; set; }
    internal int CompletionsFired { get; set; }
    internal float WaitLeft { get; set; }

    /// <summary>Where in the clip the entry is now.</summary>
    internal float ClipTime =>
        Clip.Duration <= 0 ? 0 : Loop ? Time % Clip.Duration : Math.Min(Time, Clip.Duration);
}
