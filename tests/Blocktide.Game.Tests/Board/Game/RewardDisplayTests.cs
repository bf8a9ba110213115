/*
 * Checks how rewards won on the board reach the counters, the wallet and the reward screen. Tests
 * send PBroadcast messages as a board piece would, then advance time in short steps to catch the
 * flight, the count-up and the final credit in that order. Credits are read from calls recorded by
 * the attached host, while displayed balances come from the _coins and _dollars fields through
 * Services. The two sides aren't linked, so a test that expects a new balance must set the field
 * itself.
 */
using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Startup;
using Blocktide.Game.Storage;
using Blocktide.Game.Tests.Frame;
using Blocktide.Game.Tests.Sdk;
using Blocktide.Game.Tests.Startup;

namespace Blocktide.Game.Tests.Board;

public class RewardDisplayTests : BoardFixture
{
    private static readonly Vector3 PiecePosition = new(-100, -200, 0);

    private readonly List<string> _sounds = new();
    private readonly AttachedHost _host;
    /// <summary>
    /// Read through lambdas at the time of use, so a test can change a balance in the middle of a
    /// flight and the game sees the new value.
    /// </summary>
    private float _coins = 100, _dollars = 2;

    public RewardDisplayTests()
    {
        _host = AttachedHost.Start();
        Services.Sound = _sounds.Add;
        // An empty first screen keeps the manager from opening a screen over the level under test.
        var manager = new CGameManager { FirstScreen = () => { } };
        new Node("GameManager").AttachComponent(manager);
        CUIManager.Instance.Session = manager;
        // Routes the gift wait to this manager, which is also the CUIManager's session.
        Services.GiftWait = position => manager.StartWait(position);
        Services.Coins = () => _coins;
        Services.Dollars = () => _dollars;
        Open(Level("14*5", "Y B Y G", "B R B G"));
        StepFrames(2);
    }

    // What the wallet credited through the host, in the host's units (dollars in ten-thousandths).
    private List<float> Credits(SlotType kind) => _host.Block.Calls
        .Where(c => c.Method == "AddRewardCount" && (int)c.Args[0]! == Core_SlotInfoBean.SlotType2Int(kind))
        .Select(c => (float)c.Args[1]!).ToList();

    [Fact]
    public void A_coin_flies_to_its_counter_which_counts_up_and_the_wallet_is_credited_at_the_end()
    {
        // At 0.7 s the coin is still flying, at 0.9 s it has landed and the label is counting from
        // 100 towards 150, and by 1.3 s the wallet has been credited.
        PBroadcast.SendEnevt(Msg.AddCoin, PiecePosition, 50f);
        RunFor(0.7f);
        Assert.DoesNotContain(SoundNames.GetCoin, _sounds);

        RunFor(0.2f);
        Assert.Contains(SoundNames.GetCoin, _sounds);
        Assert.InRange(float.Parse(Game.txtCoin!.Text), 100, 150);
        Assert.Empty(Credits(SlotType.Coin));

        // The host records the credit but doesn't change this field, so the test raises the
        // balance before the count ends.
        _coins = 150;
        RunFor(0.4f);
        Assert.Equal([50f], Credits(SlotType.Coin));
        Assert.Equal("150", Game.txtCoin.Text);
    }

    [Fact]
    public void Two_dollar_pieces_fly_side_by_side_and_each_is_credited_once()
    {
        PBroadcast.SendEnevt(Msg.AddDollar, PiecePosition, 0.25f);
        RunFor(0.9f);
        // Sent 0.9 s after the first piece, so at 1.2 s the first has been credited (0.25 x 10000
        // = 2500) and the second has not.
        PBroadcast.SendEnevt(Msg.AddDollar, PiecePosition, 0.5f);
        RunFor(0.3f);
        Assert.Equal([2500f], Credits(SlotType.Dollor));
        // The second count starts from the balance of the moment, whatever the first one showed.
        _dollars = 2.25f;
        RunFor(1f);

        Assert.Equal([2500f, 5000f], Credits(SlotType.Dollor));
        // The label ends on the balance read from Services, 2.25, and not on 2.25 + 0.5.
        Assert.Equal("$2.25", Game.txtDollar!.Text);
        Assert.Equal(2, _sounds.Count(s => s == SoundNames.GetDollar));
    }

    [Fact]
    public void A_redeem_or_purchase_over_the_level_shows_the_balances_left_at_once()
    {
        (_dollars, _coins) = (0.5f, 40);
        PBroadcast.SendEnevt(Msg.RefreshTopUI);
        // A single frame is enough, so this path sets the labels directly with no count-up.
        StepFrames(1);

        Assert.Equal(("$0.5", "40"), (Game.txtDollar!.Text, Game.txtCoin.Text));
    }

    [Fact]
    public void The_level_tallies_what_its_pieces_brought_in_once_each_is_credited()
    {
        PBroadcast.SendEnevt(Msg.AddCoin, PiecePosition, 50f);
        PBroadcast.SendEnevt(Msg.AddDollar, PiecePosition, 0.25f);
        RunFor(0.8f);
        // Both pieces are still on their way at 0.8 s, so the level's tally must not move before
        // the credit does.
        Assert.Equal((0f, 0f), (Game.earnings.Coins, Game.earnings.Dollars));
        RunFor(0.5f);
        Assert.Equal((50f, 0.25f), (Game.earnings.Coins, Game.earnings.Dollars));
    }

