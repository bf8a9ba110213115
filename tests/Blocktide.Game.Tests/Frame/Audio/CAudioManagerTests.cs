/*
 * Checks the audio manager against a headless backend that records the music, its volume and the
 * effects played. The constructor fills a temporary folder with named sound files and resets the
 * world to an asset store over it, which has to happen before a test creates the manager. Stored
 * settings are read at creation, so tests write them first. On/off and volume level are stored
 * separately, and what is heard depends on both.
 */
using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Engine.Headless;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Tests.Frame;

public sealed class CAudioManagerTests : GameTest
{
    private readonly TempFolder _assets = new();
    private readonly HeadlessAudio _audio = new();

    public CAudioManagerTests()
    {
        Directory.CreateDirectory(_assets.File("Audios"));
        // Empty files are enough, since the tests look at clip names, volumes and counts rather
        // than at sound.
        foreach (var name in new[] { "Btn_sfx", "GetCoin", "bgm01", "bgm02" })
            File.WriteAllBytes(_assets.File($"Audios/{name}.wav"), []);
        // Replaces the world's assets with a store that reads the folder above and plays into the
        // recording backend.
        World.Reset(new AssetStore(_assets.Path) { Audio = _audio });
    }

    public override void Dispose()
    {
        // The base class cleans up while the asset folder still exists, and the folder goes last.
        base.Dispose();
        _assets.Dispose();
    }

    private static CAudioManager Create() => new Node("Audio").AddComponent<CAudioManager>();

    /// <summary>
    /// The two switches work differently: music that is off still plays at volume 0, while an
    /// effect that is off never reaches the backend.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1f, 1)]
    [InlineData(0, 1, 0f, 1)]
    [InlineData(1, 0, 1f, 0)]
    public void Creation_applies_the_stored_settings(int bgm, int sfx, float musicVolume, int effectsHeard)
    {
        StoredKeys.BGM.Write(bgm);
        StoredKeys.SFX.Write(sfx);

        var manager = Create();
        manager.PlayBGM(manager.LoadClip("bgm01"));
        manager.PlaySFX("GetCoin");

        Assert.Same(manager, CAudioManager.Instance);
        Assert.Equal(musicVolume, _audio.MusicVolume);
        Assert.True(_audio.MusicLoops);
        Assert.Equal(effectsHeard, _audio.Effects.Count);
    }

    [Fact]
    public void Switching_the_settings_stores_them_and_takes_effect_at_once()
    {
        var manager = Create();
        manager.PlayBGM(manager.LoadClip("bgm01"));

        manager.SetBGMVolume(0);
        manager.SetSFXVolume(0);
        manager.PlaySFX("GetCoin");

        Assert.Equal((0, 0), (StoredKeys.BGM.Read(), StoredKeys.SFX.Read()));
        Assert.Equal(0f, _audio.MusicVolume);
        Assert.Empty(_audio.Effects);

        manager.SetBGMVolume(1);
        manager.SetSFXVolume(1);
        manager.PlaySFX("GetCoin");

        Assert.Equal(1f, _audio.MusicVolume);
        Assert.Equal([new PlayedEffect("GetCoin", 1f)], _audio.Effects);
        // The track stayed loaded while it was muted, so switching music on needs no new PlayBGM.
        Assert.Equal("bgm01", _audio.Music?.Name);
    }

