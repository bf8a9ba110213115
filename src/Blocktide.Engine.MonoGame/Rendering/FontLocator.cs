using System.Diagnostics;

namespace Blocktide.Engine.MonoGame.Rendering;

/// <summary>
/// Finds the game's fonts on this machine: DejaVu Sans for Latin and Cyrillic, then IPA Gothic for Japanese (on
/// Windows Segoe UI), in the known folders first and through fontconfig only when they are not there (starting
/// fc-match costs more than the rest of the search). Whatever is missing is left out.
/// </summary>
public static class FontLocator
{
    public sealed record FontChoice(string Family, IReadOnlyList<string> KnownFiles);

    public static IReadOnlyList<FontChoice> Preferred { get; } = OperatingSystem.IsWindows() ? WindowsFonts() :
    [
        new("DejaVu Sans", ["/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf"]),
        new("IPAGothic",
        [
            "/usr/share/fonts/opentype/ipafont-gothic/ipag.ttf",
            "/usr/share/fonts/truetype/fonts-japanese-gothic.ttf",
        ]),
    ];

    // Windows has no fontconfig; Segoe UI (or Arial) carries Latin and Cyrillic, and the game's own font Japanese.
    private static IReadOnlyList<FontChoice> WindowsFonts()
    {
        var folder = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        return [new("Segoe UI", [Path.Combine(folder, "segoeui.ttf"), Path.Combine(folder, "arial.ttf")])];
    }

    /// <summary>
    /// Font files in fallback order. When none of the preferred families is there, the system's default
    /// sans-serif font stands in; an empty list means this machine has no usable font at all.
    /// </summary>
    public static IReadOnlyList<string> FindFontFiles(
        Func<string, (string Family, string File)?>? query = null, IReadOnlyList<FontChoice>? choices = null)
    {
        query ??= QueryFontconfig;
        var files = new List<string>();
        foreach (var choice in choices ?? Preferred)
        {
            var file = Find(choice, query);
            if (file != null && !files.Contains(file)) files.Add(file);
            else if (file == null) Log.Warning($"Font \"{choice.Family}\" not found; its glyphs fall back to other fonts");
        }
        if (files.Count == 0 && query("sans-serif") is { } any && IsFontFile(any.File))
            files.Add(any.File);
        return files;
    }

    private static string? Find(FontChoice choice, Func<string, (string Family, string File)?> query)
    {
        if (choice.KnownFiles.FirstOrDefault(File.Exists) is { } known) return known;
        if (query(choice.Family) is { } match && SameFamily(match.Family, choice.Family) && IsFontFile(match.File))
            return match.File;
        return null;
    }

    // fontconfig always answers with its best match, which may be another family, so the answer is checked.
    private static bool SameFamily(string answered, string wanted)
    {
        static string Squash(string s) => s.Replace(" ", "").ToLowerInvariant();
        return answered.Split(',').Any(f => Squash(f) == Squash(wanted));
    }

    private static bool IsFontFile(string file) =>
        File.Exists(file) && Path.GetExtension(file).ToLowerInvariant() is ".ttf" or ".otf";

    private static (string Family, string File)? QueryFontconfig(string family)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                ArgumentList = { "-f", "%{family}\n%{file}\n", family },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(start);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(5000) || process.ExitCode != 0) return null;
            var lines = output.Split('\n');
            return lines.Length >= 2 && lines[1].Length > 0 ? (lines[0], lines[1]) : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null; // no fontconfig on this machine: the known folders decide
        }
    }
}
