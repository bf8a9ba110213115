/*
 * Pays dollars in, opens the redeem page, types an address and submits it, then checks that the
 * payout agrees wherever it shows: the host's balance and request, the game's own balance and
 * history, and the labels. The world is reset, the host attached and the first-launch key set
 * before GameBootstrap builds the game. After a press, Run steps frames so that the next screen
 * can open before Visible looks for it.
 */
using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Storage;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Rewards;
using Blocktide.Game.Sdk;
using Blocktide.Game.Startup;
using Blocktide.Game.Storage;
using Blocktide.Host.Ads;

namespace Blocktide.Host.Tests.Facade;

/// <summary>The whole cash-out, headless, from the main menu of the real game over the local host.</summary>
public sealed class RedeemFlowTests : FacadeTest
{
    /// <summary>
    /// Mixes an underscore, a hyphen, a digit and dots, all of which must come through the typed
    /// input unchanged.
    /// </summary>
    private const string Address = "lucky_player-1@mail-box.com";

    [Theory]
    [InlineData("redeem100dollarbydollar", SlotType.Dollor, 100, 1, 100, 0)]
    // The second tier redeems its own need from the same dollars.
    [InlineData("redeem200dollarbydollar", SlotType.Dollor1, 250, 8, 200, 50)]
    public void Cashing_out_resets_the_host_balance_records_the_request_and_lists_it_first_in_the_history(
        string offer, SlotType kind, int dollars, int hostKind, int value, int left)
    {
        World.Reset(new AssetStore(GameAssets()), new MemorySettingsStore());
        var host = Attach(new HeadlessAdPresenter(TimeSpan.Zero));
        Core_HostSwitch.IsHostAttached = true;
        StoredKeys.FirstInitGame.Set();
        GameBootstrap.Build(World.Root);
        Run(3);
        Assert.NotNull(Visible(EUITYPE.UIMainMenu));

        // Pays in steps of 50, so 100 takes two calls and 250 takes five. An amount between steps
        // would overshoot: 120 would pay 150 and fail the next check.
        for (var paid = 0; paid < dollars; paid += 50) Core_GameBrigdeMgr.AddCash50();
        Assert.Equal(dollars, CGameManager.instance.GetDollar(), 3);
        PBroadcast.SendEnevt(Msg.RefreshTopUI);
        Assert.Equal(MoneyText.Dollars(dollars), TopBarDollars());

        var redeem = Assert.IsType<CUIRedeem>(CUIManager.Instance.OpenUI(EUITYPE.UIRedeem, [CUIRedeem.CashOutPage]));
        Run(0.5f);
        var item = redeem.items[offer];
        // The balance is shown uncapped beside the need, so the second row reads 250/200.
        Assert.Equal($"<color=#F92548>{dollars}</color><color=#7C0019>/{value}</color>", item.txtCurrent.Text);
        item.btn.OnClick.Invoke();
        Run(0.5f);
        var form = Assert.IsType<CUIRedeemEmail>(Visible(EUITYPE.UIRedeemEmail));
        Assert.True(form.inputEmail.IsFocused);
        // The text goes to the keyboard and not to the field, so it arrives only because the field
        // has the focus.
        World.Input.Keyboard.SendText(Address);
        Run(0.1f);
        form.btnSubmit.OnClick.Invoke();
        Run(1);
        Settle();

        Assert.NotNull(Visible(EUITYPE.UIRedeemEmailOver));
        // Only the tier's need is taken, not the whole balance: 250 - 200 leaves 50 in the second
        // row.
        Assert.Equal(left, Core_GameBrigdeMgr.GetPayInfos(SlotType.Dollor).collectCount, 3);
        Assert.Equal(left, CGameManager.instance.Dollar, 3);
        // The menu's balance behind the confirmation says what is left, not what there was.
        Assert.Equal(MoneyText.Dollars(left), TopBarDollars());
        var request = Assert.Single(host.Redeems.Requests(10));
        Assert.Equal((Address, hostKind, (double)value), (request.PayId, request.Kind, request.Value));
        var first = CGameManager.instance.histroyDatas[0];
        Assert.Equal((kind, value, Address), (first.type, first.reward, first.account));
        // The player's address must not turn up in any log message.
        Assert.DoesNotContain(Messages, m => m.Contains(Address));
        Assert.Equal($"<color=#F92548>{left}</color><color=#7C0019>/{value}</color>", item.txtCurrent.Text);

        // Pressed again, the offer finds the balance short of its need: nothing more is held or requested.
        CUIManager.Instance.CloseUI(Visible(EUITYPE.UIRedeemEmailOver)!);
        item.btn.OnClick.Invoke();
        Run(0.5f);
        Assert.Null(Visible(EUITYPE.UIRedeemEmail));
        Assert.Single(host.Redeems.Requests(10));
        // Read under the offer's own kind this time: the second tier draws on the same dollars, so
        // it also reports 50.
        Assert.Equal(left, Core_GameBrigdeMgr.GetPayInfos(kind).collectCount, 3);
    }

    private static void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60) World.Step(1f / 60);
    }

    private static string TopBarDollars() => Visible(EUITYPE.UIMainMenu)!.Node.Part<Label>("txtDollar").Text;

    /// <summary>
    /// Searches only the layer the screen type is placed on and gives null when no such screen is
    /// visible there.
    /// </summary>
    private static CUIBase? Visible(EUITYPE type) =>
        CUIManager.Instance.VisibleScreens(ScreenTemplates.PlacementOf(type).Layer).FirstOrDefault(ui => ui.UIType == type);

    private static string GameAssets()
    {
        // Climbs from the test binaries towards the root. An assets folder counts only if it holds
        // Localization.json, so an unrelated one on the way is passed over.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var assets = Path.Combine(folder.FullName, "assets");
            if (File.Exists(Path.Combine(assets, "Localization.json"))) return assets;
        }
        throw new DirectoryNotFoundException("the game's assets folder");
    }
}
