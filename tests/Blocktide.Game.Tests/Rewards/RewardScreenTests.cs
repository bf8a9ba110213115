/*
 * Launches the game over a fake host, opens a reward screen, acts on it through its own methods or
 * sent input, and runs the world's clock until the result can be read. Results come from three
 * places: the screen's nodes, the stored keys and the call log in Host.Block and Host.Sdk. Keys
 * that the start-up reads must be written in the before callback of Launch, while host holdings
 * may change after it, since the screens ask for them on opening or on a press. An ad finishes
 * only when a test fires its outcome.
 */
using Blocktide.Engine;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Rewards;
using Blocktide.Game.Startup;
using Blocktide.Game.Storage;
using Blocktide.Game.Tests.Menu;
using Blocktide.Game.Tests.Progress;

namespace Blocktide.Game.Tests.Rewards;

/// <summary>The redeem, puzzle, free-offer and console screens over the main menu, against a fake host.</summary>
public sealed class RewardScreenTests : MenuTest
{
    /// <summary>
    /// These are the host's codes. For the puzzle pieces they lie two above the number kept in the
    /// stored lists: a stored slotType 16 reaches the host as 18, and a host answer of 20 is stored
    /// as 18.
    /// </summary>
    private const int PhoneCode = 5, WatchCode = 7, Materia10Code = 25;
    /// <summary>
    /// The needCount values set the thresholds the theories probe: 30 phone pieces (type 5), 32
    /// watch pieces (type 7) and 100 dollars (type 1). Change one here and the boundary rows below
    /// must move with it.
    /// </summary>
    private const string Balances = """[{"type":5,"rewardCount":1000,"needCount":30},{"type":7,"rewardCount":50,"needCount":32},{"type":1,"rewardCount":100,"needCount":100}]""";

    /// <summary>
    /// The balances go in through the host callback, so they are in place when the game first asks.
    /// A test that needs more host settings calls Launch itself and has to set PayInfo again.
    /// </summary>
    private void LaunchWithHost(Action? before = null) => Launch(before, host => host.Block.PayInfo = Balances);

    /// <summary>
    /// Plays the host reporting a watched ad. It belongs after the press that asked for the ad,
    /// because the screen grants its win on this event and not on the press.
    /// </summary>
    private void Reward() => Host!.Sdk.FireAd("OnRewarded", Core_GameConst.REWARD_POSITION);

    /// <summary>
    /// The query is lazy and reads the statistics anew at each use, so it covers what was reported
    /// up to that moment. An entry looks like "eb_key1,5#eb_key2,0#", where the first value is 5
    /// for the phone and 1 for the cash offer.
    /// </summary>
    private IEnumerable<string> RedeemStatistics() =>
        Statistics().Where(s => s.Name == "c_redeem").Select(s => s.Parameters);

    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    public void The_phone_opens_the_address_form_only_with_all_thirty_pieces(int pieces, bool opens)
    {
        LaunchWithHost(before: null);
        // Pieces are held as pairs of code and index, so the loop gives different indices, 0 to 28
        // or 0 to 29, instead of repeating one piece.
        for (var i = 0; i < pieces; i++) Host!.Block.Pieces.Add((PhoneCode, i));
        var redeem = Open<CUIRedeem>(EUITYPE.UIRedeem, 2);
        redeem.items["redeemiphone12pro"].Redeem();
        World.Run(0.5f);
        var phone = Assert.IsType<CUIRedeemIphone>(Visible(EUITYPE.UIRedeemIphone));
        Assert.Equal(pieces + "/30", phone.txtTotal.Text);
        // The minimum is 15 for 29 pieces as well as for 30, so both rows expect that no back is
        // active any more.
        Assert.Equal(Math.Min(pieces, 15) < 15 ? 1 : 0, phone.backs.Count(b => b.Node.ActiveSelf));

        phone.Submit();
        World.Run(0.5f);

        Assert.Equal(opens, Visible(EUITYPE.UIRedeemEmail) != null);
        // The refusal leaves a statistic with the phone's code and 0; when the form opens, that
        // entry must be missing.
        Assert.Equal(!opens, RedeemStatistics().Contains("eb_key1,5#eb_key2,0#"));
    }

