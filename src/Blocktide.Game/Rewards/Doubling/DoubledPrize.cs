namespace Blocktide.Game.Rewards;

/// <summary>
/// A doubled slot prize, rounded once, to what the screen can show: dollars to the thousandth ("0.###"), coins to
/// the whole coin. The screen shows this number and the main menu credits this number, so the two never differ.
/// </summary>
public static class DoubledPrize
{
    public static float Amount(bool dollars, float prize, double unit) =>
        (float)Math.Round(prize * unit, dollars ? 3 : 0, MidpointRounding.AwayFromZero);
}
