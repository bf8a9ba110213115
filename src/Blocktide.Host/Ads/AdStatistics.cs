/*
 * Writes the fate of each ad to the statistics log under one channel. Record puts the position
 * ahead of the placement string, and RecordEnd picks the event name from the outcome before going
 * the same way.
 */
using System.Globalization;
using Blocktide.Host.Ledger;

namespace Blocktide.Host.Ads;

/// <summary>What became of each ad, as statistics events of the ledger: shown, completed, closed early, failed or unavailable.</summary>
internal sealed class AdStatistics(StatisticsLog log)
{
    public const string Channel = "ad";
    public const string Shown = "ad_shown";
    public const string Completed = "ad_completed";
    public const string ClosedEarly = "ad_closed_early";
    public const string Failed = "ad_failed";
    public const string Unavailable = "ad_unavailable";

    /// <summary>
    /// The position is written as one more key,value# pair, so the result reads as a single list:
    /// position 3 with placement ext_key1,Ax# gives position,3#ext_key1,Ax#.
    /// </summary>
    public void Record(string name, int position, string placement) =>
        log.Record(Channel, name, "position," + position.ToString(CultureInfo.InvariantCulture) + "#" + placement);

    public void RecordEnd(AdOutcome outcome, int position, string placement) =>
        Record(outcome switch
        {
            AdOutcome.Watched => Completed,
            AdOutcome.Dismissed => ClosedEarly,
            _ => Failed,
        }, position, placement);
}
