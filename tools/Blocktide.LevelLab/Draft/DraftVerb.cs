namespace Blocktide.LevelLab.Draft;

/// <summary>
/// Writes drafts of the planned levels (never over the development levels), each checked as validate checks it.
/// The move budgets are first guesses: tune sets them from playouts. Once shipped, a file is the level's source.
/// </summary>
public static class DraftVerb
{
    private const int FirstGuessMoves = 30;
    private const int DefaultLast = 200;

    public static int Run(LabOptions options)
    {
        var first = Math.Max(options.FirstLevel, LevelPlan.FirstDrafted);
        var last = options.LastLevel == int.MaxValue ? DefaultLast : options.LastLevel;
        var folder = Path.Combine(options.Assets, "Level");
        for (var level = first; level <= last; level++)
        {
            var board = LevelPlan.Draft(level, options.Seed);
            File.WriteAllText(Path.Combine(folder, $"Level{level}.json"), LevelWriter.Write(board, level, FirstGuessMoves));
        }
        Console.WriteLine($"drafted levels {first} to {last}; run validate, then tune");
        return ValidateVerb.Run(options);
    }
}
