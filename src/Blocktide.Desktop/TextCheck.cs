using System.Globalization;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Game.Frame;
using Blocktide.Game.Startup;

namespace Blocktide.Desktop;

/// <summary>
/// The --text-check flag: tours every screen in every language in the window, laid out as a portrait window and as
/// wide ones show it, and measures every text in its box with the fonts the renderer draws with; prints what does
/// not fit, and a summary line. The world's view is the check's while it runs, whatever the window's shape.
/// </summary>
public sealed class TextCheck
{
    public const string Prefix = "Text check: ";

    /// <summary>The windows each screen is laid out for: the portrait design, and the landscape arrangement at its
    /// tallest design space (16:10) and at its shortest (16:9 and wider).</summary>
    private static readonly (int Width, int Height)[] Windows = [(720, 1280), (1280, 800), (1920, 1080)];

    private int _screens;
    private string _window = "";
    private readonly List<string> _problems = new();

    /// <summary>Starts the tours; <paramref name="finished"/> gets whether every text fitted.</summary>
    public static void Start(Action<bool> finished)
    {
        var check = new TextCheck();
        check.Tour(0, () => finished(check.Report()));
    }

    private void Tour(int window, Action done)
    {
        if (window == Windows.Length)
        {
            done();
            return;
        }
        var (width, height) = Windows[window];
        _window = string.Create(CultureInfo.InvariantCulture, $"{width}x{height}");
        World.SetView(ViewLayout.For(width, height));
        ScreenTour.Start(Visit, () => Tour(window + 1, done));
    }

    private void Visit(ScreenTour.Stop stop)
    {
        _screens++;
        if (World.Assets.Renderer is not { } renderer) return;
        var where = $"{_window} {LanguageName(stop.Language)} {stop.Type}" + (stop.Sample > 0 ? $" #{stop.Sample}" : "");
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
