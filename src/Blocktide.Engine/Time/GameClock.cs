namespace Blocktide.Engine.Time;

/// <summary>
/// The game's clocks. Game time advances by the real frame time multiplied by <see cref="TimeScale"/>;
/// real time always advances. Both are virtual: only <see cref="World.Step"/> moves them.
/// </summary>
public sealed class GameClock
{
    private float _timeScale = 1f;

    /// <summary>Multiplier of game time; 0 pauses everything that runs on game time.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    /// <summary>Game seconds since the world started (scaled).</summary>
    public double Time { get; private set; }
    /// <summary>Real seconds since the world started (unscaled).</summary>
    public double RealTime { get; private set; }
    /// <summary>Scaled duration of the current frame.</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Unscaled duration of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>The frame rate the game asks for; the desktop window honours it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal void Advance(float realSeconds)
    {
        if (realSeconds < 0) realSeconds = 0;
        UnscaledDeltaTime = realSeconds;
        DeltaTime = realSeconds * _timeScale;
        RealTime += realSeconds;
        Time += DeltaTime;
        FrameCount++;
    }
}
