namespace Blocktide.Engine.Assets;

/// <summary>Raised when an asset path names nothing: no file, no registered builder.</summary>
public sealed class AssetNotFoundException(string path, string? detail = null)
    : Exception(detail == null ? $"Asset not found: \"{path}\"" : $"Asset not found: \"{path}\" ({detail})")
{
    public string Path { get; } = path;
}
