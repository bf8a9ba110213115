/*
 * Records headless plays in this process, replays them and checks that each replay reaches the
 * recorded end. Record runs the game with Play as the player and reads the recording back; Replay
 * sets up a run from a recording and returns its exit code, 0 when the end matches and 1 when it
 * does not. Both work on the process-wide World and CUIManager, which outlive a single run, so
 * Dispose resets the world after each test. Other tests hand ReplaySetup broken recordings and
 * expect a reason.
 */
using System.Numerics;
using Blocktide.Desktop;
using Blocktide.Desktop.Replays;
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;

namespace Blocktide.EndToEnd.Tests.Desktop.Replays;

/// <summary>Runs the game in this process: the world is one per process, so these run one at a time.</summary>
[Collection(InProcessWorldCollection.Name)]
public sealed class ReplayTests : IDisposable
{
    /// <summary>
    /// Play taps on every tenth frame at most, so a recorded play has no more than 150 taps.
    /// </summary>
    private const int Frames = 1500;

    private readonly string _folder = Directory.CreateTempSubdirectory("blocktide-replay-test-").FullName;
    private readonly string? _assets = GameFolders.AssetsFolder(AppContext.BaseDirectory, Environment.CurrentDirectory);

    private string Recording => Path.Combine(_folder, "play.jsonl");
    private string DataDir => Path.Combine(_folder, "data");

