using System.Reflection;

namespace Blocktide.Desktop;

/// <summary>The game's version, as the build stamps it from the project's Version.</summary>
public static class GameVersion
{
    public static string Number { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>What --version prints: the program's name and its version, as packaging tools read it.</summary>
    public static string Line => $"blocktide {Number}";
}
