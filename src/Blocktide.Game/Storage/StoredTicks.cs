using Blocktide.Engine;

namespace Blocktide.Game.Storage;

/// <summary>
/// A point in time kept as the decimal text of its local-time tick count (see <see cref="TickTime"/>).
/// <paramref name="defaultText"/> is what readers assume when the key is absent: "0" (year 1) or empty for none.
/// </summary>
public sealed class StoredTicks(string name, string defaultText = "") : StoredKey(name)
{
    public string Default { get; } = defaultText;

    /// <summary>The stored text as it is, or the default.</summary>
    public string Read() => World.Settings.GetString(Name, Default);

    /// <summary>The stored tick count; null when absent without a default, or when the text is not a number (logged).</summary>
    public long? ReadTicks()
    {
        var text = Read();
        if (text.Length == 0) return null;
        if (TickTime.TryParse(text, out var ticks)) return ticks;
        Log.Error($"Stored time \"{Name}\" holds \"{text}\", which is not a tick count; treating it as absent.");
        return TickTime.TryParse(Default, out var fallback) ? fallback : null;
    }

    public void Write(DateTime localTime) => Write(localTime.Ticks);

    public void Write(long ticks) => World.Settings.SetString(Name, TickTime.ToText(ticks));

    public void WriteNow() => Write(DateTime.Now);

    /// <summary>Whole seconds from the stored time to <paramref name="now"/>; an absent time counts as year 1.</summary>
    public int SecondsSince(DateTime now) => TickTime.ElapsedSeconds(ReadTicks() ?? 0, now.Ticks);
}
