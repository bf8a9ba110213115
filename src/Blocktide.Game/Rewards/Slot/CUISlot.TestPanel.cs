/*
 * Lets a development build spin the slot to a chosen outcome. WireTestPanel, called from OnEnter,
 * connects the buttons, and UnwireTestPanel clears them on exit. A button either sets a flag in
 * the shared test array, which TestOutcome reads during the spin, or calls the host; OnTestSlot
 * takes a ready outcome from the prop button or the event.
 */
using System.Collections;
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Routines;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

// Development: the test panel and the "TestSlot" event spin the machine to a chosen outcome.
public sealed partial class CUISlot
{
    private void WireTestPanel()
    {
        testPanel.SetActive(DevMode.Enabled);
        if (!DevMode.Enabled) return;
        var level = Session.GetCurLevelId();
        On("SlotEmpty", () => Test(2));
        On("SlotProp", () =>
        {
            // Counts up from Propscene1, so the prop kinds must keep consecutive enum values.
            var prop = SlotType.Propscene1 + RandomSource.Next(0, 6);
            OnTestSlot(Core_GameBrigdeMgr.GetSlotReward(true, level, prop));
        });
        On("SlotRandom", () => Core_GameBrigdeMgr.SlotRandom(level));
        On("SlotDollor", () => Core_GameBrigdeMgr.SlotDollor(level));
        On("SlotCoin", () => Core_GameBrigdeMgr.SlotCoin(level));
        On("SlotAmazon", () => Core_GameBrigdeMgr.SlotAmazon(level));
        On("SlotPiggyBank", () => Core_GameBrigdeMgr.SlotPiggyBank(level));
        On("SlotPhoneChip", () => Core_GameBrigdeMgr.SlotPhoneChip(level));
        On("SlotJewlry", () => Core_GameBrigdeMgr.SlotJewlry(level));
        On("SlotWatch", () => Core_GameBrigdeMgr.SlotWatch(level));
        On("TestCoin", () => Test(0));
        On("TestDollar", () => Test(1));
        On("TestEmpty", () => Test(2));
    }

    private void UnwireTestPanel()
    {
        // The listeners are lambdas with no reference kept, so each button is cleared by name; one
        // missing from TestButtons would keep its listener.
        foreach (var (name, _) in CUISlotTemplate.TestButtons) testPanel.Part<Button>(name).OnClick.RemoveAllListeners();
    }

    /// <summary>"TestSlot": the machine spins to the given outcome.</summary>
    public void OnTestSlot(Core_SlotInfoBean outcome)
    {
        testPanel.SetActive(false);
        StartRoutine(TestSpin(outcome));
    }

    private void Test(int forced)
    {
        // Only one flag may be set, since TestOutcome takes the first it finds: a stale flag 0
        // would hide a new flag 1.
        Array.Clear(test);
        test[forced] = true;
        testPanel.SetActive(false);
        objMore.SetActive(false);
        StartRoutine(TestSpin(null));
    }

    private IEnumerator TestSpin(Core_SlotInfoBean? outcome)
    {
        yield return new WaitForSeconds(0.5f);
        if (isAgain) Spin(null);
        else yield return StartRoutine(PullHandle(outcome));
    }

    private void On(string name, Action action) => testPanel.Part<Button>(name).OnClick.AddListener(action);
}