    public void Dispose()
    {
        // The world outlives the composition that made it, so the next test would otherwise begin
        // with this one's.
        World.Reset();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Null while another screen, or none, is current.
    /// </summary>
    private static CUIGame? Game => CUIManager.Instance?.CurrentUI as CUIGame;

    /// <summary>
    /// Play taps only when all of this holds at once: the flags are set, the three counters are
    /// back at zero and the level is not complete.
    /// </summary>
    private static bool Ready(CUIGame game) =>
        game.isDown && game.canClick && game._handleAble && game.itemCount == 0 && game.refreshCount == 0 && game.animCount == 0
        && !CUIGame.isComplete;

    // Whether the goal intro is dismissed with the gamepad's B rather than Escape.
    private bool _backWithPad;

    // Whether the play is in a 1280 x 800 window, where the board (and every tap on it) stands elsewhere.
    private bool _wide;

    // Dismisses the goal intro with Escape (or B), then taps a group whenever the board takes taps: a first-launch play of level 1.
    private void Play(GameComposition game, int frame)
    {
        // The window size goes in as an input on the first frame, so it is recorded with the rest
        // and the replay gets the same layout.
        if (frame == 0 && _wide) game.SendInput(RecordedInput.OfView(1280, 800));
        // Tried again every 30 frames for as long as the intro is the current screen, in case an
        // earlier press was not taken. Press and release go in on the same frame.
        if (CUIManager.Instance?.CurrentUI is CUITarget && frame % 30 == 0)
        {
            game.SendInput(_backWithPad
                ? new RecordedInput(0, RecordedInputKind.PadDown, Pad: PadButton.B)
                : new RecordedInput(0, RecordedInputKind.KeyDown, Key: Key.Escape));
            game.SendInput(_backWithPad
                ? new RecordedInput(0, RecordedInputKind.PadUp, Pad: PadButton.B)
                : new RecordedInput(0, RecordedInputKind.KeyUp, Key: Key.Escape));
        }
        if (Game is not { } board || !Ready(board) || frame % 10 != 0) return;
        // Keeps the cells worth tapping: active, not above row maxY, unlocked, normal, and with a
        // matching block. The list holds cells, so several entries may belong to one group.
        var groups = board.listBlock.Where(c => c.Node.ActiveSelf && c.blockIndex.Y <= board.maxY && !c.blockData.isLock
            && c.isNormalBlock() && board.HasSameBlock(c) != null).ToList();
        if (groups.Count == 0) return;
        // The choice depends only on the frame and the board, with no random draw: at frame 120
        // with 5 cells it takes 12 % 5 = 2, the third.
        var cell = groups[frame / 10 % groups.Count].Node.Position;
        var at = new Vector2(cell.X, cell.Y);
        game.SendInput(new RecordedInput(0, RecordedInputKind.PointerDown, at));
        game.SendInput(new RecordedInput(0, RecordedInputKind.PointerUp, at));
    }

    private RecordingFile Record(params string[] flags)
    {
        var options = DesktopOptions.Parse([.. flags, "--record", Recording, "--headless"]);
        // The inner block disposes the game before the recording is read, so that the file is
        // finished by then.
        using (var game = new GameComposition(options, DataDir, _assets))
            Assert.Equal(0, game.RunHeadless(Frames, frame => Play(game, frame)));
        return RecordingFile.Read(Recording);
    }

    /// <summary>
    /// Prepare makes a data folder for the replay, and the caller has to delete it. The game is
    /// disposed on leaving the try block, before the folder goes.
    /// </summary>
    private int Replay(string recording)
    {
        var (options, folder, file) = ReplaySetup.Prepare(DesktopOptions.Parse(["--replay", recording, "--headless"]));
        try
        {
            using var game = new GameComposition(options, folder, _assets, file);
            // No player callback is passed: the inputs come from the recording.
            return game.RunHeadless(0);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("local", false)]
    [InlineData("none", false)]
    [InlineData("none", true)]
    public void A_recorded_seeded_play_replays_to_the_same_board_score_and_stored_values(string host, bool wide)
    {
        // The host case also picks the device, so "local" covers Escape and "none" covers the
        // gamepad.
        _backWithPad = host == "none"; // a gamepad's buttons are recorded and replayed too
        _wide = wide;
        var recording = Record("--seed", "4242", "--host", host);

        var end = Assert.IsType<RunSnapshot>(recording.End);
        Assert.Equal(4242, recording.Header.Seed);
        // A play without a scoring move would replay to the same end trivially and prove little.
        Assert.True(end.Score > 0, "The recorded play made no move");
        Assert.NotEmpty(end.Board);
        Assert.Contains(recording.Inputs, i => i.Kind == RecordedInputKind.PointerDown);
        if (_backWithPad) Assert.Contains(recording.Inputs, i => i is { Kind: RecordedInputKind.PadDown, Pad: PadButton.B });

        Assert.Equal(0, Replay(Recording));
        // Laid out for the recorded window, whatever window (or none) the replay runs in.
        Assert.Equal(wide ? ViewLayout.For(1280, 800) : ViewLayout.Portrait, World.View);
    }

    // The development flags that change the run without an input of the player's: a screen opened at start, a
    // button pressed at a moment. Without them the run would end on the first launch's level.
    [Theory]
    [InlineData("--open", "UIHistory")]
    [InlineData("--open", "UIHistory", "--press", "btnClose@3")]
    public void A_recording_with_dev_openings_and_presses_replays_them(params string[] flags)
    {
        Record(["--seed", "4242", "--host", "none", "--dev", .. flags]);
        // Read before the reset, while the recorded run's last screen is still current.
        var recorded = CUIManager.Instance.CurrentUI?.UIType;
        // Shows that the flags had an effect: without them the run would end on UIGame.
        Assert.NotEqual(EUITYPE.UIGame, recorded);
        // Clears the recorded run's screen, so the final comparison can only be met by the replay.
        World.Reset();

        Assert.Equal(0, Replay(Recording));
        Assert.Equal(recorded, CUIManager.Instance.CurrentUI?.UIType);
    }

    [Fact]
    public void A_replay_that_does_not_reach_the_recorded_end_says_so()
    {
        Record("--seed", "4242", "--host", "none");
        var lines = File.ReadAllLines(Recording).ToList();
        // Drops the last tap's press but leaves its release, so the replay misses one move. If
        // nothing had been tapped, the index would be -1 and RemoveAt would throw.
        lines.RemoveAt(lines.FindLastIndex(l => l.Contains("PointerDown", StringComparison.Ordinal)));
        File.WriteAllLines(Recording, lines);

        Assert.Equal(1, Replay(Recording));
    }

    [Theory]
    [InlineData("", "no header")]
    [InlineData("{\"header\": {\"Version\": 9, \"Seed\": 1}}", "version 9")]
    [InlineData("{\"header\": {\"Version\": 1, \"Seed\": 1}}\nnot json", "line 2")]
    [InlineData("{\"header\": {\"Version\": 1, \"Seed\": 1}}\n{\"other\": 1}", "line 2")]
    [InlineData("{\"header\": {\"Version\": 1, \"Seed\": 1, \"Files\": {\"../escape.json\": \"e30=\"}}}", "../escape.json")]
    [InlineData("{\"header\": {\"Version\": 1, \"Seed\": 1, \"Files\": null}}", "files are missing")]
    [InlineData("{\"header\": {\"Version\": 1, \"Seed\": 1, \"Files\": {\"settings.json\": \"%%\"}}}", "not base64")]
    [InlineData("{\"header\": {\"Version\": 1, \"Seed\": 1}}\n{\"end\": {\"Frame\": 2147483647}}", "frame 2147483647")]
    [InlineData("{\"header\": {\"Version\": 1, \"Seed\": 1}}\n{\"end\": {\"Frame\": 3000000000}}", "frame 3000000000")]
    [InlineData("{\"header\": {\"Version\": 1, \"Seed\": 1}}\n{\"input\": {\"Frame\": 2000000000, \"Kind\": \"PointerDown\"}}", "frame 2000000000")]
    [InlineData("{\"header\": {\"Version\": 1, \"Seed\": 1}}\n{\"input\": {\"Frame\": -1, \"Kind\": \"PointerDown\"}}", "frame -1")]
    [InlineData("{\"header\": {\"Version\": 1, \"Seed\": 1}}\n{\"input\": {\"Frame\": 5, \"Kind\": \"Text\", \"Text\": \"\\ud800\"}}", "line 2")]
    [InlineData("{\"header\": {\"Version\": 1, \"Seed\": 1}}\n{\"input\": {\"Frame\": 5, \"Kind\": \"Text\", \"Text\": \"ab\"}}", "line 2")]
    public void A_recording_that_cannot_be_replayed_is_refused_with_a_reason(string content, string reason)
    {
        File.WriteAllText(Recording, content);
        // Prepare itself must refuse, before any game is composed.
        var e = Assert.Throws<InvalidDataException>(() => ReplaySetup.Prepare(DesktopOptions.Parse(["--replay", Recording])));
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void The_recording_starts_from_the_player_files_and_a_seed_is_drawn_when_none_is_given()
    {
        // The player's files have to be in place before Record starts, since the header holds them
        // as they were at the start.
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Path.Combine(DataDir, "settings.json"), """{"Level": {"int": 3}, "FirstInitGame": {"int": 1}}""");
        File.WriteAllText(Path.Combine(DataDir, "blocktide.log"), "not a player file");

        var recording = Record("--host", "none");

        // The log lies in the same folder but must not be carried along.
        Assert.Equal(["settings.json"], recording.Header.Files.Keys);
        Assert.Equal("3", recording.End!.Stored["Level"]);
        // No seed was given, so the replay can match only by taking the drawn seed from the
        // recording.
        Assert.Equal(0, Replay(Recording));
    }
}
