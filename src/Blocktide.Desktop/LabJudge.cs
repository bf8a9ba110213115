using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Blocktide.Game.Board;

namespace Blocktide.Desktop;

/// <summary>
/// The editor's judge: the level lab of the source tree, run as a child process on the saved file (its verdict
/// verb checks the level and plays it quickly). Without a built lab, the game's own loader judges alone and the
/// verdict says how to get the lab.
/// </summary>
public sealed class LabJudge(string? labAssembly, string assetsFolder) : ILevelJudge
{
    /// <summary>The environment variable naming the lab's assembly, instead of its Release build in the source tree.</summary>
    public const string LabVariable = "BLOCKTIDE_LEVELLAB";

    private const int QuickRuns = 20;

    /// <summary>The lab's assembly: the variable's, else the Release build under the source tree, else null.</summary>
    public static string? FindLab(string? sourceTree)
    {
        if (Environment.GetEnvironmentVariable(LabVariable) is { Length: > 0 } named) return File.Exists(named) ? named : null;
        if (sourceTree == null) return null;
        var built = Path.Combine(sourceTree, "tools", "Blocktide.LevelLab", "bin", "Release", "net10.0", "blocktide-levellab.dll");
        return File.Exists(built) ? built : null;
    }

    public async Task<LevelVerdict> Judge(string levelFile, int levelNumber)
    {
        if (labAssembly == null)
        {
            var loader = await new LoaderJudge().Judge(levelFile, levelNumber);
            return loader with { Problems = [.. loader.Problems, "no playout: the level lab is not built (bash scripts/levellab.sh validate builds it)"] };
        }
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { labAssembly, "verdict", "--file", levelFile, "--levels", levelNumber.ToString(CultureInfo.InvariantCulture),
                     "--runs", QuickRuns.ToString(CultureInfo.InvariantCulture), "--assets", assetsFolder })
            info.ArgumentList.Add(arg);
        info.Environment["ALSOFT_DRIVERS"] = "null";
        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        var line = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault();
        if (process.ExitCode != 0 || line == null)
            return new LevelVerdict([$"the level lab failed: {(await errors).Trim().Split('\n').LastOrDefault()}"], []);
        return Read(line);
    }

    /// <summary>The verdict from the lab's JSON line.</summary>
    public static LevelVerdict Read(string line)
    {
        using var json = JsonDocument.Parse(line);
        var root = json.RootElement;
        var problems = root.GetProperty("problems").EnumerateArray().Select(p => p.GetString() ?? "").ToList();
        var rates = root.GetProperty("winRates").EnumerateObject().Select(p => (p.Name, p.Value.GetDouble())).ToList();
        var outside = root.TryGetProperty("outside", out var players) ? players.EnumerateArray().Select(p => p.GetString() ?? "").ToList() : [];
        return new LevelVerdict(problems, rates, root.GetProperty("band").GetString() ?? "", outside);
    }
}
