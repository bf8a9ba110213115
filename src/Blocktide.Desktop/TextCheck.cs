using System.Globalization;
using Blocktide.Engine;
using Blocktide.Game.Frame;
using Blocktide.Game.Startup;

namespace Blocktide.Desktop;

/// <summary>
/// The --text-check flag: tours every screen in every language in the window and measures every text in its box
/// with the fonts the renderer draws with; prints what does not fit, and a summary line.
/// </summary>
public sealed class TextCheck
{
    public const string Prefix = "Text check: ";

    private int _screens;
    private readonly List<string> _problems = new();

    /// <summary>Starts the tour; <paramref name="finished"/> gets whether every text fitted.</summary>
    public static void Start(Action<bool> finished)
    {
        var check = new TextCheck();
        ScreenTour.Start(check.Visit, () => finished(check.Report()));
    }

    private void Visit(ScreenTour.Stop stop)
    {
        _screens++;
        if (World.Assets.Renderer is not { } renderer) return;
        var where = $"{LanguageName(stop.Language)} {stop.Type}" + (stop.Sample > 0 ? $" #{stop.Sample}" : "");
        foreach (var problem in TextFitCheck.Problems(stop.Screen.Node, renderer))
            _problems.Add($"{where}: {problem}");
    }

    private bool Report()
    {
        foreach (var problem in _problems) Console.WriteLine(Prefix + problem);
        var summary = World.Assets.Renderer == null
            ? "no renderer to measure with"
            : $"{_screens.ToString(CultureInfo.InvariantCulture)} screens, {_problems.Count.ToString(CultureInfo.InvariantCulture)} texts do not fit";
        Console.WriteLine(Prefix + summary);
        Log.Info(Prefix + summary);
        return World.Assets.Renderer != null && _problems.Count == 0;
    }

    private static string LanguageName(int language) =>
        LanguageChoices.Entries.FirstOrDefault(e => e.Language == language).Name ?? language.ToString(CultureInfo.InvariantCulture);
}
