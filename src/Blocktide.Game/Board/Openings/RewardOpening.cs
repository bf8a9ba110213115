using System.Numerics;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// What the reward popup opens with: the reward, whether it is a doubled (ad) reward, where on the board it came
/// from, the stars to hand on, and, from the slot machine, the rewards still to come (null from the board).
/// </summary>
public sealed record RewardOpening(Core_SlotInfoBean Reward, bool NeedAds, Vector3 Position, int Stars,
    List<Core_SlotInfoBean>? Rewards = null)
{
    public object[] ToParams() => Rewards is null
        ? [Reward, NeedAds, Position, Stars]
        : [Reward, NeedAds, Position, Stars, Rewards];

    public static RewardOpening From(object[] param) => new(
        (Core_SlotInfoBean)param[0], (bool)param[1], (Vector3)param[2], (int)param[3],
        param.Length > 4 ? (List<Core_SlotInfoBean>?)param[4] : null);

    public void Open(CUIManager screens) => screens.OpenUI(EUITYPE.UIRedeemReward, ToParams());
}
