using Blocktide.Game.Bridge.Quarvix;

namespace Blocktide.Game.Rewards;

/// <summary>The kind codes of the redeem statistics ("c_redeem").</summary>
public static class RedeemCodes
{
    public const string InvalidAddress = "8";

    /// <summary>The code of a kind on the address screen: "8" for the fixed offer, "1".."7" for the others.</summary>
    public static string OfKind(SlotType kind) => kind switch
    {
        SlotType.Empty => "8",
        SlotType.Dollor or SlotType.Dollor1 => "1",
        SlotType.Coin or SlotType.Coin1 => "2",
        >= SlotType.Amazon and <= SlotType.Watch => ((int)kind).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => "",
    };
}
