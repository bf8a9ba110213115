using System.Globalization;

namespace Blocktide.Host.Ledger;

/// <summary>Every statistics event the game sends, kept in order.</summary>
public sealed class StatisticsLog(HostDatabase database)
{
    /// <summary>Records an event; one the disk refuses is logged and dropped, never thrown into the game.</summary>
    public void Record(string channel, string name, string parameters) =>
        database.TryWrite($"statistics event {name}", (c, t) => c.Run(t,
            "INSERT INTO events (time_utc, channel, name, params) VALUES ($time, $channel, $name, $params)",
            ("$time", DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture)), ("$channel", channel),
            ("$name", name), ("$params", parameters)));

    /// <summary>The last <paramref name="count"/> events, newest first.</summary>
    public IReadOnlyList<StatisticsEvent> Last(int count) =>
        database.Read(c =>
        {
            using var command = c.Command("SELECT id, time_utc, channel, name, params FROM events ORDER BY id DESC LIMIT $count",
                ("$count", count));
            using var reader = command.ExecuteReader();
            var events = new List<StatisticsEvent>();
            while (reader.Read())
                events.Add(new StatisticsEvent(reader.GetInt64(0),
                    DateTime.Parse(reader.GetString(1), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind),
                    reader.GetString(2), reader.GetString(3), reader.GetString(4)));
            return events;
        });
}
