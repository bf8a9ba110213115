using System.Globalization;
using System.Text;
using Blocktide.Engine;
using Blocktide.Engine.Platform;

namespace Blocktide.Desktop;

/// <summary>
/// Writes a crash report for every exception nothing handled into "crashes" in the data folder, one text file
/// per crash, named after the moment and the process.
/// </summary>
public sealed class FileCrashReporter(string dataFolder) : ICrashReporter
{
    public const string FolderName = "crashes";

    private string _appId = "";
    private bool _handling;

    public string Folder { get; } = Path.Combine(dataFolder, FolderName);

    /// <summary>The recording of the running game, named in every report so the crash can be replayed; null when none runs.</summary>
    public string? RecordingPath { get; set; }

    public void Init(string appId) => _appId = appId;

    public void EnableExceptionHandler()
    {
        if (_handling) return;
        _handling = true;
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception exception) Write(exception);
        };
        TaskScheduler.UnobservedTaskException += (_, e) => Write(e.Exception);
    }

    /// <summary>Writes one report; returns its path, or null when it could not be written (logged).</summary>
    public string? Write(Exception exception)
    {
        var now = DateTime.Now;
        var path = Path.Combine(Folder, string.Create(CultureInfo.InvariantCulture,
            $"crash-{now:yyyyMMdd-HHmmss-fff}-{Environment.ProcessId}.txt"));
        var report = new StringBuilder()
            .AppendLine(CultureInfo.InvariantCulture, $"app: {_appId}")
            .AppendLine(CultureInfo.InvariantCulture, $"time: {now:O}")
            .AppendLine(CultureInfo.InvariantCulture, $"runtime: {Environment.Version} on {Environment.OSVersion}");
        if (RecordingPath != null) report.AppendLine(CultureInfo.InvariantCulture, $"recording: {RecordingPath}");
        report
            .AppendLine()
            .AppendLine(exception.ToString());
        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllText(path, report.ToString());
            Log.Error($"Crash report written: {path}");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The crash report could not be written to {path}: {e.Message}");
            return null;
        }
    }
}
