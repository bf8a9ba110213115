/*
 * Turns the bot's arguments into an immutable options record, starting from defaults and replacing
 * one setting per name and value pair.
 */
using System.Globalization;

namespace Blocktide.Bot;

/// <summary>The bot's command line: <c>--runs N</c> per level, <c>--seed S</c>, <c>--levels A-B</c> (or one id).</summary>
public sealed record BotOptions(int Runs, int Seed, int FirstLevel, int LastLevel)
{
    public const string Usage = "usage: blocktide-bot [--runs N] [--seed S] [--levels FIRST-LAST]";

    public static BotOptions Parse(IReadOnlyList<string> args)
    {
        // Without arguments: 200 runs on each of levels 1 to 17, with a fixed seed. A repeated
        // option overrides the earlier one.
        var options = new BotOptions(200, 20261223, 1, 17);
        for (var i = 0; i < args.Count; i++)
        {
            // The value is checked before the name, so an unknown option in last place is reported
            // as needing a value.
            var value = i + 1 < args.Count ? args[i + 1] : throw new ArgumentException($"{args[i]} needs a value");
            options = args[i] switch
            {
                "--runs" => options with { Runs = Positive(value) },
                "--seed" => options with { Seed = int.Parse(value, CultureInfo.InvariantCulture) },
                "--levels" => WithLevels(options, value),
                _ => throw new ArgumentException($"unknown option {args[i]}"),
            };
            // Steps over the value just used.
            i++;
        }
        return options;
    }

    private static BotOptions WithLevels(BotOptions options, string range)
    {
        // "5" gives levels 5 to 5 and "3-7" gives 3 to 7; "7-3" and "1-2-3" throw.
        var parts = range.Split('-');
        var first = Positive(parts[0]);
        var last = parts.Length > 1 ? Positive(parts[1]) : first;
        if (parts.Length > 2 || last < first) throw new ArgumentException($"bad level range {range}");
        return options with { FirstLevel = first, LastLevel = last };
    }

    private static int Positive(string text)
    {
        var value = int.Parse(text, CultureInfo.InvariantCulture);
        return value > 0 ? value : throw new ArgumentException($"{text} must be above zero");
    }
}
