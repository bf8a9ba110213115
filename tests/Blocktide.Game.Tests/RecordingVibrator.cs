using Blocktide.Engine.Platform;

namespace Blocktide.Game.Tests;

/// <summary>A vibrator that writes down what it was asked to do.</summary>
internal sealed class RecordingVibrator : IVibrator
{
    public List<string> Calls { get; } = new();

    public void Vibrate(long milliseconds) => Calls.Add(milliseconds.ToString());

    public void Vibrate(long[] pattern, int repeat) => Calls.Add(string.Join(",", pattern) + " repeat " + repeat);

    public void Cancel() => Calls.Add("cancel");
}
