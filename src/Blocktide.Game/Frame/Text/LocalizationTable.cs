namespace Blocktide.Game.Frame;

/// <summary>The localisation file's content: {"target":[ rows ]}.</summary>
public sealed class LocalizationTable
{
    public List<LocalizationData> target = new();
}
