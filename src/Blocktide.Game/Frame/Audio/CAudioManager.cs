using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Engine.Audio;
using Blocktide.Engine.Scene;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Frame;

/// <summary>
/// Plays the looping music and the sound effects, and keeps their settings: on or off ("BGM", "SFX") and how loud
/// while on, in per cent ("BGMLevel", "SFXLevel"), applied at once.
/// One lives in the scene for the whole run; it becomes <see cref="Instance"/> when it is created and is then
/// also the screens' click-sound player. Without a sound backend (headless runs) nothing is heard, but every
/// setting and the current music are kept the same way.
/// </summary>
public sealed class CAudioManager : Component
{
    private const string AudioFolder = "Audios/";

    // A missing sound is reported once, not on every play.
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private Action<IAudioClip>? _clickPlayer;

    public static CAudioManager Instance { get; private set; } = null!;

    /// <summary>The music the music player holds; null before any music was played or after it was stopped.</summary>
    public IAudioClip? CurrentBGM { get; private set; }

    /// <summary>Music volume, 1 on or 0 off.</summary>
    public int BGMVolume { get; private set; }

    /// <summary>Effect volume, 1 on or 0 off.</summary>
    public int SFXVolume { get; private set; }

    /// <summary>How loud the music plays while it is on, 0 to 100.</summary>
    public int MusicLevel { get; private set; } = 100;

    /// <summary>How loud the effects play while they are on, 0 to 100.</summary>
    public int EffectsLevel { get; private set; } = 100;

    /// <summary>What a volume slider shows: the level while on, 0 while off.</summary>
    public int MusicPercent => BGMVolume == 1 ? MusicLevel : 0;

    public int EffectsPercent => SFXVolume == 1 ? EffectsLevel : 0;

    /// <summary>Whether all sound output is paused.</summary>
    public bool IsPaused { get; private set; }

    private static IAudioBackend? Backend => World.Assets.Audio;

    protected override void Awake()
    {
        Instance = this;
        MusicLevel = Level(StoredKeys.BGMLevel.Read());
        EffectsLevel = Level(StoredKeys.SFXLevel.Read());
        SetBGMVolume(StoredKeys.BGM.Read());
        SetSFXVolume(StoredKeys.SFX.Read());
        UiSound.Player = _clickPlayer = clip => PlaySFX(clip);
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null!;
        if (UiSound.Player == _clickPlayer) UiSound.Player = null;
        Backend?.StopMusic();
    }

    /// <summary>Stores "BGM" and sets the music volume to it.</summary>
    public void SetBGMVolume(int volume)
    {
        StoredKeys.BGM.Write(volume);
        BGMVolume = volume;
        Backend?.SetMusicVolume(Audible(volume, MusicLevel));
    }

    /// <summary>
    /// Sets the music to <paramref name="percent"/> (a slider's value): above 0 it is the level and turns the music
    /// on; 0 turns it off and keeps the level, so turning it on again brings back the loudness it had.
    /// </summary>
    public void SetMusicPercent(int percent)
    {
        if (percent > 0)
        {
            MusicLevel = Level(percent);
            StoredKeys.BGMLevel.Write(MusicLevel);
        }
        SetBGMVolume(percent > 0 ? 1 : 0);
    }

    /// <summary>Sets the effects as <see cref="SetMusicPercent"/> sets the music.</summary>
    public void SetEffectsPercent(int percent)
    {
        if (percent > 0)
        {
            EffectsLevel = Level(percent);
            StoredKeys.SFXLevel.Write(EffectsLevel);
        }
        SetSFXVolume(percent > 0 ? 1 : 0);
    }

    /// <summary>Stores "SFX" and sets the effect volume to it.</summary>
    public void SetSFXVolume(int volume)
    {
        StoredKeys.SFX.Write(volume);
        SFXVolume = volume;
    }

    /// <summary>Switches the music to <paramref name="clip"/> and plays it looped, unless it is missing or already the current music.</summary>
    public void PlayBGM(IAudioClip? clip)
    {
        if (clip == null || ReferenceEquals(clip, CurrentBGM)) return;
        CurrentBGM = clip;
        Backend?.PlayMusic(clip, Audible(BGMVolume, MusicLevel), loop: true);
    }

    /// <summary>Stops the music; playing the same music again afterwards starts it anew.</summary>
    public void StopBGM()
    {
        CurrentBGM = null;
        Backend?.StopMusic();
    }

    public void StopSFX() => Backend?.StopEffects();

    /// <summary>
    /// Plays the sound "Audios/" + <paramref name="clipName"/> once, at once; a missing sound plays nothing.
    /// <paramref name="playTimes"/>, <paramref name="delay"/> and <paramref name="callback"/> have no effect:
    /// the callback is never called.
    /// </summary>
    public void PlaySFX(string clipName, int playTimes = 1, float delay = 0, Action? callback = null) =>
        PlaySFX(LoadClip(clipName), playTimes, delay, callback);

    /// <summary>
    /// Plays <paramref name="clip"/> once, at once, on the effect player; a missing clip plays nothing.
    /// <paramref name="playTimes"/>, <paramref name="delay"/> and <paramref name="callback"/> have no effect:
    /// the callback is never called.
    /// </summary>
    public void PlaySFX(IAudioClip? clip, int playTimes = 1, float delay = 0, Action? callback = null)
    {
        if (clip == null || IsPaused || SFXVolume <= 0) return;
        Backend?.PlayEffect(clip, Audible(SFXVolume, EffectsLevel));
    }

    /// <summary>Pauses or resumes all sound output.</summary>
    public void PauseAllListener(bool pause)
    {
        IsPaused = pause;
        Backend?.SetPaused(pause);
    }

    /// <summary>The sound "Audios/" + <paramref name="clipName"/>; null (reported once) when it does not exist.</summary>
    public IAudioClip? LoadClip(string clipName)
    {
        try
        {
            return World.Assets.LoadAudio(AudioFolder + clipName);
        }
        catch (AssetNotFoundException e)
        {
            if (_reportedMissing.Add(clipName)) Log.Warning($"Sound not played: {e.Message}");
            return null;
        }
    }

    // On (1) plays at the level, anything else not at all. A stored level out of range (a hand-edited file) is
    // brought back into it; one that is 0 would leave "on" silent, so it counts as full.
    private static float Audible(int on, int level) => on == 1 ? level / 100f : 0f;

    private static int Level(int percent) => percent is > 0 and <= 100 ? percent : 100;
}
