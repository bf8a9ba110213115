using System.Text.Json;

namespace Blocktide.LevelLab.Play;

/// <summary>The results file of the last play, read by the report.</summary>
public sealed record PlayResults(double Seconds, int Workers, double MovesPerSecondPerCore, List<LevelSummary> Levels)
{
    public static string PathIn(string outFolder) => System.IO.Path.Combine(outFolder, "play.json");

    /// <summary>
    /// Saves the results; a play of some levels replaces just those in the saved results, which keep the timing of
    /// the larger play.
    /// </summary>
    public PlayResults Save(string outFolder)
    {
        Directory.CreateDirectory(outFolder);
        var merged = this;
        if (File.Exists(PathIn(outFolder)) && Load(outFolder) is var old && old.Levels.Count > Levels.Count)
        {
            var played = Levels.Select(l => l.Level).ToHashSet();
            merged = old with { Levels = [.. old.Levels.Where(l => !played.Contains(l.Level)).Concat(Levels).OrderBy(l => l.Level).ThenBy(l => l.Policy)] };
        }
        File.WriteAllText(PathIn(outFolder), JsonSerializer.Serialize(merged, LabJson.Options));
        return merged;
    }

    public static PlayResults Load(string outFolder) =>
        JsonSerializer.Deserialize<PlayResults>(File.ReadAllText(PathIn(outFolder)), LabJson.Options)!;

    public LevelSummary? Of(int level, string policy) => Levels.FirstOrDefault(l => l.Level == level && l.Policy == policy);
}
