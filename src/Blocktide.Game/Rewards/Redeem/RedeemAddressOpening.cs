using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

/// <summary>What the address form opens with: the balance record being redeemed and the kind of prize it pays out.</summary>
public sealed record RedeemAddressOpening(Core_PayInfoBean PayInfo, SlotType Kind)
{
    public object[] ToParams() => [PayInfo, Kind];

    /// <summary>Reads what <see cref="ToParams"/> wrote; a missing or mistyped slot reads as null.</summary>
    public static (Core_PayInfoBean? PayInfo, SlotType? Kind) From(object[] param) => (
        param.Length > 0 ? param[0] as Core_PayInfoBean : null,
        param.Length > 1 && param[1] is SlotType kind ? kind : null);

    public void Open(CUIManager screens) => screens.OpenUI(EUITYPE.UIRedeemEmail, ToParams());
}
