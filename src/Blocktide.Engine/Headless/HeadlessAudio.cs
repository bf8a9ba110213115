/*
 * Each playback call only updates a list, a property or a counter here, so a caller drives the
 * backend and then reads back what was requested; no sound is decoded.
 */
using Blocktide.Engine.Audio;

namespace Blocktide.Engine.Headless;

/// <summary>A silent audio backend that remembers what it was asked to play.</summary>
public sealed class HeadlessAudio : IAudioBackend
{
    private readonly List<PlayedEffect> _effects = new();

    /// <summary>The effects played, in order.</summary>
    public IReadOnlyList<PlayedEffect> Effects => _effects;

    public IAudioClip? Music { get; private set; }
    public float MusicVolume { get; private set; }
    public bool MusicLoops { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>How many times the effects were stopped.</summary>
    public int EffectStops { get; private set; }

    /// <summary>
    /// Takes the name from the path alone without opening the file: "Audios/Btn_sfx.wav" gives
    /// "Btn_sfx".
    /// </summary>
    public IAudioClip LoadClip(string filePath) => new SilentClip(Path.GetFileNameWithoutExtension(filePath));

    public void PlayEffect(IAudioClip clip, float volume) => _effects.Add(new PlayedEffect(clip.Name, volume));

    public void PlayMusic(IAudioClip clip, float volume, bool loop)
    {
        Music = clip;
        MusicVolume = volume;
        MusicLoops = loop;
    }

    public void SetMusicVolume(float volume) => MusicVolume = volume;

    /// <summary>
    /// Leaves MusicVolume and MusicLoops at their last values, so only a null Music tells that
    /// nothing plays.
    /// </summary>
    public void StopMusic() => Music = null;

    /// <summary>
    /// Counts the call but keeps the recorded effects; ClearEffects empties that list and leaves
    /// this count alone.
    /// </summary>
    public void StopEffects() => EffectStops++;

    public void SetPaused(bool paused) => IsPaused = paused;

    public void ClearEffects() => _effects.Clear();

    private sealed record SilentClip(string Name) : IAudioClip
    {
        public float Length => 0;
    }
}
