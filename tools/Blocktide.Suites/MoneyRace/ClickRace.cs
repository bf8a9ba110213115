using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Engine.Input;
using Blocktide.Engine.Platform;
using Blocktide.Engine.Storage;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Rewards;
using Blocktide.Game.Sdk;
using Blocktide.Game.Startup;
using Blocktide.Game.Storage;
using Blocktide.Host;
using Blocktide.Host.Ads;
using Blocktide.Host.Ledger;
using Blocktide.Host.Rewards;

namespace Blocktide.Suites;

/// <summary>
/// The whole game, headless, over the local host: every collect and redeem button pressed twice in one frame and
/// once more a frame later, a redeem asked twice of one balance (as a second window would), the same prize handed
/// to the menu twice and the same operation sent again. Each round checks what the ledger moved against what one
/// press pays; at the end every balance must be the sum of its applied operations and no request may pay more than
/// the ledger held.
/// </summary>
public sealed class ClickRace(string assetsFolder, string dataFolder, int seed)
{
    private const float Frame = 1f / 60f;
    private const string Address = "race_player@mail.com";
    private const long DollarNeed = 100 * 10_000;

    public int Rounds, Presses, Replays, Requests, RefusedRedeems;
    public readonly List<string> Faults = [];

    private readonly Random _random = new(seed);
    private LocalHost _host = null!;

    public void Run(int rounds)
    {
        GameWorld.Reset(new AssetStore(assetsFolder), new MemorySettingsStore(), seed);
        _host = LocalHost.Attach(dataFolder, assetsFolder, new HeadlessAdPresenter(TimeSpan.Zero), seed);
        try
        {
            Core_HostSwitch.IsHostAttached = true;
            StoredKeys.FirstInitGame.Set();
            GameBootstrap.Build(World.Root);
            Step(3f);
            Action[] scenarios = [RedeemForm, SecondWindowRedeem, PhoneSet, RewardPopup, MenuArrivalTwice, ReplayedOperation];
            for (var round = 0; round < rounds && Faults.Count == 0; round++)
            {
                var scenario = scenarios[_random.Next(scenarios.Length)];
                try
                {
                    scenario();
                }
                catch (Exception e)
                {
                    Faults.Add($"round {round}: {scenario.Method.Name} failed: {e.Message}");
                }
                Rounds++;
            }
            CheckLedger();
        }
        finally
        {
            _host.Dispose();
            GameWorld.Reset();
        }
    }

    private long Units(int type) => _host.Ledger.Units(type);

    private long Dollars => _host.Ledger.Units(HostCodes.Dollar);

    // A balance around the threshold, then the address form's submit pressed three times.
    private void RedeemForm()
    {
        GameWallet.Credit(SlotType.Dollor, _random.Next(40, 160), "race");
        var before = (Dollars, _host.Redeems.RequestCount());
        var form = (CUIRedeemEmail)CUIManager.Instance.OpenUI(EUITYPE.UIRedeemEmail, [Core_GameBrigdeMgr.GetPayInfos(SlotType.Dollor), SlotType.Dollor])!;
        Step(0.4f);
        form.inputEmail.Text = Address;
        PressThrice(form.btnSubmit);
        Expect("the address form", before, before.Dollars >= DollarNeed ? 1 : 0);
    }

    // Two redeems of one balance back to back, as two windows on one folder once could.
    private void SecondWindowRedeem()
    {
        GameWallet.Credit(SlotType.Dollor, _random.Next(40, 260), "race");
        var before = (Dollars, _host.Redeems.RequestCount());
        var outcomes = new[] { GameWallet.Redeem(SlotType.Dollor, Address), GameWallet.Redeem(SlotType.Dollor, Address) };
        RefusedRedeems += outcomes.Count(o => o == RedeemOutcome.Refused);
        Expect("two redeems of one balance", before, (int)Math.Min(2, before.Dollars / DollarNeed));
    }

    // A whole phone, then its redeem button and the address form's submit pressed three times each.
    private void PhoneSet()
    {
        for (var piece = 0; piece < 30; piece++) GameWallet.Credit(SlotType.PhoneChip, piece, "race");
        var requests = _host.Redeems.RequestCount();
        var phone = (CUIRedeemIphone)CUIManager.Instance.OpenUI(EUITYPE.UIRedeemIphone, [Core_GameBrigdeMgr.GetPayInfos(SlotType.PhoneChip)])!;
        Step(0.4f);
        PressThrice(phone.btnSubmit);
        if (Visible(EUITYPE.UIRedeemEmail) is CUIRedeemEmail form)
        {
            form.inputEmail.Text = Address;
            PressThrice(form.btnSubmit);
        }
        else Faults.Add("round " + Rounds + ": a whole phone did not open the address form");
        PressThrice(phone.btnSubmit);
        var paid = _host.Redeems.RequestCount() - requests;
        Requests += paid;
        if (paid != 1) Faults.Add($"round {Rounds}: a phone redeemed with presses paid {paid} times");
        if (Visible(EUITYPE.UIRedeemEmail) != null) Faults.Add($"round {Rounds}: the phone offered a redeem after its set was paid");
        CloseAll();
    }

