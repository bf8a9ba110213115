using Blocktide.Engine;

namespace Blocktide.Desktop.Replays;

/// <summary>
/// Writes a recording as the run goes: the header at once, every input the moment it arrives (flushed, so a crash
/// loses nothing before it), and where the run ended when it ends.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    private readonly StreamWriter _writer;

    public InputRecorder(string path, RecordingHeader header)
    {
        Path = System.IO.Path.GetFullPath(path);
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        _writer = new StreamWriter(Path, append: false) { AutoFlush = true };
        _writer.WriteLine(RecordingFile.HeaderLine(header));
        Log.Info($"Recording to {Path} (seed {header.Seed})");
    }

    public string Path { get; }

    /// <summary>Records an input that arrives now: it belongs after the frame the world has just stepped.</summary>
    public void Record(RecordedInput input) => _writer.WriteLine(RecordingFile.InputLineOf(input with { Frame = World.Clock.FrameCount }));

    public void Finish(RunSnapshot end)
    {
        _writer.WriteLine(RecordingFile.EndLine(end));
        Log.Info($"Recording finished: {Path}, {end.Frame} frames");
    }

    public void Dispose() => _writer.Dispose();
}
