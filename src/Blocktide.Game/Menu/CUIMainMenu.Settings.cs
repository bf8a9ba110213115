using Blocktide.Engine.Input;
using Blocktide.Engine.Platform;
using Blocktide.Game.Bridge;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Menu;

// The settings panel: the effects and music volumes, vibration (or the screen shake standing in for it, or nothing where
// neither happens), full screen where the platform has it, reduced motion, the language, and the privacy, terms and
// contact links.
public sealed partial class CUIMainMenu
{
    public const int VibrationIndex = MenuSettingsPanel.VibrationIndex;
    public const float VolumeTrackWidth = 170;

    /// <summary>The panel's controls; <see cref="sldSfx"/>, <see cref="sldBgm"/> and <see cref="btnVibration"/> read it.</summary>
    private MenuSettingsPanel _settings = null!;
    public Slider sldSfx => _settings.Sfx;
    public Slider sldBgm => _settings.Bgm;
    public Button btnVibration => _settings.Vibration;

    private void BindSettings() => _settings = new MenuSettingsPanel(Node);

    private void WireSettings()
    {
        var panel = _settings;
        panel.Sfx.OnValueChanged.AddListener(percent => SetVolume(panel.Sfx, CAudioManager.Instance.SetEffectsPercent, percent));
        panel.Bgm.OnValueChanged.AddListener(percent => SetVolume(panel.Bgm, CAudioManager.Instance.SetMusicPercent, percent));
        panel.Vibration.OnClick.AddListener(() => FlipSwitch(StoredKeys.Vibration, MenuSettingsPanel.VibrationIndex));
        panel.FullScreen.OnClick.AddListener(FlipFullScreen);
        panel.Motion.OnClick.AddListener(() => FlipSwitch(StoredKeys.ReduceMotion, MenuSettingsPanel.MotionIndex));
        panel.Privacy.OnClick.AddListener(() => Link(Core_GameBrigdeMgr.Jump2PrivacyCenter));
        panel.Terms.OnClick.AddListener(() => Link(Core_GameBrigdeMgr.Jump2TermsUseCenter));
        panel.ContactUs.OnClick.AddListener(() => Link(Core_GameBrigdeMgr.Jump2Email));
        for (var i = 0; i < panel.LanguageEntries.Count; i++)
        {
            var code = MenuSettingsPanel.Languages[i].Language;
            panel.LanguageEntries[i].OnValueChanged.AddListener(on =>
            {
                if (!on) return;
                PlayClipBtn();
                CLocalization.SetLanguage(code);
            });
        }
    }

    private void InitLanguage() => _settings.ShowLanguage(CLocalization.curLanguage);

    private void ShowSoundSettings() =>
        _settings.ShowSettings(CAudioManager.Instance.EffectsPercent, CAudioManager.Instance.MusicPercent);

    private void FlipFullScreen()
    {
        if (!_handleAble || ScreenModes.Current is not { } screenMode) return;
        PlayClipBtn();
        screenMode.SetFullScreen(!screenMode.IsFullScreen);
        _settings.ShowSwitch(MenuSettingsPanel.FullScreenIndex, screenMode.IsFullScreen);
    }

    // 1 becomes 0, anything else becomes 1.
    private void FlipSwitch(StoredInt key, int index)
    {
        if (!_handleAble) return;
        PlayClipBtn();
        var on = key.Read() != 1;
        key.Write(on ? 1 : 0);
        _settings.ShowSwitch(index, on);
    }

    // A slider is set by the player as it moves; the sound follows at once.
    private static void SetVolume(Slider slider, Action<int> set, int percent)
    {
        set(percent);
        MenuSettingsPanel.ShowVolume(slider, percent);
    }

    private void Link(Action open)
    {
        if (!_handleAble) return;
        PlayClipBtn();
        open();
    }
}
