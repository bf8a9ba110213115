namespace Blocktide.Host.Ledger;

/// <summary>One recorded statistics event.</summary>
public sealed record StatisticsEvent(long Id, DateTime TimeUtc, string Channel, string Name, string Parameters);
