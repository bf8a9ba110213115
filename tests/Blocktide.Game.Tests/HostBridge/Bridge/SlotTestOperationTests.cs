/*
 * Checks that the slot test operations each broadcast one roll on Msg.TestSlot, with a listener
 * that collects what arrives.
 */
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Tests.Bridge;

public sealed class SlotTestOperationTests : GameTest
{
    [Fact]
    public void Each_test_button_sends_one_roll_to_the_slot_screen()
    {
        var received = new List<Core_SlotInfoBean>();
        CallBack<Core_SlotInfoBean> onSlot = received.Add;
        PBroadcast.AddListener(Msg.TestSlot, onSlot);

        Core_GameBrigdeMgr.SlotRandom(3);
        Core_GameBrigdeMgr.SlotCoin(3);

        Assert.Equal(2, received.Count);
        // Takes the same delegate that was added, so the listener doesn't stay on the shared bus.
        PBroadcast.RemoveListener(Msg.TestSlot, onSlot);
    }
}