    // The reward popup credits once on opening; its get button pressed three times adds nothing.
    private void RewardPopup()
    {
        var prize = Core_SlotInfoBean.Create(HostCodes.GiftCard, 1, 0, false, false);
        var before = Units(HostCodes.GiftCard);
        var popup = CUIManager.Instance.OpenUI(EUITYPE.UIRedeemReward, new RewardOpening(prize, false, Vector3.Zero, 0).ToParams())!;
        Step(0.4f);
        PressThrice(popup.Node.FindDeep("btnGet")!.GetComponent<Button>()!);
        CloseAll();
        var moved = Units(HostCodes.GiftCard) - before;
        if (moved != LedgerUnits.PerUnit) Faults.Add($"round {Rounds}: one gift card popup moved the balance by {moved} units");
    }

    // A slot prize handed to the main menu twice (the curtain's callback run again) is paid once.
    private void MenuArrivalTwice()
    {
        var coins = _random.Next(1, 500);
        var prize = Core_SlotInfoBean.Create(HostCodes.Coin, coins, 2, false, false);
        var before = Units(HostCodes.Coin);
        for (var time = 0; time < 2; time++)
        {
            CUIManager.Instance.CloseUI(EUITYPE.UIMainMenu);
            new MainMenuOpening(prize, coins, 0, false).Open(CUIManager.Instance);
            Step(3.5f);
        }
        CloseAll();
        var moved = Units(HostCodes.Coin) - before;
        if (moved != coins * LedgerUnits.PerUnit) Faults.Add($"round {Rounds}: a prize of {coins} coins handed in twice moved {moved} units");
    }

    private void ReplayedOperation()
    {
        var rules = JavaBridge.GetStatic<JavaObject>(LocalHost.RewardRulesClass, "sInstance");
        var id = Guid.NewGuid().ToString("N");
        var before = Units(HostCodes.Coin);
        var answers = Enumerable.Range(0, 3).Select(_ => rules.Call<int>("AddRewardCount", id, HostCodes.Coin, 7.0, "race")).ToList();
        Replays += answers.Count(a => a == HostRewardRules.Replayed);
        if (Units(HostCodes.Coin) - before != 7 * LedgerUnits.PerUnit || answers.Count(a => a == HostRewardRules.Applied) != 1)
            Faults.Add($"round {Rounds}: one operation sent three times was applied {answers.Count(a => a == HostRewardRules.Applied)} times");
    }

    private void Expect(string what, (long Dollars, int Requests) before, int requests)
    {
        Step(0.6f);
        CloseAll();
        var paid = _host.Redeems.RequestCount() - before.Requests;
        Requests += paid;
        var taken = before.Dollars - Dollars;
        if (paid != requests || taken != paid * DollarNeed)
            Faults.Add($"round {Rounds}: {what} with {before.Dollars} units held paid {paid} requests and took {taken} units, not {requests}");
    }

    // Every balance is what its operations add up to, nothing is left held, and the requests paid out no more
    // than the holds took from the ledger.
    private void CheckLedger()
    {
        var operations = _host.Ledger.Operations(0, int.MaxValue);
        if (operations.Select(o => o.Id).Distinct().Count() != operations.Count) Faults.Add("an operation id was applied twice");
        foreach (var type in new[] { HostCodes.Dollar, HostCodes.Coin, HostCodes.GiftCard })
        {
            var sum = operations.Where(o => o.Type == type).Sum(o => o.Kind switch
            {
                OperationKinds.Add or OperationKinds.Release or OperationKinds.Clear => o.Amount,
                OperationKinds.Reserve => -o.Amount,
                _ => 0,
            });
            if (sum != _host.Ledger.Units(type)) Faults.Add($"kind {type}: the balance {_host.Ledger.Units(type)} is not the sum {sum} of its operations");
        }
        var held = operations.Where(o => o.Kind == OperationKinds.Reserve).Select(o => o.Id).ToHashSet();
        var requests = _host.Redeems.Requests(int.MaxValue);
        if (requests.Any(r => r.OperationId is not { } id || !held.Contains(id))) Faults.Add("a redeem request paid out what no hold had taken");
        if (_host.Redeems.Held().Count > 0) Faults.Add("a redeem is still held at the end");
    }

    private void PressThrice(Button button)
    {
        button.OnClick.Invoke();
        button.OnClick.Invoke();
        Step(Frame);
        button.OnClick.Invoke();
        Presses += 3;
        Step(0.6f);
    }

    private void CloseAll()
    {
        foreach (var type in new[] { EUITYPE.UIRedeemEmailOver, EUITYPE.UIRedeemEmail, EUITYPE.UIRedeemIphone, EUITYPE.UIRedeemReward })
            while (Visible(type) is { } screen) CUIManager.Instance.CloseUI(screen);
        Step(0.1f);
    }

    private static CUIBase? Visible(EUITYPE type) =>
        CUIManager.Instance.VisibleScreens(ScreenTemplates.PlacementOf(type).Layer).FirstOrDefault(ui => ui.UIType == type);

    // Game time in frames, each giving the host's thread a moment for its callbacks.
    private void Step(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            World.Step(Frame);
            _host.DrainCallbacks(TimeSpan.FromMilliseconds(50));
        }
    }
}
