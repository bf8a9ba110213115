using Blocktide.Engine.Input;
using Blocktide.Engine.Platform;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Bridge;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Menu;

// The settings panel: the effects and music volumes, vibration (or the screen shake standing in for it, or nothing where
// neither happens), full screen where the platform has it, reduced motion, the language, and the privacy, terms and
// contact links.
public sealed partial class CUIMainMenu
{
    public const int VibrationIndex = 2;
    public const int FullScreenIndex = 3;
    public const int MotionIndex = 4;
    public const float VolumeTrackWidth = 170;

    /// <summary>The selector's languages, in its order.</summary>
    public static readonly IReadOnlyList<(int Language, string Name)> Languages =
    [
        (SystemLanguage.English, "English"), (SystemLanguage.French, "Français"), (SystemLanguage.German, "Deutsch"),
        (SystemLanguage.Russian, "Русский"), (SystemLanguage.Japanese, "日本語"), (SystemLanguage.Spanish, "Español"),
        (SystemLanguage.Portuguese, "Português"), (SystemLanguage.Italian, "Italiano"),
    ];

    public Slider sldSfx { get; private set; } = null!;
    public Slider sldBgm { get; private set; } = null!;
    public Button btnVibration { get; private set; } = null!;
    private Button btnFullScreen = null!;
    private Button btnMotion = null!;
    private Button btnPrivacy = null!;
    private Button btnTerms = null!;
    private Button btnContactUs = null!;
    private Toggle[] language = [];

    public static readonly Color clickOn = UiPalette.Go;
    public static readonly Color clickOff = UiPalette.Disabled;

    private void BindSettings()
    {
        sldSfx = Node.Part<Slider>("sldSfx");
        sldBgm = Node.Part<Slider>("sldBgm");
        btnVibration = Node.Part<Button>("btnVibration");
        btnFullScreen = Node.Part<Button>("btnFullScreen");
        btnMotion = Node.Part<Button>("btnMotion");
        btnPrivacy = Node.Part<Button>("btnPrivacy");
        btnTerms = Node.Part<Button>("btnTerms");
        btnContactUs = Node.Part<Button>("btnContactUs");
        language = [.. Languages.Select(l => Node.Part<Toggle>("lang" + l.Language))];
    }

    private void WireSettings()
    {
        sldSfx.OnValueChanged.AddListener(percent => SetVolume(sldSfx, CAudioManager.Instance.SetEffectsPercent, percent));
        sldBgm.OnValueChanged.AddListener(percent => SetVolume(sldBgm, CAudioManager.Instance.SetMusicPercent, percent));
        btnVibration.OnClick.AddListener(() => FlipVolume(StoredKeys.Vibration, StoredKeys.Vibration.Write, VibrationIndex));
        btnFullScreen.OnClick.AddListener(FlipFullScreen);
        btnMotion.OnClick.AddListener(() => FlipVolume(StoredKeys.ReduceMotion, StoredKeys.ReduceMotion.Write, MotionIndex));
        btnPrivacy.OnClick.AddListener(() => Link(Core_GameBrigdeMgr.Jump2PrivacyCenter));
        btnTerms.OnClick.AddListener(() => Link(Core_GameBrigdeMgr.Jump2TermsUseCenter));
        btnContactUs.OnClick.AddListener(() => Link(Core_GameBrigdeMgr.Jump2Email));
        for (var i = 0; i < language.Length; i++)
        {
            var code = Languages[i].Language;
            language[i].OnValueChanged.AddListener(on =>
            {
                if (!on) return;
                PlayClipBtn();
                CLocalization.SetLanguage(code);
            });
        }
    }

    /// <summary>Selects the chosen language's entry; any language the selector lacks shows English.</summary>
    private void InitLanguage()
    {
        var index = Math.Max(0, Languages.ToList().FindIndex(l => l.Language == CLocalization.curLanguage));
        for (var i = 0; i < language.Length; i++) language[i].SetIsOnWithoutNotify(i == index);
    }

    private void ShowSoundSettings()
    {
        ShowVolume(sldSfx, CAudioManager.Instance.EffectsPercent);
        ShowVolume(sldBgm, CAudioManager.Instance.MusicPercent);
        var haptics = HapticsSetting.CaptionKey;
        foreach (var part in new[] { "label", "icon" }) Node.Part(part + VibrationIndex).SetActive(haptics != null);
        btnVibration.Node.SetActive(haptics != null);
        if (haptics != null) Node.Part<CLocalizationText>("label" + VibrationIndex).Key = haptics;
        ShowToggle(VibrationIndex, StoredKeys.Vibration.Read() == 1);
        ShowToggle(MotionIndex, StoredKeys.ReduceMotion.Read() == 1);
        var screenMode = ScreenModes.Current;
        btnFullScreen.Node.SetActive(screenMode != null);
        Node.Part("label" + FullScreenIndex).SetActive(screenMode != null);
        if (screenMode != null) ShowToggle(FullScreenIndex, screenMode.IsFullScreen);
    }

    private void FlipFullScreen()
    {
        if (!_handleAble || ScreenModes.Current is not { } screenMode) return;
        PlayClipBtn();
        screenMode.SetFullScreen(!screenMode.IsFullScreen);
        ShowToggle(FullScreenIndex, screenMode.IsFullScreen);
    }

    // 1 becomes 0, anything else becomes 1.
    private void FlipVolume(StoredInt key, Action<int> set, int index)
    {
        if (!_handleAble) return;
        PlayClipBtn();
        var on = key.Read() != 1;
        set(on ? 1 : 0);
        ShowToggle(index, on);
    }

    // A slider is set by the player as it moves; the sound follows at once.
    private void SetVolume(Slider slider, Action<int> set, int percent)
    {
        set(percent);
        ShowVolume(slider, percent);
    }

    private static void ShowVolume(Slider slider, int percent)
    {
        slider.SetValueWithoutNotify(percent);
        slider.Node.Part<Label>("value").Text = percent.ToString(System.Globalization.CultureInfo.InvariantCulture);
        slider.Node.Part<Image>("handle").Color = percent > 0 ? clickOn : clickOff;
    }

    private void ShowToggle(int index, bool on)
    {
        var button = index switch { VibrationIndex => btnVibration, FullScreenIndex => btnFullScreen, _ => btnMotion };
        button.Node.GetComponent<Image>()!.Color = on ? clickOn : clickOff;
        button.Node.Part("on").SetActive(on);
        button.Node.Part("off").SetActive(!on);
    }

    private void Link(Action open)
    {
        if (!_handleAble) return;
        PlayClipBtn();
        open();
    }
}
