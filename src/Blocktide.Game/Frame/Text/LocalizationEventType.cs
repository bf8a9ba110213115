namespace Blocktide.Game.Frame;

/// <summary>What <see cref="CLocalizationEvent"/> announces.</summary>
public enum LocalizationEventType
{
    ChangeLanguage = 0,
}
