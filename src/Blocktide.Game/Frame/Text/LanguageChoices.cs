using Blocktide.Game.Storage;

namespace Blocktide.Game.Frame;

/// <summary>The entries of the language selector, in its order, each named in its own language.</summary>
public static class LanguageChoices
{
    public static readonly IReadOnlyList<(int Language, string Name)> Entries =
    [
        (SystemLanguage.English, "English"),
        (SystemLanguage.French, "Français"),
        (SystemLanguage.German, "Deutsch"),
        (SystemLanguage.Russian, "Русский"),
        (SystemLanguage.Japanese, "日本語"),
        (SystemLanguage.Spanish, "Español"),
        (SystemLanguage.Portuguese, "Português"),
        (SystemLanguage.Italian, "Italiano"),
    ];

    /// <summary>The entry to show selected for a language: its own, or English for a language the game does not speak.</summary>
    public static int IndexOf(int language)
    {
        for (var i = 0; i < Entries.Count; i++)
            if (Entries[i].Language == language) return i;
        return 0;
    }
}
