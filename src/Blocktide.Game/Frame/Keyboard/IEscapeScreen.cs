namespace Blocktide.Game.Frame;

/// <summary>A full screen with an answer of its own to Escape when no pop-up is open over it (the main menu asks to quit).</summary>
public interface IEscapeScreen
{
    void OnEscape();
}
