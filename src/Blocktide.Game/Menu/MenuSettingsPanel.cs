using Blocktide.Engine.Input;
using Blocktide.Engine.Platform;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Menu;

/// <summary>
/// The settings panel's controls and how each shows its setting: the two volume sliders, the vibration, full
/// screen and reduced-motion switches (a row hides where the platform has no such thing), the language entries and
/// the three links.
/// </summary>
public sealed class MenuSettingsPanel
{
    public const int VibrationIndex = 2;
    public const int FullScreenIndex = 3;
    public const int MotionIndex = 4;

    /// <summary>The selector's languages, in its order.</summary>
    public static readonly IReadOnlyList<(int Language, string Name)> Languages =
    [
        (SystemLanguage.English, "English"), (SystemLanguage.French, "Français"), (SystemLanguage.German, "Deutsch"),
        (SystemLanguage.Russian, "Русский"), (SystemLanguage.Japanese, "日本語"), (SystemLanguage.Spanish, "Español"),
        (SystemLanguage.Portuguese, "Português"), (SystemLanguage.Italian, "Italiano"),
    ];

    public static readonly Color On = UiPalette.Go;
    public static readonly Color Off = UiPalette.Disabled;

    private readonly Node _screen;

    public MenuSettingsPanel(Node screen)
    {
        _screen = screen;
        Sfx = screen.Part<Slider>("sldSfx");
        Bgm = screen.Part<Slider>("sldBgm");
        Vibration = screen.Part<Button>("btnVibration");
        FullScreen = screen.Part<Button>("btnFullScreen");
        Motion = screen.Part<Button>("btnMotion");
        Privacy = screen.Part<Button>("btnPrivacy");
        Terms = screen.Part<Button>("btnTerms");
        ContactUs = screen.Part<Button>("btnContactUs");
        LanguageEntries = [.. Languages.Select(l => screen.Part<Toggle>("lang" + l.Language))];
    }

    public Slider Sfx { get; }
    public Slider Bgm { get; }
    public Button Vibration { get; }
    public Button FullScreen { get; }
    public Button Motion { get; }
    public Button Privacy { get; }
    public Button Terms { get; }
    public Button ContactUs { get; }
    /// <summary>One entry per <see cref="Languages"/> row, in its order.</summary>
    public IReadOnlyList<Toggle> LanguageEntries { get; }

    /// <summary>Selects the chosen language's entry; any language the selector lacks shows English.</summary>
    public void ShowLanguage(int chosen)
    {
        var index = Math.Max(0, Languages.ToList().FindIndex(l => l.Language == chosen));
        for (var i = 0; i < LanguageEntries.Count; i++) LanguageEntries[i].SetIsOnWithoutNotify(i == index);
    }

    /// <summary>The volumes, the switches as stored, and only the rows this platform has.</summary>
    public void ShowSettings(int effectsPercent, int musicPercent)
    {
        ShowVolume(Sfx, effectsPercent);
        ShowVolume(Bgm, musicPercent);
        var haptics = HapticsSetting.CaptionKey;
        foreach (var part in new[] { "label", "icon" }) _screen.Part(part + VibrationIndex).SetActive(haptics != null);
        Vibration.Node.SetActive(haptics != null);
        if (haptics != null) _screen.Part<CLocalizationText>("label" + VibrationIndex).Key = haptics;
        ShowSwitch(VibrationIndex, StoredKeys.Vibration.Read() == 1);
        ShowSwitch(MotionIndex, StoredKeys.ReduceMotion.Read() == 1);
        var screenMode = ScreenModes.Current;
        FullScreen.Node.SetActive(screenMode != null);
        _screen.Part("label" + FullScreenIndex).SetActive(screenMode != null);
        if (screenMode != null) ShowSwitch(FullScreenIndex, screenMode.IsFullScreen);
    }

    public static void ShowVolume(Slider slider, int percent)
    {
        slider.SetValueWithoutNotify(percent);
        slider.Node.Part<Label>("value").Text = percent.ToString(System.Globalization.CultureInfo.InvariantCulture);
        slider.Node.Part<Image>("handle").Color = percent > 0 ? On : Off;
    }

    public void ShowSwitch(int index, bool on)
    {
        var button = index switch { VibrationIndex => Vibration, FullScreenIndex => FullScreen, _ => Motion };
        button.Node.GetComponent<Image>()!.Color = on ? On : Off;
        button.Node.Part("on").SetActive(on);
        button.Node.Part("off").SetActive(!on);
    }
}
