using Blocktide.Engine;
using Blocktide.Engine.Platform;
using Blocktide.Host.Ads;
using Blocktide.Host.Ledger;

namespace Blocktide.Host.Tests;

/// <summary>
/// Every host test gets its own data and assets folders and an empty bridge; the bridge and the log are
/// process-wide, so these tests run one at a time.
/// </summary>
[Collection(HostCollection.Name)]
public abstract class HostTest : IDisposable
{
    // Every wait ends as soon as what it waits for arrives; the bound only has to outlast a loaded machine.
    protected static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    private readonly string _root = Path.Combine(Path.GetTempPath(), "blocktide-host-" + Guid.NewGuid().ToString("N"));
    private readonly List<LocalHost> _hosts = [];
    private readonly List<(LogLevel Level, string Message)> _log = [];

    protected HostTest()
    {
        JavaBridge.Clear();
        Directory.CreateDirectory(DataFolder);
        Directory.CreateDirectory(AssetsFolder);
        Log.Written += Capture;
    }

    protected string DataFolder => Path.Combine(_root, "data");
    protected string AssetsFolder => Path.Combine(_root, "assets");

    protected IReadOnlyList<string> Errors
    {
        get
        {
            lock (_log) return _log.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        }
    }

    protected IReadOnlyList<string> Messages
    {
        get
        {
            lock (_log) return _log.Select(l => l.Message).ToList();
        }
    }

    /// <summary>Writes the assets' host.json; it is layered over the built-in configuration like the real one.</summary>
    protected void WriteHostJson(string json) => File.WriteAllText(Path.Combine(AssetsFolder, "host.json"), json);

    /// <summary>The repository's assets folder, with the shipped host.json, levels and textures.</summary>
    protected static string RepositoryAssets()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Blocktide.slnx"))) folder = folder.Parent;
        return Path.Combine(folder?.FullName ?? throw new DirectoryNotFoundException("repository root"), "assets");
    }

    /// <summary>
    /// A copy of the ledger's files as they lie on disk now, in a folder of its own: what a process killed at this
    /// moment leaves for the next start.
    /// </summary>
    protected string LedgerAsLeftByAKill()
    {
        var afterKill = Path.Combine(DataFolder, "after-kill");
        Directory.CreateDirectory(afterKill);
        foreach (var file in Directory.GetFiles(DataFolder, HostDatabase.FileName + "*"))
            File.Copy(file, Path.Combine(afterKill, Path.GetFileName(file)));
        return afterKill;
    }

    /// <summary>Writes a ledger as an older game left it, with the given tables and rows.</summary>
    protected void WriteOldLedger(string sql)
    {
        using (var old = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + Path.Combine(DataFolder, HostDatabase.FileName)))
        {
            old.Open();
            using var create = old.CreateCommand();
            create.CommandText = sql;
            create.ExecuteNonQuery();
        }
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
    }

    protected void WriteOverrides(string json) => File.WriteAllText(Path.Combine(DataFolder, "host-overrides.json"), json);

    protected LocalHost Attach(IAdPresenter? presenter = null, int seed = 7)
    {
        if (!File.Exists(Path.Combine(AssetsFolder, "host.json"))) WriteHostJson("{}");
        var host = LocalHost.Attach(DataFolder, AssetsFolder, presenter ?? new HeadlessAdPresenter(TimeSpan.Zero), seed);
        _hosts.Add(host);
        return host;
    }

    /// <summary>The object the game reaches for a class name, called by name with boxed arguments as the game does.</summary>
    protected static JavaObject Bridge(string className) => JavaBridge.GetStatic<JavaObject>(className, "sInstance");

    protected static JavaObject Sdk => Bridge(LocalHost.SdkCenterClass);
    protected static JavaObject Rules => Bridge(LocalHost.RewardRulesClass);

    private void Capture(LogLevel level, string message)
    {
        lock (_log) _log.Add((level, message));
    }

    public virtual void Dispose()
    {
        Log.Written -= Capture;
        foreach (var host in _hosts) host.Dispose();
        JavaBridge.Clear();
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
            // A host left open on purpose may still hold the file; the temp folder is cleaned by the system.
        }
        GC.SuppressFinalize(this);
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HostCollection
{
    public const string Name = "Host";
}
