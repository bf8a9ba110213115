using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Blocktide.Engine.Input;

namespace Blocktide.Desktop.Replays;

/// <summary>
/// A recording on disk, one JSON object a line so that it is whole up to its last input even when the game crashed:
/// the header first, then every input, then (when the run ended normally) where it ended.
/// </summary>
public sealed class RecordingFile
{
    /// <summary>The longest run a recording may describe: twelve hours of frames at 60 a second.</summary>
    public const long MaxFrames = 60L * 60 * 60 * 12;

    internal static readonly JsonSerializerOptions Json = new() { Converters = { new JsonStringEnumConverter() } };

    private RecordingFile(RecordingHeader header, IReadOnlyList<RecordedInput> inputs, RunSnapshot? end) =>
        (Header, Inputs, End) = (header, inputs, end);

    public RecordingHeader Header { get; }
    public IReadOnlyList<RecordedInput> Inputs { get; }

    /// <summary>Where the recorded run ended, or null when it did not end normally (a crash).</summary>
    public RunSnapshot? End { get; }

    /// <summary>Reads a recording; throws <see cref="InvalidDataException"/> naming the line that is not one.</summary>
    public static RecordingFile Read(string path)
    {
        RecordingHeader? header = null;
        var inputs = new List<RecordedInput>();
        RunSnapshot? end = null;
        var number = 0;
        foreach (var line in File.ReadLines(path))
        {
            number++;
            if (line.Length == 0) continue;
            try
            {
                var node = JsonNode.Parse(line) as JsonObject ?? throw new JsonException("not an object");
                if (node["header"] is { } h) header = h.Deserialize<RecordingHeader>(Json);
                else if (node["input"] is { } i) inputs.Add(i.Deserialize<InputLine>(Json)!.ToInput());
                else if (node["end"] is { } e) end = e.Deserialize<RunSnapshot>(Json);
                else throw new JsonException("neither a header, an input nor an end");
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
            {
                throw new InvalidDataException($"{path}, line {number}: {e.Message}");
            }
        }
        if (header == null) throw new InvalidDataException($"{path} has no header line");
        if (header.Version != RecordingHeader.CurrentVersion)
            throw new InvalidDataException($"{path} is a version {header.Version} recording; this game reads version {RecordingHeader.CurrentVersion}");
        if (header.Files == null || header.Files.Values.Any(v => v == null))
            throw new InvalidDataException($"{path}: the header's files are missing");
        foreach (var frame in inputs.Select(i => i.Frame).Append(end?.Frame ?? 0))
            if (frame is < 0 or > MaxFrames)
                throw new InvalidDataException($"{path}: frame {frame} is outside 0 to {MaxFrames}");
        return new RecordingFile(header, inputs, end);
    }

    internal static string HeaderLine(RecordingHeader header) => new JsonObject { ["header"] = JsonSerializer.SerializeToNode(header, Json) }.ToJsonString();

    internal static string InputLineOf(RecordedInput input) =>
        new JsonObject { ["input"] = JsonSerializer.SerializeToNode(InputLine.Of(input), Json) }.ToJsonString();

    internal static string EndLine(RunSnapshot end) => new JsonObject { ["end"] = JsonSerializer.SerializeToNode(end, Json) }.ToJsonString();

    private sealed record InputLine(long Frame, RecordedInputKind Kind, float X, float Y, Key Key, string? Text, PadButton Pad = default)
    {
        public static InputLine Of(RecordedInput i) =>
            new(i.Frame, i.Kind, i.Position.X, i.Position.Y, i.Key, i.Kind == RecordedInputKind.Text ? i.Character.ToString() : null, i.Pad);

        public RecordedInput ToInput()
        {
            if (Kind == RecordedInputKind.Text && Text is not { Length: 1 })
                throw new FormatException("a typed character must be one character");
            return new(Frame, Kind, new Vector2(X, Y), Key, Text is { Length: > 0 } t ? t[0] : '\0', Pad);
        }
    }
}
