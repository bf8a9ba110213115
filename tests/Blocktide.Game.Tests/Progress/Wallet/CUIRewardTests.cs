/*
 * Opens the reward popup on a launched game and checks what happens on opening and what happens on
 * collecting. The constructor brings the game past its start-up and registers a listener that logs
 * the GetProp broadcasts, which the tests read as items flying to the board. Rewards are checked
 * as credited on opening, before the button is pressed; pressing it then sends the item flying or,
 * in the test that opens with ads needed and a list to carry, leaves for the menu. The tests also
 * cover the stopped clock and a second gift that has to queue behind an open popup.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Storage;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Progress;
using Blocktide.Game.Startup;
using Blocktide.Game.Storage;
using Blocktide.Game.Tests.Frame;
using Blocktide.Game.Tests.Sdk;
using Blocktide.Game.Tests.Startup;

namespace Blocktide.Game.Tests.Progress;

/// <summary>
/// Works on the shared World, CUIManager and PBroadcast, so the constructor's order matters:
/// launch, mark the first start as done, run out the start-up time, then close the menu.
/// </summary>
public sealed class CUIRewardTests : GameTest
{
    /// <summary>
    /// Passed to the popup as its start position and expected back unchanged in the GetProp
    /// broadcast and in the queued popup's pos.
    /// </summary>
    private static readonly Vector3 CellPosition = new(40, -120, 0);

    /// <summary>
    /// Filled by the GetProp listener in broadcast order; comparing the whole list also catches an
    /// item sent twice.
    /// </summary>
    private readonly List<(string Item, Vector3 From)> _flown = new();

    public CUIRewardTests()
    {
        GameLaunch.Start(new MemorySettingsStore());
        StoredKeys.FirstInitGame.Set();
        // The start-up curtain lifts first (a curtain still showing would not take another callback), and the
        // popup opens during a level, not over the menu the start-up opened.
        World.Run(GameLaunch.StartSeconds);
        CUIManager.Instance.CloseUI(EUITYPE.UIMainMenu);
        PBroadcast.AddListener<string, Sprite?, Vector3>(Msg.GetProp, (item, _, from) => _flown.Add((item, from)));
    }

    /// <summary>
    /// The props differ in where their count is stored, so the rows pin both the stored key's name
    /// and the name broadcast to the board, which must be the same string.
    /// </summary>
    [Theory]
    [InlineData(SlotType.Propscene1, "PlayBoom")]
    [InlineData(SlotType.Propscene3, "GameShuffle")]
    [InlineData(SlotType.Propscene4, "PlayColorBall")]
    [InlineData(SlotType.Propscene6, "GameHammer")]
    public void A_prop_is_added_as_the_popup_opens_and_flies_to_the_board_on_collect(SlotType prop, string item)
    {
        // The count is read before the button is pressed: it already stands one above
        // BoosterDefault, so collecting only has to start the flight.
        var popup = Open(Reward(prop, 1));
        Assert.Equal(StoredKeys.BoosterDefault + 1, RewardKinds.PropCount(prop).Read());
        Assert.Equal(item, RewardKinds.PropCount(prop).Name);
        Assert.False(popup.Node.Find("panel/objProgress")!.ActiveSelf);
        Assert.Equal(GameState.GiftBox, CGameManager.instance.state);

        Get(popup);
        Assert.Equal([(item, CellPosition)], _flown);
        Assert.Null(GameLaunch.Visible(EUITYPE.UIRedeemReward));
    }

    [Fact]
    public void The_board_stands_still_while_the_popup_is_open()
    {
        // The popup reaches full scale after 0.3 s although TimeScale is 0, so its opening
        // animation must not depend on the scaled clock. Collecting has to restore the scale to 1,
        // or the board would stay frozen.
        var popup = Open(Reward(SlotType.Propscene2, 1));
        Assert.Equal(0, World.Clock.TimeScale);
        World.Run(0.3f);
        Assert.Equal(Vector3.One, popup.Node.Find("panel")!.LocalScale);

        Get(popup);
        Assert.Equal(1, World.Clock.TimeScale);
    }

    [Theory]
    // a gift card is worth what it needs, unless the host's tenfold switch is on, and a puzzle piece counts towards
    // a real prize; the line keeps each language's word order, the count and the prize picked out
    // (counts grouped as the language writes them)
    [InlineData(SlotType.Amazon, 3, "Amazon", SystemLanguage.English, 20, "Collect [20] to get [$20]", "/20")]
    [InlineData(SlotType.Watch, 7, "Watch", SystemLanguage.German, 20, "Sammle [20] und erhalte [$10]", "/20")]
    [InlineData(SlotType.Watch, 7, "Watch", SystemLanguage.German, 5000, "Sammle [5.000] und erhalte [$10]", "/5.000")]
    [InlineData(SlotType.Materia4, 19, "Materia", SystemLanguage.English, 20, "Collect [20] to get [a real prize]", "/20")]
    [InlineData(SlotType.Materia4, 19, "Materia", SystemLanguage.Japanese, 20, "[20]個集めると[本物の賞品]がもらえる！", "/20")]
    public void A_collection_reward_is_credited_as_the_popup_opens(SlotType kind, int hostCode, string item, int language,
        int need, string worth, string needShown)
    {
        var host = AttachedHost.Start();
        // In this raw string only double braces are filled in, so the single braces stay JSON. The
        // host must be attached, with needCount set, before the popup opens and reads it.
        host.Block.PayInfo = $$"""[{"type":{{hostCode}},"rewardCount":10,"needCount":{{need}}}]""";
        host.Block.Collected[hostCode] = 5;
        CLocalization.SetLanguage(language);

        var popup = Open(Reward(kind, 2));
        // Single fails on a second AddRewardCount call as well as on none. The amount sent is the
        // reward's own 2, while txtCollect shows the 5 preset in Collected.
        Assert.Equal([hostCode, 2f], host.Block.Calls.Single(c => c.Method == "AddRewardCount").Args);
        Assert.Equal(worth, Picked(Text(popup, "txtWorth")));
        Assert.Equal("5", Text(popup, "txtCollect"));
        Assert.Equal(needShown, Text(popup, "txtNeed"));

        Get(popup);
        Assert.Equal([(item, CellPosition)], _flown);
    }

    /// <summary>
    /// With needAds true and a fifth parameter, collecting takes the way to the menu: the very same
    /// list instance is broadcast, no item flies, and the clock runs again once the menu is up.
    /// </summary>
    [Fact]
    public void Leaving_for_the_menu_carries_the_rewards_behind_the_curtain()
    {
        List<Core_SlotInfoBean>? carried = null;
        PBroadcast.AddListener<List<Core_SlotInfoBean>>(Msg.GetLuckySpin, list => carried = list);
        var rewards = new List<Core_SlotInfoBean> { Reward(SlotType.Coin, 50) };
        var popup = Open(Reward(SlotType.Propscene5, 1), needAds: true, rewards);

        Get(popup);
        World.Run(1f);
        Assert.Same(rewards, carried);
        Assert.Empty(_flown);
        var menu = Assert.IsType<RecordingScreen>(GameLaunch.Visible(EUITYPE.UIMainMenu));
        Assert.Equal(4, menu.Params!.Length);
        Assert.Equal(1f, World.Clock.TimeScale);
    }

    [Fact]
    public void A_gift_cleared_while_a_popup_is_open_waits_for_it_to_close()
    {
        var host = AttachedHost.Start();
        // The answer for the waiting gift is code 3 with amount 1, which becomes the Amazon popup
        // expected below.
        host.Block.SlotAnswer = () => [3, 1f, 0.0, false, false];
        host.Block.Collected[3] = 6;
        var first = Open(Reward(SlotType.Propscene1, 1));

        CGameManager.instance.StartWait(CellPosition);
        // A full second passes with the first popup open; the second gift must neither replace it
        // nor report its statistics yet.
        World.Run(1f);
        Assert.Same(first, GameLaunch.Visible(EUITYPE.UIRedeemReward));
        Assert.Equal(0, host.Sdk.CountOf("Statics512"));

        Get(first);
        World.Run(0.2f);
        var second = Assert.IsType<CUIReward>(GameLaunch.Visible(EUITYPE.UIRedeemReward));
        // The queued popup keeps the position given to StartWait but starts with no ad and a star
        // count of 0, unlike the 2 that Open passes. The 6 in the statistics equals the count
        // preset in Collected.
        Assert.Equal((SlotType.Amazon, false, CellPosition, 0), (second.slotType, second.needAds, second.pos, second.starCount));
        Assert.Equal(["get_item", "eb_key1,1#eb_key2,6#"], host.Sdk.Last("Statics512").Args);
    }

    private static Core_SlotInfoBean Reward(SlotType kind, float num) => new() { slotType = kind, num = num };

    private static CUIReward Open(Core_SlotInfoBean reward, bool needAds = false, List<Core_SlotInfoBean>? carried = null)
    {
        // OpenUI takes its parameters by position, so the list is appended as a fifth element only
        // when there is one; a null must not be passed in its place.
        object[] param = carried == null ? [reward, needAds, CellPosition, 2] : [reward, needAds, CellPosition, 2, carried];
        return Assert.IsType<CUIReward>(CUIManager.Instance.OpenUI(EUITYPE.UIRedeemReward, param));
    }

    /// <summary>
    /// Invokes the click handler directly, without any touch input; a missing node or button fails
    /// the test with a null reference.
    /// </summary>
    private static void Get(CUIReward popup) => popup.Node.FindDeep("btnGet")!.GetComponent<Button>()!.OnClick.Invoke();

    private static string Text(CUIReward popup, string name) => popup.Node.FindDeep(name)!.GetComponent<Label>()!.Text;

    // The line as read, with its coloured runs in brackets.
    private static string Picked(string line) =>
        string.Concat(RichText.Parse(line, Color.White).Select(run => run.Color == Color.White ? run.Text : $"[{run.Text}]"));
}