    [Theory]
    [InlineData(31, EUITYPE.UIWatchs)]
    [InlineData(32, EUITYPE.UIRedeemEmail)]
    public void The_watch_below_its_threshold_shows_its_pieces_and_at_it_asks_for_the_address(int collected, EUITYPE opened)
    {
        LaunchWithHost();
        // The watch counts a plain total under its code, unlike the phone, whose pieces are listed
        // one by one.
        Host!.Block.Collected[WatchCode] = collected;
        var redeem = Open<CUIRedeem>(EUITYPE.UIRedeem, 2);
        redeem.items["redeem50cardbywatch"].Redeem();
        World.Run(0.5f);

        Assert.NotNull(Visible(opened));
        // Only the 31 row lands on the watch screen. Its bar fills by one PieceShare per piece,
        // compared to four decimals because the product is a float.
        if (opened == EUITYPE.UIWatchs)
            Assert.Equal(31 * CUIPieceSet.PieceShare, Assert.IsType<CUIWatchs>(Visible(opened)).imgProgress.FillAmount, 4);
    }

    // A hundred dollars held, the cash offer pressed and the address typed into the form it opens.
    private CUIRedeemEmail DollarAddressForm(string address)
    {
        LaunchWithHost();
        // The host counts ten thousand to the dollar, so 1,000,000 is 100 dollars, exactly the
        // needCount of type 1 and just enough to open the form.
        Host!.Block.Collected[1] = 1_000_000;
        var redeem = Open<CUIRedeem>(EUITYPE.UIRedeem, 1);
        redeem.items["redeem100dollarbydollar"].Redeem();
        World.Run(0.5f);
        var form = Assert.IsType<CUIRedeemEmail>(Visible(EUITYPE.UIRedeemEmail));
        // The text goes through the keyboard and not into the field directly, so it arrives only
        // if the form gave its field the focus on opening. That is why the half second must run
        // first.
        World.Input.Keyboard.SendText(address);
        World.Run(0.1f);
        return form;
    }

