using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Sdk;

namespace Blocktide.Game.Board;

// Coins and dollars from cleared reward pieces fly to their counters, which count up; the wallet is credited when
// the count ends. The counters and the piggy bank open the redeem screen.
public sealed partial class CUIGame
{
    private const float TrailWaitSeconds = 0.25f;
    private const float TrailFlightSeconds = 0.5f;
    private const float CountSeconds = 0.35f;

    /// <summary>The coins and dollars this level has brought in, for the win screen.</summary>
    public readonly LevelEarnings earnings = new();

    /// <summary>The handler of "MSG_AddCoin".</summary>
    private void OnAddCoin(Vector3 position, float amount) =>
        FlyCash(CacheType.EftCoinTrail, position, amount, txtCoin, SoundNames.GetCoin, SlotType.Coin);

    /// <summary>The handler of "MSG_AddDollar".</summary>
    private void OnAddDollar(Vector3 position, float amount) =>
        FlyCash(CacheType.EftDollarTrail, position, amount, txtDollar, SoundNames.GetDollar, SlotType.Dollor);

    // Each flight holds its own trail and amount, so flights that overlap simply run side by side.
    private void FlyCash(CacheType trailKind, Vector3 from, float amount, Label? counter, string arrivalSound, SlotType kind)
    {
        var pool = CCacheManager.instance;
        // Over the whole screen: the trail crosses the goal bar on its way up.
        var trail = pool.LoadCache(trailKind, Node);
        trail.Position = from;
        var to = counter?.Node.Position ?? from;
        trail.MoveTo(to, TrailFlightSeconds).SetEase(Ease.Linear).SetDelay(TrailWaitSeconds).OnComplete(() =>
        {
            Services.PlayNamed(arrivalSound);
            pool.AddCache(trailKind, trail);
            CountUp(counter, kind, amount);
        });
    }

    private void CountUp(Label? counter, SlotType kind, float amount)
    {
        var start = Balance(kind);
        var shown = start;
        World.Tweens.To(() => shown, v =>
            {
                shown = v;
                if (counter != null) counter.Text = CashText(kind, v, counting: true);
            }, start + amount, CountSeconds)
            .SetEase(Ease.Linear)
            .SetTarget(counter?.Node)
            .OnComplete(() =>
            {
                Services.Shake(0);
                Credit(kind, amount);
                earnings.Add(kind, amount);
                if (counter != null) counter.Text = CashText(kind, Balance(kind), counting: false);
            });
    }

    private float Balance(SlotType kind) =>
        kind == SlotType.Coin ? Services.GetCoin() : Services.GetDollar();

    /// <summary>Dollars show as "$" and up to three decimals; coins as whole numbers while counting.</summary>
    private static string CashText(SlotType kind, float value, bool counting) => kind == SlotType.Coin
        ? counting ? MoneyText.CoinsWhole(value) : MoneyText.Coins(value)
        : MoneyText.Dollars(value);

    // Crediting is spending a negative amount, through the screen's wallet.
    private void Credit(SlotType kind, float amount)
    {
        if (kind == SlotType.Coin) Services.UseCoin(-amount);
        else Services.UseDollar(-amount);
    }

    // ---- the wallet buttons ----

    private void OnDollarClick() => OpenRedeem(1, "7");

    private void OnCoinClick() => OpenRedeem(1, "8");

    private void OnPiggyBankClick() => OpenRedeem(2, "9");

    private void OpenRedeem(int tab, string source)
    {
        if (isComplete || !isOpenAB) return;
        PlayClipBtn();
        CUIManager.Instance.OpenUI(EUITYPE.UIRedeem, [tab]);
        Core_GameBrigdeMgr.Statics512(CAdjustEvent.S_REDEEM, source);
    }
}
