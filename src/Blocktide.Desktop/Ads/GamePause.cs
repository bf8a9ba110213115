using Blocktide.Engine;
using Blocktide.Game.Frame;

namespace Blocktide.Desktop.Ads;

/// <summary>Stops the game's time, music and effects while an ad shows, and puts them back as they were.</summary>
internal sealed class GamePause
{
    private readonly float _timeScale;
    private readonly bool _soundWasPaused;

    private GamePause()
    {
        _timeScale = World.Clock.TimeScale;
        _soundWasPaused = Audio?.IsPaused ?? false;
        World.Clock.TimeScale = 0;
        Audio?.PauseAllListener(true);
    }

    public static GamePause Begin() => new();

    public void End()
    {
        World.Clock.TimeScale = _timeScale;
        Audio?.PauseAllListener(_soundWasPaused);
    }

    // Absent until the game has started its audio (and in tests that run without it).
    private static CAudioManager? Audio => CAudioManager.Instance;
}
