using Blocktide.Engine.Storage;
using Blocktide.Game.Storage;
using Blocktide.Host.Config;
using Blocktide.Host.Ledger;

namespace Blocktide.Suites;

/// <summary>
/// Damages one file at a time (the settings, a local storage file, the host's ledger, the player's host overrides,
/// or the shipped host.json in a copy of the game) and starts the desktop build headless on the data. The game must
/// run to its end, log the file it could not use, set a damaged file of the player's aside and keep the markers in
/// every other file.
/// </summary>
public sealed class DamagedFilesRun(string gameFolder, string workFolder, int seed)
{
    public const int Frames = 120;
    public const string GameAssembly = "Blocktide.dll";

    private const string ShippedHostJson = "assets/" + HostConfigLoader.FileName;

    /// <summary>The files damaged, relative to the data folder, or to the game's folder for the shipped one.</summary>
    public static readonly string[] Files =
    [
        FileSettingsStore.FileName, PUtil.LocalStorage.JsonFilePath(PlayerData.StorageKeys[0]), HostDatabase.FileName,
        HostConfigLoader.OverridesFileName, ShippedHostJson,
    ];

    // Damage to these is reported and their settings ignored; they are not the player's saved state, so nothing is moved.
    private static readonly string[] Configuration = [HostConfigLoader.OverridesFileName, ShippedHostJson];

    public int Cases, SetAside, Harmless;
    public readonly List<string> Faults = [];
    /// <summary>What the game logged for each kind of damage to each file (the first case of it).</summary>
    public readonly SortedDictionary<string, string> Logged = new(StringComparer.Ordinal);

    /// <summary>Every file with every damage, <paramref name="rounds"/> times with other cuts and bytes.</summary>
    public void Run(int rounds)
    {
        Directory.CreateDirectory(workFolder);
        var game = CopyGame(Path.Combine(workFolder, "game"));
        var baseline = Path.Combine(workFolder, "baseline");
        StartGame(game, baseline, "the undamaged start");
        PlayerData.Seed(baseline);
        var cases = Enumerable.Range(0, rounds).SelectMany(_ => Enum.GetValues<FileDamage>())
            .SelectMany(damage => Files.Select(file => (File: file, Damage: damage))).ToList();
        Parallel.ForEach(cases, new ParallelOptions { MaxDegreeOfParallelism = 4 },
            (c, _, index) => Check(c.File, c.Damage, game, baseline, new Random(seed + (int)index), Path.Combine(workFolder, $"case{index}")));
    }

    private void Check(string file, FileDamage damage, string pristineGame, string baseline, Random random, string folder)
    {
        var name = $"{file} {damage.ToString().ToLowerInvariant()}";
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        foreach (var path in Directory.GetFiles(baseline)) File.Copy(path, Path.Combine(data, Path.GetFileName(path)));
        var shipped = file == ShippedHostJson;
        var game = shipped ? CopyGame(Path.Combine(folder, "game")) : pristineGame;
        damage.Apply(Path.Combine(shipped ? game : data, file), random);

        var faults = new List<string>();
        if (StartGame(game, data, name) is { } startFault) faults.Add(startFault);
        var log = File.ReadAllLines(Path.Combine(data, "blocktide.log"));
        var (values, readBack) = PlayerData.Read(data);
        var fileName = Path.GetFileName(file);
        var named = log.Where(l => (l.Contains("[Error]") || l.Contains("[Warning]")) && l.Contains(fileName, StringComparison.Ordinal))
            .Concat(readBack.Where(l => l.Contains(fileName, StringComparison.Ordinal))).FirstOrDefault();
        // A cut through the ledger's free space only leaves a file that still checks whole and keeps its values.
        var harmless = named == null && values.TryGetValue(file, out var kept) && kept == PlayerData.Marker;
        if (named == null && !harmless) faults.Add("nothing logged about the damaged file");
        foreach (var (holder, value) in values)
            if (holder != file && value != PlayerData.Marker) faults.Add($"{holder} lost its value ({value} instead of {PlayerData.Marker})");
        var aside = Directory.GetFiles(data).Select(Path.GetFileName)
            .Where(f => f!.Contains(".corrupt-", StringComparison.Ordinal) || f.Contains(".damaged-", StringComparison.Ordinal)).ToList();
        var expected = Configuration.Contains(file) || harmless ? 0 : 1;
        if (aside.Count != expected || aside.Any(f => !f!.StartsWith(fileName + ".", StringComparison.Ordinal)))
            faults.Add($"set aside: [{string.Join(", ", aside)}], expected {(expected == 0 ? "nothing" : fileName + " only")}");
        lock (Faults)
        {
            Cases++;
            SetAside += aside.Count;
            if (harmless) Harmless++;
            Faults.AddRange(faults.Select(f => $"{name}: {f}"));
            if (named != null) Logged.TryAdd(name, named);
        }
    }

    /// <summary>Runs the game headless on a data folder; a description of what went wrong, or null.</summary>
    private static string? StartGame(string game, string data, string what)
    {
        using var child = ChildProcess.Start(Path.Combine(game, GameAssembly), "--headless", "--frames", $"{Frames}", "--data-dir", data);
        if (!child.WaitForExit(120_000))
        {
            child.Kill();
            return $"{what}: the game did not finish its {Frames} frames";
        }
        child.Kill();
        return child.ExitCode == 0 ? null : $"{what}: the game exited with {child.ExitCode}";
    }

    /// <summary>A copy of the built game with its assets, so the shipped files can be damaged.</summary>
    private string CopyGame(string target)
    {
        foreach (var source in Directory.GetFiles(gameFolder, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(target, Path.GetRelativePath(gameFolder, source));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(source, copy);
        }
        return target;
    }
}
