/*
 * Records the game's statistics in one log, where the channel string keeps ordinary, level and ad
 * page events apart; null text becomes an empty string.
 */
namespace Blocktide.Host.Sdk;

public sealed partial class HostSdkCenter
{
    public const string OrdinaryChannel = "512";
    public const string LevelChannel = "513";
    public const string AdPageShowChannel = "ad_page_show";
    public const string AdPageClickChannel = "ad_page_click";

    public void Statics512(string eventName, string @params) => _statistics.Record(OrdinaryChannel, eventName ?? "", @params ?? "");

    public void Statics513(string eventName, string @params) => _statistics.Record(LevelChannel, eventName ?? "", @params ?? "");

    /// <summary>
    /// The position takes the event name's place, formatted culture-independently so that 1002 is
    /// written alike on every machine.
    /// </summary>
    public void AdPageShow(int position, string placement) =>
        _statistics.Record(AdPageShowChannel, position.ToString(System.Globalization.CultureInfo.InvariantCulture), placement ?? "");

    public void AdPageClick(int position, string placement) =>
        _statistics.Record(AdPageClickChannel, position.ToString(System.Globalization.CultureInfo.InvariantCulture), placement ?? "");
}
