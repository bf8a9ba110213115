namespace Blocktide.Engine.Platform;

/// <summary>The system clipboard, read when the player pastes into a text field and written when they copy.</summary>
public interface IClipboard
{
    /// <summary>The clipboard's text, or null when it holds none.</summary>
    string? GetText();

    void SetText(string text);
}