    [Fact]
    public void A_gift_piece_waits_for_the_open_reward_screen_to_close()
    {
        ScreenTemplates.Register<RecordingScreen>(EUITYPE.UIRedeemReward);
        var first = CUIManager.Instance.OpenUI(EUITYPE.UIRedeemReward, ["earlier reward"])!;

        GiftHandOff.Run(PiecePosition, Services);
        RunFor(1f);
        // The same instance with its own parameters shows that the waiting gift neither replaced
        // nor refilled the open screen.
        Assert.Same(first, GameLaunch.Visible(EUITYPE.UIRedeemReward));
        Assert.Equal(new object[] { "earlier reward" }, ((RecordingScreen)first).Params);

        CUIManager.Instance.CloseUI(first);
        RunFor(0.2f);

        var gift = Assert.IsType<RecordingScreen>(GameLaunch.Visible(EUITYPE.UIRedeemReward));
        Assert.NotSame(first, gift);
        // The first parameter is a generated reward, so its type alone is checked; the others are
        // compared by value.
        Assert.IsType<Core_SlotInfoBean>(gift.Params![0]);
        Assert.Equal(new object[] { false, PiecePosition, 0 }, gift.Params[1..]);
    }

    [Theory]
    [InlineData("GameRocket", "btnMagic")]
    [InlineData("GameHammer", "btnHammer")]
    [InlineData("GameShuffle", "btnShuffle")]
    [InlineData("PlayBoom", "btnHammer")]
    [InlineData("PlayRocket", "btnHammer")]
    [InlineData("PlayColorBall", "btnHammer")]
    [InlineData("Amazon", "btnPiggyBank")]
    [InlineData("PiggyBank", "btnPiggyBank")]
    [InlineData("PhoneChip", "btnPiggyBank")]
    [InlineData("Watch", "btnPiggyBank")]
    [InlineData("Materia", "btnPiggyBank")]
    [InlineData("Jewelry", "btnPiggyBank")]
    public void A_listed_item_flies_into_its_button(string itemName, string target)
    {
        // The store says 7 while the labels still show 3, so a label that reads 7 later proves it
        // was refreshed.
        StoredKeys.GameRocket.Write(7);
        StoredKeys.GameHammer.Write(7);
        StoredKeys.GameShuffle.Write(7);
        var button = Game.Node.FindDeep(target)!;
        var sprite = CTextureLib.GetEntry("Coin")!;

        PBroadcast.SendEnevt(Msg.GetProp, itemName, sprite, PiecePosition);
        // Input is held from the moment the message is handled until the flying copy has gone.
        Assert.False(Game._handleAble);
        RunFor(1.2f);
        var clone = Game.Node.Find(itemName);
        Assert.NotNull(clone);
        // For these three names the copy wears the sprite sent with the message; the other listed
        // items must show a different one.
        Assert.Equal(itemName is "Watch" or "Materia" or "Jewelry", clone.GetComponent<Image>()!.Sprite == sprite);

        RunFor(0.4f);
        Assert.Null(Game.Node.Find(itemName));
        Assert.True(Game._handleAble);
        // The target button swells to 1.1 when an item lands, but a "Play" item leaves it at 1;
        // the scale is compared to one decimal place.
        var pulses = itemName.StartsWith("Play", StringComparison.Ordinal) ? 1f : 1.1f;
        RunFor(0.1f);
        Assert.Equal(pulses, button.LocalScale.X, 1);
        // The counts are read again from the store, where the sender has already put them.
        var shown = new[] { Game.txtMagic!.Text, Game.txtHammer!.Text, Game.txtShuffle!.Text };
        Assert.All(shown, t => Assert.Equal(itemName.StartsWith("Game", StringComparison.Ordinal) ? "7" : "3", t));
    }

    [Fact]
    public void An_unlisted_item_is_ignored()
    {
        // The flying copy is a child of the game node, so an unchanged child count means none was
        // made.
        var children = Game.Node.ChildCount;

        PBroadcast.SendEnevt(Msg.GetProp, "Coin", CTextureLib.GetEntry("Coin")!, PiecePosition);

        Assert.True(Game._handleAble);
        Assert.Equal(children, Game.Node.ChildCount);
    }

    [Fact]
    public void With_the_reward_features_off_the_wallet_buttons_do_nothing()
    {
        ScreenTemplates.Register<RecordingScreen>(EUITYPE.UIRedeem);
        // The same tap is made with the flag off and then on, so the flag alone accounts for the
        // screen opening.
        Game.isOpenAB = false;
        Headless.Tap(new System.Numerics.Vector2(Game.btnCoin!.Node.Position.X, Game.btnCoin.Node.Position.Y));
        Assert.Null(GameLaunch.Visible(EUITYPE.UIRedeem));

        Game.isOpenAB = true;
        Headless.Tap(new System.Numerics.Vector2(Game.btnCoin.Node.Position.X, Game.btnCoin.Node.Position.Y));
        var redeem = Assert.IsType<RecordingScreen>(GameLaunch.Visible(EUITYPE.UIRedeem));
        Assert.Equal(new object[] { 1 }, redeem.Params);
    }
}
