using System.Text.RegularExpressions;
using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Storage;
using Blocktide.Game.Frame;
using Blocktide.Game.Startup;
using Blocktide.Game.Tests.Board;

namespace Blocktide.Game.Tests.Frame;

public sealed partial class EveryTextLocalisedTests : GameTest
{
    // Texts a label may show besides the table's: each language's own name in the language selector, and what is
    // left of a text once the table's texts are taken out when that is a number or a format: amounts, counts,
    // prices, times, multipliers and prize amounts ("x3", "X2", "x $0.5"), symbols.
    private static readonly IReadOnlyList<string> OwnNames = [.. LanguageChoices.Entries.Select(e => e.Name)];

    [GeneratedRegex(@"<color=[^>]*>|</color>")]
    private static partial Regex ColourTags();

    [GeneratedRegex(@"(?<![\p{L}])[xX×] ?\$?\d+")]
    private static partial Regex Multipliers();

    // Clock readings written with the unit letters of the language shown, such as "09d:08h:04m", "59m59s" or "999d".
    private static string WithoutClockReadings(string text)
    {
        foreach (var key in new[] { TextKeys.ClockDays, TextKeys.ClockMinutes, TextKeys.ClockSeconds })
            text = Regex.Replace(text, @"\d+" + Regex.Escape(CLocalization.GetValue(key)) + @"(?![\p{L}])", " ");
        return text;
    }

    [Fact]
    public void Every_screen_in_every_language_shows_only_texts_of_the_table()
    {
        World.Reset(new AssetStore(ShippedAssets.Root), new MemorySettingsStore());
        GameBootstrap.Build(World.Root, firstScreen: () => { });
        World.Run(2);
        var foreign = new List<string>();
        var visited = new HashSet<EUITYPE>();

        var tour = ScreenTour.Start(stop =>
        {
            visited.Add(stop.Type);
            var tableTexts = TableTextsOfTheLanguage();
            foreach (var label in stop.Screen.Node.GetComponentsInChildren<Label>())
            {
                if (!label.IsActiveAndEnabled || Residue(label.Text, tableTexts) is not { Length: > 0 } rest) continue;
                foreach (var name in OwnNames) if (label.Text == name) rest = "";
                if (rest.Any(char.IsLetter))
                    foreign.Add($"{stop.Type} #{stop.Sample} in {stop.Language}: \"{label.Text}\" on {label.Node.Name}");
            }
        });
        while (!tour.IsDone) World.Step(1f / 60f);

        Assert.Equal([.. ScreenTour.Screens()], visited.Order());
        Assert.True(foreign.Count == 0, $"{foreign.Count} texts not from the table:\n" + string.Join('\n', foreign.Distinct()));
    }

    // The table's texts in the chosen language, longest first; a text with a placeholder ("XX", "{0}") is taken in
    // the pieces around it.
    private static string[] TableTextsOfTheLanguage() =>
        [.. CLocalization.localizationDatas.Select(row => CLocalization.GetValue(row.Key))
            .SelectMany(text => Regex.Split(text, @"XX|\{\d+[^}]*\}"))
            .Select(piece => piece.Trim())
            .Where(piece => piece.Length > 1)
            .Distinct()
            .OrderByDescending(piece => piece.Length)];

    private static string Residue(string text, string[] tableTexts)
    {
        var rest = ColourTags().Replace(text, " ");
        foreach (var piece in tableTexts) rest = rest.Replace(piece, " ", StringComparison.Ordinal);
        return WithoutClockReadings(Multipliers().Replace(rest, " ")).Trim();
    }
}
