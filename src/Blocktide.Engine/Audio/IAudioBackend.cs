namespace Blocktide.Engine.Audio;

/// <summary>A loaded sound.</summary>
public interface IAudioClip
{
    string Name { get; }
    /// <summary>Length in seconds.</summary>
    float Length { get; }
}

/// <summary>What a backend offers for sound: one-shot effects and one looping music track.</summary>
public interface IAudioBackend
{
    IAudioClip LoadClip(string filePath);
    void PlayEffect(IAudioClip clip, float volume);
    void PlayMusic(IAudioClip clip, float volume, bool loop);
    void SetMusicVolume(float volume);
    void StopMusic();

    /// <summary>Stops every effect still sounding.</summary>
    void StopEffects();

    /// <summary>Pauses (or resumes) everything that sounds: the music and the effects still playing.</summary>
    void SetPaused(bool paused);
}
