/*
 * Checks that the placeholder screens for the slot machine and the box keep the game moving. Each
 * one shows for ShowSeconds and then passes control on without granting anything: the slot goes to
 * the main menu, and the box sends an empty reward list through Msg.Back2Win.
 */
using Blocktide.Engine;
using Blocktide.Engine.Storage;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Progress;
using Blocktide.Game.Tests.Frame;

namespace Blocktide.Game.Tests.Board;

/// <summary>Until the slot machine and the box screen exist, a won level still ends on the main menu.</summary>
public sealed class RewardScreenStandInsTests : GameTest
{
    /// <summary>
    /// Closes the main menu after launch, so a menu found later must have been opened by the
    /// placeholder. The slot and box templates stay as the launch set them up.
    /// </summary>
    public RewardScreenStandInsTests()
    {
        GameLaunch.Start(new MemorySettingsStore());
        StoredKeys.FirstInitGame.Set();
        World.Run(GameLaunch.StartSeconds);
        CUIManager.Instance.CloseUI(EUITYPE.UIMainMenu);
    }

    [Fact]
    public void The_slot_stand_in_gives_nothing_and_goes_home_with_the_stars()
    {
        CUIManager.Instance.OpenUI(EUITYPE.UIGame, [CLevelManager.Instance.GetLevelData(0)!]);
        var slot = Assert.IsType<PlaceholderScreen>(CUIManager.Instance.OpenUI(EUITYPE.UISlot, [2, new List<Core_SlotInfoBean>()]));
        // The extra 1.1 seconds let the curtain close and the menu open behind it.
        World.Run(PlaceholderScreen.ShowSeconds + 1.1f);
        Assert.True(slot.IsDestroyed);
        Assert.Null(GameLaunch.Visible(EUITYPE.UIGame));
        var menu = Assert.IsType<RecordingScreen>(GameLaunch.Visible(EUITYPE.UIMainMenu)).Params!;
        Assert.Equal((SlotType.Empty, 0f, 2, true), (((Core_SlotInfoBean)menu[0]).slotType, menu[1], menu[2], menu[3]));
    }

    [Fact]
    public void The_box_stand_in_hands_back_an_empty_reward_list()
    {
        // Starting from null tells a message that never came apart from one that brought an empty
        // list.
        List<Core_SlotInfoBean>? handedBack = null;
        PBroadcast.AddListener<List<Core_SlotInfoBean>>(Msg.Back2Win, list => handedBack = list);
        CUIManager.Instance.OpenUI(EUITYPE.UIOpenBox, [false, 3]);
        World.Run(PlaceholderScreen.ShowSeconds + 0.1f);
        Assert.NotNull(handedBack);
        Assert.Empty(handedBack);
        Assert.Null(GameLaunch.Visible(EUITYPE.UIOpenBox));
    }
}