    [Theory]
    // stored on/off and level, then the percent a slider sets: what is heard, what the slider shows, what is stored
    [InlineData(1, 100, 40, 0.4f, 40, 1, 40)]
    [InlineData(1, 60, 0, 0f, 0, 0, 60)] // to 0: off, and the level is kept for switching on again
    [InlineData(0, 60, 75, 0.75f, 75, 1, 75)] // moving it turns the sound on
    [InlineData(1, 250, 100, 1f, 100, 1, 100)] // a level out of range in the file reads as full
    [InlineData(1, 0, 30, 0.3f, 30, 1, 30)]
    public void A_volume_percent_is_heard_stored_and_kept_apart_from_on_and_off(
        int on, int storedLevel, int percent, float heard, int shown, int storedOn, int keptLevel)
    {
        // Music and effects get the same starting values, so one row of data covers both.
        StoredKeys.BGM.Write(on);
        StoredKeys.BGMLevel.Write(storedLevel);
        StoredKeys.SFX.Write(on);
        StoredKeys.SFXLevel.Write(storedLevel);
        var manager = Create();
        manager.PlayBGM(manager.LoadClip("bgm01"));

        manager.SetMusicPercent(percent);
        manager.SetEffectsPercent(percent);
        manager.PlaySFX("GetCoin");

        Assert.Equal(heard, _audio.MusicVolume, 3);
        // At 0 percent the effect is left out altogether rather than played at volume 0.
        Assert.Equal(heard > 0 ? [new PlayedEffect("GetCoin", heard)] : [], _audio.Effects);
        Assert.Equal((shown, shown), (manager.MusicPercent, manager.EffectsPercent));
        Assert.Equal((storedOn, keptLevel), (StoredKeys.BGM.Read(), StoredKeys.BGMLevel.Read()));
        Assert.Equal(storedOn, StoredKeys.SFX.Read());

        // Switched back on (the in-level toggle), the sound comes back at its level.
        manager.SetBGMVolume(1);
        // In the second row the slider went to 0 but the level of 60 was kept, so the music
        // returns at 0.6.
        Assert.Equal(keptLevel / 100f, _audio.MusicVolume, 3);
    }

    [Fact]
    public void The_same_music_is_not_restarted_but_a_stopped_one_is()
    {
        var manager = Create();
        var bgm01 = manager.LoadClip("bgm01");
        manager.PlayBGM(bgm01);
        manager.StopBGM();
        Assert.Null(_audio.Music);

        // The clip is the same as before the stop, yet it must reach the backend again, as
        // stopping emptied it.
        manager.PlayBGM(bgm01);
        Assert.Same(bgm01, _audio.Music);
        manager.PlayBGM(manager.LoadClip("bgm02"));
        Assert.Equal("bgm02", manager.CurrentBGM?.Name);
        Assert.Equal("bgm02", _audio.Music?.Name);
    }

    [Fact]
    public void A_missing_sound_plays_nothing_and_is_reported_once()
    {
        var manager = Create();
        using var log = new LogCapture();

        manager.PlaySFX("NoSuchSound");
        manager.PlaySFX("NoSuchSound");
        // Null is accepted as a clip and adds no warning to the one counted below.
        manager.PlayBGM(null);

        Assert.Empty(_audio.Effects);
        // Two plays of the same missing name leave a single warning, so a sound asked for often
        // does not flood the log.
        Assert.Single(log.At(LogLevel.Warning));
    }

    [Fact]
    public void Pausing_silences_new_effects_until_resumed()
    {
        var manager = Create();

        manager.PauseAllListener(true);
        // An effect asked for during the pause is dropped, not queued: after resuming, the count
        // holds just the later one.
        manager.PlaySFX("GetCoin");
        Assert.True(_audio.IsPaused);
        manager.PauseAllListener(false);
        manager.PlaySFX("GetCoin");

        Assert.False(_audio.IsPaused);
        Assert.Single(_audio.Effects);
    }

    [Fact]
    public void Screens_click_through_the_manager_until_it_is_destroyed()
    {
        var manager = Create();
        var clip = manager.LoadClip("Btn_sfx");

        // This click is the one heard. The next comes after effects were switched off, which shows
        // that clicks obey the manager's setting.
        UiSound.Play(clip);
        manager.SetSFXVolume(0);
        UiSound.Play(clip);
        // Destroying the node must clear both static references, or later screens would click
        // through a dead manager.
        manager.Node.Destroy();

        Assert.Single(_audio.Effects);
        Assert.Null(UiSound.Player);
        Assert.Null(CAudioManager.Instance);
    }

    [Fact]
    public void Without_a_sound_backend_the_state_is_kept_all_the_same()
    {
        // This store has no audio backend, and it must be in place before the manager is created.
        World.Reset(new AssetStore(_assets.Path));
        StoredKeys.BGM.Write(0);
        var manager = Create();

        manager.PlayBGM(manager.LoadClip("bgm02"));
        manager.PlaySFX("GetCoin");

        // Without a backend to ask, the state is read from the manager itself.
        Assert.Equal(0, manager.BGMVolume);
        Assert.Equal("bgm02", manager.CurrentBGM?.Name);
    }
}
