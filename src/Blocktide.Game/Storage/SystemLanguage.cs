using System.Globalization;

namespace Blocktide.Game.Storage;

/// <summary>The languages the game speaks, in the platform's system-language numbering, and the device's own.</summary>
public static class SystemLanguage
{
    public const int English = 10;
    public const int French = 14;
    public const int German = 15;
    public const int Italian = 21;
    public const int Japanese = 22;
    public const int Portuguese = 28;
    public const int Russian = 30;
    public const int Spanish = 34;

    /// <summary>The user's interface language (or, without one, $LC_ALL / $LC_MESSAGES / $LANG); English when unknown.</summary>
    public static int Device()
    {
        var culture = CultureInfo.CurrentUICulture;
        if (culture.Name.Length > 0) return FromIsoCode(culture.TwoLetterISOLanguageName);
        var locale = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }
            .Select(Environment.GetEnvironmentVariable)
            .FirstOrDefault(v => !string.IsNullOrEmpty(v));
        return FromIsoCode(locale?.Split('_', '.', '-', '@')[0] ?? "");
    }

    /// <summary>The culture numbers are written in for a language; English (United States) for any the game does not speak.</summary>
    public static CultureInfo Culture(int language) => CultureInfo.GetCultureInfo(language switch
    {
        French => "fr-FR",
        German => "de-DE",
        Italian => "it-IT",
        Japanese => "ja-JP",
        Portuguese => "pt-BR",
        Russian => "ru-RU",
        Spanish => "es-ES",
        _ => "en-US",
    });

    /// <summary>The number of a two-letter ISO 639-1 code; English for any language the game does not speak.</summary>
    public static int FromIsoCode(string code) => code.ToLowerInvariant() switch
    {
        "fr" => French,
        "de" => German,
        "it" => Italian,
        "ja" => Japanese,
        "pt" => Portuguese,
        "ru" => Russian,
        "es" => Spanish,
        _ => English,
    };
}
