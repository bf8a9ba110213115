namespace Blocktide.Desktop.Replays;

/// <summary>
/// How a recorded run started: the seed, the flags that shape the game (the development screen opened at start and
/// the buttons pressed by name among them: they are no input of the player's), and the player's files from the data
/// folder (settings, local storage, the local host's ledger) as they were, base64-encoded by file name.
/// </summary>
public sealed record RecordingHeader
{
    public const int CurrentVersion = 1;

    public int Version { get; init; } = CurrentVersion;
    public int Seed { get; init; }
    public HostMode Host { get; init; }
    public int? Level { get; init; }
    public bool Dev { get; init; }
    public string? Open { get; init; }
    public IReadOnlyList<DevPress>? Press { get; init; }
    public Dictionary<string, string> Files { get; init; } = new();
}
