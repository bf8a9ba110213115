/*
 * Reads the options after the verb into one immutable record, starting from defaults and replacing
 * one property per option, so a repeated option keeps its last value. Bad input ends in an
 * exception, which LabCommand.Run turns into a usage message. Level ranges stay as given until
 * Levels cuts them to the number of levels that exist.
 */
using System.Globalization;
using Blocktide.Bot;
using Blocktide.LevelLab.Play;

namespace Blocktide.LevelLab;

/// <summary>The options every verb reads; each verb uses the ones it needs.</summary>
public sealed record LabOptions(
    string Assets, string Out, int Runs, IReadOnlyList<(int First, int Last)> Ranges, IReadOnlyList<string> Policies, int Workers, int Seed,
    bool Write, int Budget = 0, string? File = null)
{
    public static LabOptions Parse(IReadOnlyList<string> args)
    {
        // Both default folders hang off the parent of the assets folder found here; giving
        // --assets later does not move the output folder.
        var root = Path.GetDirectoryName(BotWorld.FindAssets())!;
        var options = new LabOptions(Path.Combine(root, "assets"), Path.Combine(root, "artifacts", "levellab"), 100,
            [(1, int.MaxValue)], Players.All, Environment.ProcessorCount, 20261225, false);
        for (var i = 0; i < args.Count; i++)
        {
            // The one option without a value, so it is handled before the next argument is
            // consumed.
            if (args[i] == "--write")
            {
                options = options with { Write = true };
                continue;
            }
            // Steps i onto the value, which is why the option's name is args[i - 1] below; when
            // nothing follows, i has not moved and the message still names the option.
            var value = i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            options = args[i - 1] switch
            {
                "--assets" => options with { Assets = Path.GetFullPath(value) },
                "--out" => options with { Out = Path.GetFullPath(value) },
                "--runs" => options with { Runs = Positive(value) },
                "--levels" => WithLevels(options, value),
                "--policy" => options with { Policies = PlayersIn(value) },
                "--budget" => options with { Budget = Positive(value) },
                "--file" => options with { File = Path.GetFullPath(value) },
                "--workers" => options with { Workers = Positive(value) },
                "--seed" => options with { Seed = int.Parse(value, CultureInfo.InvariantCulture) },
                _ => throw new ArgumentException($"unknown option {args[i - 1]}"),
            };
        }
        return options;
    }

    /// <summary>The level numbers asked for, cut to the levels there are.</summary>
    public IEnumerable<int> Levels(int levelCount) =>
        Ranges.SelectMany(r => Enumerable.Range(r.First, Math.Max(0, Math.Min(r.Last, levelCount) - r.First + 1))).Distinct().Order();

    /// <summary>
    /// Not cut to the existing levels, and gaps are ignored: "8-9,3" gives 3 here and 9 for
    /// LastLevel.
    /// </summary>
    public int FirstLevel => Ranges.Min(r => r.First);
    /// <summary>
    /// Stays int.MaxValue when --levels is not given.
    /// </summary>
    public int LastLevel => Ranges.Max(r => r.Last);

    // "all", or a comma-separated list of the players' names.
    private static IReadOnlyList<string> PlayersIn(string list) => list == "all" ? Players.All
        : list.Split(',').Select(p => Players.All.Contains(p) ? p : throw new ArgumentException($"unknown policy {p}")).ToList();

    // "A-B", one level, or a comma-separated list of either.
    private static LabOptions WithLevels(LabOptions options, string list) =>
        options with { Ranges = list.Split(',').Select(Range).ToList() };

    private static (int, int) Range(string range)
    {
        var parts = range.Split('-');
        var first = Positive(parts[0]);
        var last = parts.Length > 1 ? Positive(parts[1]) : first;
        // "5" becomes (5, 5) and "3-7" becomes (3, 7), while "7-3" and "1-2-3" are refused.
        if (parts.Length > 2 || last < first) throw new ArgumentException($"bad level range {range}");
        return (first, last);
    }

    /// <summary>
    /// Refusing zero lets a Budget of 0 mean that none was given, as PlayVerb reads it.
    /// </summary>
    private static int Positive(string text)
    {
        var value = int.Parse(text, CultureInfo.InvariantCulture);
        return value > 0 ? value : throw new ArgumentException($"{text} must be above zero");
    }
}