    [Fact]
    public void The_phone_screen_reads_its_pieces_again_after_a_redeem_and_before_it_offers_one()
    {
        LaunchWithHost();
        for (var i = 0; i < 30; i++) Host!.Block.Pieces.Add((PhoneCode, i));
        var phone = Open<CUIRedeemIphone>(EUITYPE.UIRedeemIphone, Core_GameBrigdeMgr.GetPayInfos(SlotType.PhoneChip));
        World.Run(0.5f);
        Assert.Equal("30/30", phone.txtTotal.Text);

        // Emptying the host's list does not reach the screen by itself; the broadcast on the next
        // line makes it read the count again.
        Host!.Block.Pieces.Clear();
        PBroadcast.SendEnevt(Msg.UpdateRedeemData);
        Assert.Equal("0/30", phone.txtTotal.Text);

        // No broadcast follows this piece, so the "1/30" below can come only from Submit reading
        // the host again before it decides.
        Host.Block.Pieces.Add((PhoneCode, 3));
        phone.Submit();
        World.Run(0.5f);
        Assert.Null(Visible(EUITYPE.UIRedeemEmail));
        Assert.Equal("1/30", phone.txtTotal.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_valid_address_redeems_both_steps_at_once_and_only_a_held_redeem_reaches_the_history(bool held)
    {
        var form = DollarAddressForm("jane_doe@mail.com");
        // Set after the form is open, so that it governs the answer to this submit alone.
        // ResetReward is called in both rows, Apply only when the redeem held.
        Host!.Block.RedeemHeld = held;

        form.Submit();
        // Both host calls are made before the form starts to close: no kill between them can take the balance alone.
        Assert.Equal((1, held ? 1 : 0), (Host.Block.CountOf("ResetReward"), Host.Block.CountOf("Apply")));
        World.Run(0.5f);

        // The form closes in both rows. A held redeem enters the history and opens the closing
        // screen; one that did not hold leaves the history empty and shows the notice instead,
        // read from its text's alpha.
        Assert.Equal(held ? 1 : 0, CGameManager.instance.histroyDatas.Count);
        Assert.Equal(held, Visible(EUITYPE.UIRedeemEmailOver) != null);
        Assert.Null(Visible(EUITYPE.UIRedeemEmail));
        if (!held) Assert.NotEqual(0, World.Root.FindDeep("notice")!.GetComponent<CUIRedeemTips>()!.txtTips.Color.A);
    }

    [Fact]
    public void Every_offer_of_the_redeem_list_has_a_title()
    {
        LaunchWithHost();
        var redeem = Open<CUIRedeem>(EUITYPE.UIRedeem, 2);
        World.Run(0.5f);
        // The item's key goes into the message, since the failing offer could not otherwise be
        // told from the rest of the dictionary.
        Assert.All(redeem.items, item => Assert.False(string.IsNullOrWhiteSpace(item.Value.txtDescription.Text), item.Key + " has no title"));
    }

    [Fact]
    public void Every_puzzle_piece_reward_shows_its_piece_picture()
    {
        LaunchWithHost();
        // The loop counts through the enum's numbers, so it relies on the kinds from Materia1 to
        // Materia10 being consecutive. A new kind after Materia10 needs the upper bound raised.
        for (var kind = SlotType.Materia1; kind <= SlotType.Materia10; kind++)
            Assert.True(Blocktide.Game.Board.RewardSprites.For(new Core_SlotInfoBean { slotType = kind }) != null, $"{kind} has no picture");
    }

    [Fact]
    public void An_invalid_address_is_refused_with_the_notice_and_changes_nothing()
    {
        // The two dots in a row make the address invalid although it has a name, an at sign and an
        // ending.
        var form = DollarAddressForm("jane@mail..com");

        // A real press on Submit, which takes the focus from the field as any press elsewhere does.
        var submit = System.Numerics.Vector2.Transform(form.btnSubmit.Node.LocalRect.Center, form.btnSubmit.Node.WorldMatrix);
        World.Input.PointerDown(submit);
        World.Input.PointerUp(submit);
        World.Run(0.5f);

        Assert.Same(form, Visible(EUITYPE.UIRedeemEmail));
        // The press on the button took the focus away, so the field can hold it here only because
        // the refusal gave it back. The player can then correct the address without another tap.
        Assert.True(form.inputEmail.IsFocused, "the field lost the focus after the refusal");
        var notice = World.Root.FindDeep("notice")!;
        var field = form.inputEmail.Node;
        // Y grows upwards and positions are centres: the notice's top edge must lie below the
        // field's bottom edge.
        Assert.True(notice.Position.Y + notice.Size.Y / 2 < field.Position.Y - field.Size.Y / 2, "the notice covers the field");
        // A sum of zero means that neither call was made, so no balance was taken for an address
        // that cannot be served.
        Assert.Equal(0, Host!.Block.CountOf("ResetReward") + Host.Block.CountOf("Apply"));
        Assert.Empty(CGameManager.instance.histroyDatas);
        Assert.Contains("eb_key1,8#eb_key2,0#", RedeemStatistics());
        Assert.NotEqual(0, World.Root.FindDeep("notice")!.GetComponent<CUIRedeemTips>()!.txtTips.Color.A);
    }

    [Fact]
    public void Winning_the_sixth_slot_of_the_luck_board_asks_for_a_new_board_after_a_win()
    {
        // Five slots are already claimed, which leaves the sixth, of kind 19, as the one whose win
        // completes the board.
        LaunchWithHost(before: () => StoredKeys.MateriaLucky.Write(
            """{"target":[{"slotType":14,"num":1,"isClaim":true},{"slotType":15,"num":1,"isClaim":true},{"slotType":16,"num":1,"isClaim":true},{"slotType":17,"num":1,"isClaim":true},{"slotType":18,"num":1,"isClaim":true},{"slotType":19,"num":2}]}"""));
        // The answer is a flat run of code and amount pairs, six of them, with host codes 16 to 21
        // for the stored kinds 14 to 19.
        Host!.Block.LuckAnswer = [16, 1.0, 17, 1.0, 18, 1.0, 19, 1.0, 20, 1.0, 21, 1.0];
        // The index counts from zero, so 5 is the sixth slot.
        Host.Block.LuckIndex = 5;
        var materia = Open<CUIMateria>(EUITYPE.UIMateria);
        World.Run(0.5f);
        // Counted after the screen has opened, so a board requested on opening is not mistaken for
        // the one the win asks for.
        var boardsBefore = Host.Block.CountOf("GetLuckReward");

        materia.Spin();
        Reward();
        World.Run(1.5f);

        Assert.Equal(1, Host.Block.CountOf("OnluckGet"));
        Assert.Equal(boardsBefore + 1, Host.Block.CountOf("GetLuckReward"));
        // The request carries true, as does the one for a new day's board.
        Assert.Equal(true, Host.Block.Calls.Last(c => c.Method == "GetLuckReward").Args[0]);
        Assert.All(materia.luckys, l => Assert.False(l.isClaim));
        Assert.NotNull(materia.curSlotInfoBean);
    }

    [Fact]
    public void The_prop_box_grants_five_to_nine_of_two_props_for_ten_of_the_tenth_piece()
    {
        LaunchWithHost();
        var counts = PropCounts();
        var materia = Open<CUIMateria>(EUITYPE.UIMateria);
        World.Run(0.5f);

        PBroadcast.SendEnevt(Msg.OpenMateriaBox);
        World.Run(0.5f);

        // The price is booked as a negative reward: minus ten of host code 25.
        Assert.Contains(Host!.Block.Calls, c => c.Method == "AddRewardCount" && (int)c.Args[0]! == Materia10Code && (float)c.Args[1]! == -10);
        // Zip pairs the counts by position, which leaves the gain of each prop. The first three
        // are the Play keys and the last three the Game keys, so each slice below holds one prop
        // of the box.
        var gained = PropCounts().Zip(counts, (after, before) => after - before).ToArray();
        Assert.InRange(gained[..3].Sum(), 5, 9);
        Assert.InRange(gained[3..].Sum(), 5, 9);
        Assert.Equal(1, gained[..3].Count(g => g > 0));
        Assert.Equal(2, materia.boxs.Count);

        var handed = new List<Core_SlotInfoBean>();
        // The listener must be in place before Back, which hands over the two won props by this
        // message.
        PBroadcast.AddListener<List<Core_SlotInfoBean>>(Msg.GetLuckySpin, handed.AddRange);
        materia.Back();
        Assert.Equal(2, handed.Count);
    }

    /// <summary>
    /// The order matters: the prop box test cuts this array after the third entry to tell the two
    /// groups apart.
    /// </summary>
    private static int[] PropCounts() =>
    [
        StoredKeys.PlayRocket.Read(), StoredKeys.PlayBoom.Read(), StoredKeys.PlayColorBall.Read(),
        StoredKeys.GameHammer.Read(), StoredKeys.GameRocket.Read(), StoredKeys.GameShuffle.Read(),
    ];

    [Fact]
    public void After_a_failed_ad_the_free_offer_asks_again_on_the_next_press()
    {
        Launch(before: () =>
        {
            // With this key present the first, free claim counts as used, and the hour-old claim
            // time puts the cooldown behind it. The press therefore has to load an ad.
            StoredKeys.Free2Get.Set();
            StoredKeys.FreeItemCD.Write(DateTime.Now.AddHours(-1).Ticks);
        }, host: h => h.Block.PayInfo = Balances);
        World.Run(0.1f);
        var offer = World.Root.FindDeep("adItem")!.GetComponent<CAdItem>()!;

        offer.Claim();
        // The failure carries the first argument of the load request, so that it answers that very
        // request. One frame then passes before the second press.
        Host!.Sdk.FireAd("OnAdFail", (int)Host.Sdk.Last("Load2ShowRewardAd").Args[0]!);
        World.Step(Frame);
        offer.Claim();

        Assert.Equal(2, Host.Sdk.CountOf("Load2ShowRewardAd"));
    }

    [Fact]
    public void The_free_offer_is_free_the_first_time_and_a_restart_200_s_later_counts_down_the_rest_on_a_grey_button()
    {
        LaunchWithHost();
        var offer = World.Root.FindDeep("adItem")!.GetComponent<CAdItem>()!;
        Assert.True(CAdItem.canFree);
        var before = CAdItem.Props[offer.item01].Stored.Read() + CAdItem.Props[offer.item02].Stored.Read();

        offer.Claim();

        Assert.True(StoredKeys.Free2Get.IsPresent);
        // Reads a rise of two as one of each prop, which works because the sum covers two
        // different counts.
        Assert.Equal(before + 2, CAdItem.Props[offer.item01].Stored.Read() + CAdItem.Props[offer.item02].Stored.Read());
        Assert.Equal(0, Host!.Sdk.CountOf("Load2ShowRewardAd") + Host.Sdk.CountOf("ShowRewardAd"));
        Assert.False(CAdItem.canFree);

        // Moving the claim time back stands in for waiting. The cooldown is 300 s, so 200 s ago
        // leaves 100 s, shown as 01:40.
        var claimed = DateTime.Now.AddSeconds(-200).Ticks;
        Launch(before: () =>
        {
            StoredKeys.Free2Get.Set();
            StoredKeys.FreeItemCD.Write(claimed);
        }, host: h => h.Block.PayInfo = Balances);
        World.Run(0.1f);
        offer = World.Root.FindDeep("adItem")!.GetComponent<CAdItem>()!;
        Assert.True(offer.objCD.ActiveSelf);
        // The bounds are compared as text, which agrees with the order in time because both parts
        // have two digits. The four seconds of room allow for the time the launch takes.
        Assert.InRange(offer.txtCD.Text, "01:36", "01:40");
        var face = offer.btnAds.Node.GetComponent<Engine.Rendering.Image>()!;
        Assert.Equal((false, UiPalette.Disabled), (offer.btnAds.Interactable, face.Color));

        // At most 100 s are left, so 101 s carry the offer past its end, and the same button and
        // face are read again.
        World.Run(101f);
        Assert.False(offer.objCD.ActiveSelf);
        Assert.Equal((true, FreePropLook.AdFace), (offer.btnAds.Interactable, face.Color));
    }

    [Fact]
    public void A_claimed_free_offer_names_both_props_and_flies_them_over_the_tab_bar_into_the_home_tab()
    {
        LaunchWithHost();
        var offer = World.Root.FindDeep("adItem")!.GetComponent<CAdItem>()!;
        // The order follows the indices item01 and item02, the same ones that pick from
        // CAdItem.Props. Reordering the props means reordering these names.
        string[] names = ["Bomb", "Rocket", "Shuffle", "Color Ball", "Magic Wand", "Hammer"];

        offer.Claim();

        var notice = World.Root.FindDeep(ScreenNotice.NodeName)!.Part<Engine.Rendering.Label>("Text").Text;
        Assert.Equal($"Claimed: +1 {names[offer.item01]}, +1 {names[offer.item02]}", notice);
        // The menu's fly layer is drawn over the tab bar the copies fly into.
        var flyLayer = World.Root.FindDeep("flyLayer")!;
        // A copy left under the offer would be hidden behind the bar, so the parent itself is
        // checked; after 2.2 s the flights are over and the copies switched off.
        Assert.All(offer.freeItem, copy => Assert.Same(flyLayer, copy.Node.Parent));
        World.Run(2.2f);
        Assert.All(offer.freeItem, copy => Assert.False(copy.Node.ActiveSelf));
    }

    /// <summary>
    /// "NaN" is the tricky row: .NET's float parsing accepts it, so a check for a failed parse
    /// alone would let it through.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("NaN")]
    [InlineData("")]
    public void The_console_refuses_a_typed_amount_that_is_not_a_number_and_credits_nothing(string typed)
    {
        DevMode.Enabled = true;
        LaunchWithHost();
        var console = Open<CUITestApi>(EUITYPE.UITestApi);
        console.dollar.Text = typed;

        console.AddDollar();

        Assert.Equal(0, Host!.Block.CountOf("AddRewardCount"));
        Assert.NotEqual("", console.txtMessage.Text);

        // A good amount after the refusal shows that the console still works. It sends 2.5 ×
        // 10,000 = 25,000, and Single confirms that the refused press added no call.
        console.dollar.Text = "2.5";
        console.AddDollar();
        Assert.Equal(25000f, (float)Host.Block.Calls.Single(c => c.Method == "AddRewardCount").Args[1]!);
    }

    [Fact]
    public void The_history_lists_the_newest_request_first_from_the_top_of_its_list()
    {
        LaunchWithHost();
        CGameManager.instance.Redeem(SlotType.Amazon, 50, "first@mail.com");
        CGameManager.instance.Redeem(SlotType.Dollor, 100, "second@mail.com");

        var history = Open<CUIHistroy>(EUITYPE.UIHistory);
        World.Run(0.5f);

        var rows = history.content.Children;
        Assert.Equal(2, rows.Count);
        Assert.Equal("second@mail.com", rows[0].Part<Engine.Rendering.Label>("txtAccount").Text);
        Assert.True(rows[0].Position.Y > rows[1].Position.Y);
        var viewport = history.content.Parent!;
        // The first row's top edge, its centre plus half a row, must meet the viewport's top edge,
        // compared to one decimal.
        Assert.Equal(viewport.Position.Y + viewport.Size.Y / 2, rows[0].Position.Y + CUIHistroy.RowHeight / 2, 1);
        Assert.False(history.objNoRecord.ActiveSelf);
    }

    [Theory]
    [InlineData(3599, false)]
    [InlineData(3600, true)]
    public void The_luck_refresh_is_grey_for_an_hour_after_the_last_refresh(int secondsAgo, bool live)
    {
        // The key keeps the moment of the last refresh, not the end of the wait. After 3599 s one
        // second remains, hence "00m01s"; at 3600 s the wait is over and the live button replaces
        // the grey one.
        LaunchWithHost(before: () => StoredKeys.MateriaRefreshCD.Write(DateTime.Now.AddSeconds(-secondsAgo)));
        var materia = Open<CUIMateria>(EUITYPE.UIMateria);
        World.Run(0.1f);

        Assert.Equal(live, materia.btnRefresh.Node.ActiveSelf);
        Assert.Equal(!live, materia.btnRefreshGrey.Node.ActiveSelf);
        if (!live) Assert.Equal("00m01s", materia.txtRefreshCD.Text);
    }

    [Fact]
    public void In_restricted_mode_the_event_clock_shows_999d_without_its_frame()
    {
        // Calls Launch directly because the restricted mode has to be set on the host together
        // with the balances, before the game starts.
        Launch(host: h =>
        {
            h.Block.PayInfo = Balances;
            h.Block.Risk = true;
        });
        var materia = Open<CUIMateria>(EUITYPE.UIMateria);
        World.Run(0.1f);

        Assert.Equal("999d", materia.txtTime.Text);
        Assert.False(materia.objTimeFrame.ActiveSelf);
    }

    [Fact]
    public void An_event_whose_ten_days_are_over_ends_on_opening_with_new_bubbles_and_a_new_start()
    {
        // Less than ten full days have passed since 23:59 on that day, yet the event is over,
        // because its days are counted from the midnight before the start.
        var start = DateTime.Now.Date.AddDays(-10).AddHours(23).AddMinutes(59);
        // With today stored as the last day, opening the screen is no new day, so what follows
        // comes from the event's end alone.
        LaunchWithHost(before: () => StoredKeys.LastDay.Write(DateTime.Now.Day));
        // The event runs out while the game is running: the screen ends it, not the start-up check.
        StoredKeys.MateriaCD.Write(start);
        // Drops the start-up's calls, so the counts below cover only what opening the screen asked
        // for.
        Host!.Block.Calls.Clear();
        var materia = Open<CUIMateria>(EUITYPE.UIMateria);
        World.Run(0.1f);

        Assert.Equal(1, Host.Block.CountOf("ResetMatiria"));
        Assert.Equal(MateriaLists.BubbleCount, Host.Block.CountOf("GetChipReward"));
        Assert.Equal(DateTime.Now.Date, new DateTime(StoredKeys.MateriaCD.ReadTicks()!.Value).Date);
        // The new period runs from today's midnight, so nine whole days and some hours remain.
        Assert.StartsWith("09d:", materia.txtTime.Text);
    }

    /// <summary>
    /// The bad values are of different sorts: a negative tick count, the highest tick count a
    /// DateTime can hold, to which no day can be added, a list of nulls, and a null list. The last
    /// two are well-formed JSON, so parsing alone does not stop them.
    /// </summary>
    [Theory]
    [InlineData("MateriaCD", "-1")]
    [InlineData("MateriaCD", "3155378975999999999")]
    [InlineData("MateriaLucky", """{"target":[null,null]}""")]
    [InlineData("MateriaLucky", """{"target":null}""")]
    public void A_stored_value_that_makes_no_sense_counts_as_absent_and_the_screen_opens(string key, string value)
    {
        // Written as raw text, since the typed keys would not produce such values.
        LaunchWithHost(before: () => World.Settings.SetString(key, value));
        using var log = new LogCapture();
        var materia = Open<CUIMateria>(EUITYPE.UIMateria);
        World.Run(0.1f);

        Assert.DoesNotContain(log.Errors, e => e.Contains("Exception"));
        Assert.StartsWith("09d:", materia.txtTime.Text);
        Assert.All(materia.luckys, l => Assert.NotNull(l));
    }

    [Fact]
    public void A_new_day_renews_the_luck_board_on_opening()
    {
        LaunchWithHost(before: () =>
        {
            // Gives a day number other than today's on any date: the 5th gives 6, the 28th gives 1
            // and the 31st gives 4.
            StoredKeys.LastDay.Write(DateTime.Now.Day % 28 + 1);
            StoredKeys.MateriaLucky.Write("""{"target":[{"slotType":14,"num":1,"isClaim":true},{"slotType":15,"num":1},{"slotType":16,"num":1},{"slotType":17,"num":1},{"slotType":18,"num":1},{"slotType":19,"num":1}]}""");
        });
        Host!.Block.LuckAnswer = [16, 1.0, 17, 1.0, 18, 1.0, 19, 1.0, 20, 1.0, 21, 1.0];
        var materia = Open<CUIMateria>(EUITYPE.UIMateria);
        World.Run(0.1f);

        Assert.Equal(true, Host.Block.Calls.Single(c => c.Method == "GetLuckReward").Args[0]);
        Assert.Equal(DateTime.Now.Day, StoredKeys.LastDay.Read());
        Assert.All(materia.luckys, l => Assert.False(l.isClaim));
    }

    [Theory]
    [InlineData(99.99, false)]
    [InlineData(100, true)]
    public void A_cash_offer_below_its_threshold_shows_the_notice_and_at_it_asks_for_the_address(double dollars, bool opens)
    {
        LaunchWithHost();
        // At ten thousand to the dollar the rows hold 999,900 and 1,000,000, one cent apart.
        Host!.Block.Collected[1] = (float)(dollars * 10000);
        var redeem = Open<CUIRedeem>(EUITYPE.UIRedeem, 1);
        var offer = redeem.items["redeem100dollarbydollar"];
        // Short of its target the button is grey; it still answers.
        Assert.Equal(!opens, offer.btn.Node.GetComponent<Blocktide.Engine.Rendering.Image>()!.Color == UiPalette.Disabled);

        offer.Redeem();
        World.Run(0.5f);

        Assert.Equal(opens, Visible(EUITYPE.UIRedeemEmail) != null);
        Assert.Equal(!opens, RedeemStatistics().Contains("eb_key1,1#eb_key2,0#"));
        // The notice stands in front of every pop-up while the list is open, and goes with it.
        var notice = World.Root.FindDeep("notice")!;
        Assert.True(notice.IsDescendantOf(CUIManager.Instance.UIRoot!._rootGroup[EUILEVELTYPE.Tip]));
        CUIManager.Instance.CloseUI(EUITYPE.UIRedeem);
        World.Run(0.1f);
        Assert.True(notice.IsDestroyed);
    }

    [Fact]
    public void A_bubble_won_by_ad_is_shown_claimed_into_the_host_and_rolled_anew_from_its_old_kind()
    {
        // The first bubble differs from the other five in kind and amount, so the checks below can
        // tell it from them.
        LaunchWithHost(before: () => StoredKeys.MateriaBubble.Write(
            """{"target":[{"slotType":16,"num":2},{"slotType":14,"num":1},{"slotType":14,"num":1},{"slotType":14,"num":1},{"slotType":14,"num":1},{"slotType":14,"num":1}]}"""));
        Host!.Block.SlotAnswer = () => [20, 1.0, 0.0, false, false];
        var materia = Open<CUIMateria>(EUITYPE.UIMateria);
        World.Run(0.5f);

        materia.ClickBubble(0);
        Reward();
        World.Run(0.5f);

        Assert.True(materia.objClaim.ActiveSelf);
        var rolled = Host.Block.Calls.Single(c => c.Method == "GetChipReward");
        // Bubble 0 is rolled again from what it held: stored kind 16, sent as host code 18, with
        // its amount of 2.
        Assert.Equal((0, 18, 2f), ((int)rolled.Args[0]!, (int)rolled.Args[1]!, (float)rolled.Args[2]!));
        Assert.Equal(SlotType.Materia5, materia.bubbles[0].slotType);
        // This 18 is the new kind in stored numbering, the host's 20. The 18 credited after Claim
        // is the old kind in the host's numbering.
        Assert.Contains("\"slotType\":18", StoredKeys.MateriaBubble.Read());

        // The bubble is already rolled anew here, but its old prize is credited only by this call,
        // so Claim must use the prize kept for the panel and not the bubble's present content.
        materia.Claim();
        World.Run(3.5f);

        Assert.Contains(Host.Block.Calls, c => c.Method == "AddRewardCount" && (int)c.Args[0]! == 18 && (float)c.Args[1]! == 2);
        Assert.False(materia.objClaim.ActiveSelf);
        Assert.False(materia.objCounter.ActiveSelf);
    }
}
