namespace Blocktide.LevelLab.Draft;

/// <summary>
/// Writes drafts of the planned levels (never over the development levels), each checked as validate checks it.
/// The move budgets are first guesses: tune sets them from playouts. Once shipped, a file is the level's source.
/// </summary>
public static class DraftVerb
{
    private const int FirstGuessMoves = 30;

    public static int Run(LabOptions options)
    {
        // Drafts replace shipped files, so the levels are always named.
        if (options.LastLevel == int.MaxValue)
        {
            Console.Error.WriteLine("draft: name the levels to draft with --levels; their files are replaced");
            return 2;
        }
        var levels = options.Ranges.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1))
            .Where(l => l >= LevelPlan.FirstDrafted).Distinct().Order().ToList();
        var folder = Path.Combine(options.Assets, "Level");
        foreach (var level in levels)
        {
            var board = LevelPlan.Draft(level, options.Seed);
            File.WriteAllText(Path.Combine(folder, $"Level{level}.json"), LevelWriter.Write(board, level, FirstGuessMoves));
        }
        Console.WriteLine($"drafted {levels.Count} levels; run validate, then tune");
        return ValidateVerb.Run(options);
    }
}
