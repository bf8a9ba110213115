namespace Blocktide.Game.Bridge;

/// <summary>Names of the settings-store keys the host bridge reads and writes.</summary>
internal static class SdkSettingKeys
{
    /// <summary>int: 1 after the first launch; the open ad is loaded from the second launch on.</summary>
    public const string AdFirstOpen = "ad_first_open";

    /// <summary>Suffix of a placement's event key for its int count of display requests since the last display.</summary>
    public const string CountSuffix = "count";

    /// <summary>Suffix after <see cref="CountSuffix"/> for the int count of displays so far.</summary>
    public const string FirstSuffix = "first";

    /// <summary>Suffix of a placement's event key for the time of its last display (UTC milliseconds as text).</summary>
    public const string TimeSuffix = "time";

    /// <summary>float: accumulated play time in seconds.</summary>
    public const string SdkTime = "sdk_time_key";

    /// <summary>int: index of the level to play, from 0.</summary>
    public const string Level = "Level";

    /// <summary>string: the materia lucky-draw rewards, {"target":[...]}.</summary>
    public const string MateriaLucky = "MateriaLucky";
}
