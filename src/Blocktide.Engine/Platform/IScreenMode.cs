namespace Blocktide.Engine.Platform;

/// <summary>Full screen or a window, where the platform offers the choice (the desktop does, a phone does not).</summary>
public interface IScreenMode
{
    bool IsFullScreen { get; }

    void SetFullScreen(bool fullScreen);
}
