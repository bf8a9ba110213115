using Blocktide.Engine;
using Blocktide.Engine.Platform;
using Blocktide.Engine.Scene;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge;

namespace Blocktide.Game.Startup;

/// <summary>
/// Brings the process-wide services up, in an order the game manager relies on: crash reporting first so that
/// anything after it is covered, then the level catalogue, the sprite tables and the host bridge.
/// </summary>
public sealed class CClient : Component
{
    public const string DefaultCrashAppId = "0b1d7c3e5a";
    public const int FrameRate = 60;

    public int levelId;

    /// <summary>The crash-reporting client; set before the component is attached.</summary>
    public ICrashReporter CrashReporter { get; init; } = NullCrashReporter.Instance;

    /// <summary>Whether the sprite tables are already being read on a worker (see <see cref="GameBootstrap"/>); read here when not.</summary>
    public bool BoardPicturesLoading { get; init; }

    /// <summary>The application id the crash reports are filed under, a deployment setting.</summary>
    public string CrashAppId { get; init; } = DefaultCrashAppId;

    protected override void Awake()
    {
        CrashReporter.Init(CrashAppId);
        CrashReporter.EnableExceptionHandler();
        CLevelManager.Instance.Init();
        if (!BoardPicturesLoading) CTextureLib.Init();
        Core_GameBrigdeMgr.OnGameInit();
        World.Clock.TargetFrameRate = FrameRate;
    }
}
