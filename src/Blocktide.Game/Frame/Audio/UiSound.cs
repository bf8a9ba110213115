using Blocktide.Engine.Audio;

namespace Blocktide.Game.Frame;

/// <summary>
/// Where screens send their click sound. The audio manager installs <see cref="Player"/>; until then clicks are silent.
/// </summary>
public static class UiSound
{
    public static Action<IAudioClip>? Player { get; set; }

    /// <summary>Plays a clip once, at once; a missing clip plays nothing.</summary>
    public static void Play(IAudioClip? clip)
    {
        if (clip != null) Player?.Invoke(clip);
    }
}
