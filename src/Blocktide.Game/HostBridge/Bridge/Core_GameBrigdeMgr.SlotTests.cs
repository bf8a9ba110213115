/*
 * Test entry points that ask the host's reward rules for a slot roll and broadcast it as
 * Msg.TestSlot, crediting nothing themselves.
 */
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Bridge;

// The slot screen's test panel: each button spins the machine to a roll of the host's.
public static partial class Core_GameBrigdeMgr
{
    /// <summary>
    /// Empty becomes host code -1, so no kind is requested. The methods below name a kind and pass
    /// isAgain as true, while this one passes false.
    /// </summary>
    public static void SlotRandom(int level) => SendTestSlot(GetSlotReward(false, level, SlotType.Empty));
    public static void SlotDollor(int level) => SendTestSlot(GetSlotReward(true, level, SlotType.Dollor));
    public static void SlotCoin(int level) => SendTestSlot(GetSlotReward(true, level, SlotType.Coin));
    public static void SlotAmazon(int level) => SendTestSlot(GetSlotReward(true, level, SlotType.Amazon));
    public static void SlotPiggyBank(int level) => SendTestSlot(GetSlotReward(true, level, SlotType.PiggyBank));
    public static void SlotPhoneChip(int level) => SendTestSlot(GetSlotReward(true, level, SlotType.PhoneChip));
    public static void SlotJewlry(int level) => SendTestSlot(GetSlotReward(true, level, SlotType.Jewlry));
    public static void SlotWatch(int level) => SendTestSlot(GetSlotReward(true, level, SlotType.Watch));

    /// <summary>
    /// The roll's own record is sent, not a copy, so listeners share its isClaim flag and
    /// operationId.
    /// </summary>
    private static void SendTestSlot(Core_SlotInfoBean reward) => PBroadcast.SendEnevt(Msg.TestSlot, reward);
}
