namespace Blocktide.Engine.Time;

/// <summary>
/// The game's clocks. Game time advances by the real frame time multiplied by <see cref="TimeScale"/>;
/// real time always advances. Both are virtual: only <see cref="World.Step"/> moves them.
/// </summary>
public sealed class GameClock
{
    private float _timeScale = 1f;
    private float _restScale = 1f;

    /// <summary>Multiplier of game time; 0 pauses everything that runs on game time.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    /// <summary>
    /// How fast the endless looks run (tweens that loop forever, looping particles, skeletal animation), 0 to 1.
    /// It stays 1 unless a window lowers it while the player leaves the game alone, so a screen nobody looks at
    /// stops changing and need not be drawn; the window puts it back to 1 on the next input.
    /// </summary>
    public float RestScale
    {
        get => _restScale;
        set => _restScale = Math.Clamp(value, 0, 1);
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
