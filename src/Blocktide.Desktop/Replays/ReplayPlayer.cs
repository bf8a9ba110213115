using Blocktide.Engine;

namespace Blocktide.Desktop.Replays;

/// <summary>
/// Plays a recording's inputs back into the world, each after the frame it was recorded after, and says when the
/// recorded run is over: at its recorded end, or a second after its last input when it has none (a crash).
/// </summary>
public sealed class ReplayPlayer(RecordingFile recording)
{
    private const int FramesAfterLastInput = 60;

    private int _next;

    public RecordingFile Recording { get; } = recording;

    /// <summary>The frame the replay stops after.</summary>
    public long LastFrame { get; } = recording.End?.Frame
        ?? (recording.Inputs.Count > 0 ? recording.Inputs[^1].Frame : 0) + FramesAfterLastInput;

    public bool IsOver => World.Clock.FrameCount >= LastFrame;

    /// <summary>Sends every input due before the next frame; call it before each step.</summary>
    public void SendDue()
    {
        var frame = World.Clock.FrameCount;
        while (_next < Recording.Inputs.Count && Recording.Inputs[_next].Frame <= frame)
            Recording.Inputs[_next++].Send(World.Input);
    }

    /// <summary>Compares where the replay stands with the recorded end and logs it; true when they agree (or nothing was recorded to compare).</summary>
    public bool Report(RunSnapshot now)
    {
        if (Recording.End is not { } end)
        {
            Log.Info($"Replay finished at frame {now.Frame}; the recording has no end to compare with");
            return true;
        }
        var differences = now.DifferencesFrom(end);
        if (differences.Count == 0)
        {
            Log.Info($"Replay reached the recorded end: frame {now.Frame}, score {now.Score}, {now.MovesLeft} moves left");
            return true;
        }
        Log.Error("Replay differs from the recording:\n  " + string.Join("\n  ", differences));
        return false;
    }
}
