using Blocktide.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Blocktide.Engine.MonoGame.Audio;

/// <summary>
/// Sound through MonoGame: effects from WAV or Ogg Vorbis files and one music instance.
/// When the machine has no sound device the first sound made finds out, and from then on everything is silent.
/// </summary>
public sealed class MonoGameAudio : IAudioBackend, IDisposable
{
    // Opening the sound device takes a while: it starts on a worker thread as soon as the audio is made, while the
    // window opens, and the first sound loaded waits for it.
    private readonly Task _deviceOpening = Task.Run(OpenDevice);
    private readonly List<SoundEffectInstance> _effects = new();
    private SoundEffectInstance? _music;
    private float _musicVolume = 1f;
    private bool _paused;
    private bool _suspended;
    private bool _applied;

    public bool IsSilent { get; private set; }

    /// <summary>Loads a WAV or Ogg Vorbis file; a file that cannot be read is logged and plays as silence.</summary>
    public IAudioClip LoadClip(string filePath)
    {
        var name = Path.GetFileNameWithoutExtension(filePath);
        var isOgg = Path.GetExtension(filePath).Equals(".ogg", StringComparison.OrdinalIgnoreCase);
        _deviceOpening.Wait();
        try
        {
            return IsSilent ? new MonoGameClip(name, SilentLength(filePath, isOgg), null) : Load(name, filePath, isOgg);
        }
        catch (NoAudioHardwareException)
        {
            GoSilent();
            return LoadClip(filePath);
        }
        catch (Exception e)
        {
            Log.Error($"Sound file \"{filePath}\" cannot be read: {e.Message}");
            return new MonoGameClip(name, 0, null);
        }
    }

    /// <summary>Plays an effect once; while the sound is paused, new effects are not heard at all.</summary>
    public void PlayEffect(IAudioClip clip, float volume)
    {
        if (_applied || Effect(clip) is not { } effect) return;
        Guard(() =>
        {
            ForgetFinishedEffects();
            var instance = effect.CreateInstance();
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.Play();
            _effects.Add(instance);
        });
    }

    public void PlayMusic(IAudioClip clip, float volume, bool loop)
    {
        StopMusic();
        _musicVolume = Math.Clamp(volume, 0f, 1f);
        if (Effect(clip) is not { } effect) return;
        Guard(() =>
        {
            _music = effect.CreateInstance();
            _music.IsLooped = loop;
            _music.Volume = _musicVolume;
            _music.Play();
            if (_applied) _music.Pause();
        });
    }

    public void SetMusicVolume(float volume)
    {
        _musicVolume = Math.Clamp(volume, 0f, 1f);
        if (_music != null) _music.Volume = _musicVolume;
    }

    public void StopMusic()
    {
        if (_music == null) return;
        _music.Stop();
        _music.Dispose();
        _music = null;
    }

    public void StopEffects()
    {
        foreach (var instance in _effects)
        {
            instance.Stop();
            instance.Dispose();
        }
        _effects.Clear();
    }

    public void SetPaused(bool paused)
    {
        _paused = paused;
        ApplyPause();
    }

    /// <summary>Holds every sound while the window is in the background, whatever the game paused itself.</summary>
    public bool Suspended
    {
        get => _suspended;
        set
        {
            _suspended = value;
            ApplyPause();
        }
    }

    private void ApplyPause()
    {
        var paused = _paused || _suspended;
        if (_applied == paused) return;
        _applied = paused;
        ForgetFinishedEffects();
        Guard(() =>
        {
            foreach (var instance in _effects.Append(_music))
            {
                if (instance == null) continue;
                if (paused) instance.Pause();
                else instance.Resume();
            }
        });
    }

    public void Dispose()
    {
        StopEffects();
        StopMusic();
    }

    private void ForgetFinishedEffects()
    {
        for (var i = _effects.Count - 1; i >= 0; i--)
        {
            if (_effects[i].State != SoundState.Stopped) continue;
            _effects[i].Dispose();
            _effects.RemoveAt(i);
        }
    }

    private SoundEffect? Effect(IAudioClip clip) => IsSilent ? null : (clip as MonoGameClip)?.Effect;

    private void Guard(Action play)
    {
        try
        {
            play();
        }
        catch (NoAudioHardwareException)
        {
            GoSilent();
        }
    }

    private void GoSilent()
    {
        if (IsSilent) return;
        IsSilent = true;
        Log.Warning("No sound device found; the game runs silent");
    }

    // Making any sound opens the device; one that cannot be opened is found out again, on the drawing thread, by the first clip.
    private static void OpenDevice()
    {
        AlsaMessages.RouteToLog();
        try
        {
            using var blank = new SoundEffect(new byte[4], 8000, AudioChannels.Mono);
        }
        catch (Exception)
        {
        }
    }

    private static MonoGameClip Load(string name, string filePath, bool isOgg)
    {
        if (!isOgg)
        {
            var effect = SoundEffect.FromFile(filePath);
            return new MonoGameClip(name, (float)effect.Duration.TotalSeconds, effect);
        }
        var pcm = PcmSound.FromOgg(filePath);
        var channels = pcm.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo;
        return new MonoGameClip(name, pcm.Length, new SoundEffect(pcm.Samples, pcm.SampleRate, channels));
    }

    private static float SilentLength(string filePath, bool isOgg)
    {
        if (!isOgg) return PcmSound.WavLength(filePath);
        using var reader = new NVorbis.VorbisReader(filePath);
        return (float)reader.TotalTime.TotalSeconds;
    }
}
