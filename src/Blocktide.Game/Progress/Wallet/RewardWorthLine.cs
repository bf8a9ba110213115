using System.Globalization;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Progress;

/// <summary>
/// The reward popup's line of what a full collection brings, "Collect 50 to get a real prize", written from one
/// format per language so each keeps its own word order; the count and the prize stand out in the popup's coral.
/// </summary>
public static class RewardWorthLine
{
    private const string Picked = "<color=#D9452F>{0}</color>";

    /// <summary>The line for <paramref name="kind"/>: a real prize for the puzzle pieces, the redeem amount for the rest.</summary>
    public static string For(SlotType kind, Core_PayInfoBean balance)
    {
        var prize = RewardKinds.IsMateria(kind) ? CLocalization.GetValue(TextKeys.RewardRealObject) : MoneyText.Dollars(balance.rewardCount);
        return string.Format(CultureInfo.InvariantCulture, CLocalization.GetValue(TextKeys.RewardCollectToGet),
            Pick(MoneyText.Number(balance.needCount)), Pick(prize));
    }

    private static string Pick(string text) => string.Format(CultureInfo.InvariantCulture, Picked, text);
}
