namespace Blocktide.Engine.Platform;

/// <summary>A clipboard that is always empty, where the platform offers none.</summary>
public sealed class NoClipboard : IClipboard
{
    public static readonly NoClipboard Instance = new();

    public string? GetText() => null;

    public void SetText(string text)
    {
    }
}
