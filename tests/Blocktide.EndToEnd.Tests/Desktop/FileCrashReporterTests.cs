/*
 * Writes crash reports into a temporary folder and reads them back, checking the identifier given
 * to Init, the exception and the recording path. Write returns the report's path, or null when it
 * could not be written.
 */
using Blocktide.Desktop;

namespace Blocktide.EndToEnd.Tests.Desktop;

public sealed class FileCrashReporterTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("blocktide-crash-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(null)]
    [InlineData("/home/player/bug.jsonl")]
    public void A_report_names_the_application_the_exception_and_the_running_recording(string? recording)
    {
        var reporter = new FileCrashReporter(_folder) { RecordingPath = recording };
        reporter.Init("0b1d7c3e5a");
        var path = reporter.Write(new InvalidOperationException("the board fell over"));

        Assert.Equal(Path.Combine(_folder, FileCrashReporter.FolderName), Path.GetDirectoryName(path));
        var text = File.ReadAllText(path!);
        Assert.Contains("app: 0b1d7c3e5a", text);
        Assert.Contains("InvalidOperationException: the board fell over", text);
        // With no recording the searched text is the bare label and a line break, so a report with
        // an empty recording line fails as well.
        Assert.Equal(recording != null, text.Contains($"recording: {recording}\n", StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_reported_not_thrown()
    {
        // A plain file stands where the reporter wants a folder, so nothing can be created beneath
        // it.
        var blocked = Path.Combine(_folder, "file");
        File.WriteAllText(blocked, "");
        Assert.Null(new FileCrashReporter(blocked).Write(new Exception("x")));
    }
}
