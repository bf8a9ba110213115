using System.Text.Json;

namespace Blocktide.LevelLab.Play;

/// <summary>The results file of the last play, read by the report.</summary>
public sealed record PlayResults(double Seconds, int Workers, double MovesPerSecondPerCore, List<LevelSummary> Levels)
{
    public static string PathIn(string outFolder) => System.IO.Path.Combine(outFolder, "play.json");

    public void Save(string outFolder)
    {
        Directory.CreateDirectory(outFolder);
        File.WriteAllText(PathIn(outFolder), JsonSerializer.Serialize(this, LabJson.Options));
    }

    public static PlayResults Load(string outFolder) =>
        JsonSerializer.Deserialize<PlayResults>(File.ReadAllText(PathIn(outFolder)), LabJson.Options)!;

    public LevelSummary? Of(int level, string policy) => Levels.FirstOrDefault(l => l.Level == level && l.Policy == policy);
}
