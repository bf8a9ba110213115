using System.Globalization;
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Game.Bridge;
using Blocktide.Game.Frame;
using Blocktide.Game.Progress;
using Blocktide.Game.Sdk;

namespace Blocktide.Game.Menu;

// The top bar: level, lives and their countdown, coins, dollars and stars, and which cash features show.
public sealed partial class CUIMainMenu
{
    public const string LevelTextKey = "主界面-关卡数显示";
    public const string LivesFullTextKey = "主界面-体力满";

    private LivesCountdown _lives = null!;

    private void BindTopBar()
    {
        txtHp = Node.Part<Label>("txtHp");
        txtCountDown = Node.Part<Label>("txtCountDown");
        txtCoin = Node.Part<Label>("txtCoin");
        txtDollar = Node.Part<Label>("txtDollar");
        btnCoin = Node.Part<Button>("btnCoin");
        btnDollar = Node.Part<Button>("btnDollar");
    }

    // The clock counts on the game's lives timer, which the session holds: it is made as the menu opens.
    private LivesCountdown NewLivesClock() => new(this, Session,
        hp => txtHp.Text = hp.ToString(CultureInfo.InvariantCulture),
        text => txtCountDown.Text = text);

    private void WireTopBar()
    {
        btnDollar.OnClick.AddListener(() => OpenRedeem(1, "1"));
        btnCoin.OnClick.AddListener(() => OpenRedeem(1, "2"));
    }

    /// <summary>Redraws lives (settling those earned meanwhile), coins and dollars.</summary>
    public void RefreshTopUI()
    {
        _lives.Refresh();
        ShowBalances();
    }

    /// <summary>The level line and, unless a life is being counted down, the lives-full text, in the chosen language.</summary>
    public void UpdateLevel()
    {
        txtLevel.Text = CLocalization.GetValue(LevelTextKey) + " "
            + Session.GetCurLevelId().ToString(CultureInfo.InvariantCulture);
        // A running countdown keeps its clock: "full" over it would be wrong until its next tick.
        if (!_lives.IsRunning) txtCountDown.Text = CLocalization.GetValue(LivesFullTextKey);
    }

    /// <summary>Which cash features show (the host's switches), the star counter, the balances and the shop.</summary>
    public void InitNetEarn()
    {
        _cash.Refresh();
        btnCashOut.Node.SetActive(isOpenAB);
        btnVO.Node.SetActive(isOpenAB);
        var materiaOpen = Core_GameBrigdeMgr.IsMaterialOpen();
        var spandAB = Core_GameBrigdeMgr.GetSpandAB();
        Log.Info("SDK>>>>是否开启实物功能:" + materiaOpen + "***isOpenAB:" + isOpenAB + "*****SpandAB:" + spandAB);
        btnMateria.Node.SetActive(materiaOpen && isOpenAB);
        btnSpin.Node.SetActive(spandAB > 0 && isOpenAB);
        ShowStarCount();
        ShowBalances();
    }

    private void ShowBalances()
    {
        var manager = Session;
        var dollars = manager.GetDollar();
        var coins = manager.GetCoin();
        txtDollar.Text = MoneyText.Dollars(dollars);
        txtCoin.Text = MoneyText.Coins(coins);
        UpdateStroeUI(coins, dollars);
    }

    private void OpenRedeem(int page, string statisticsKey)
    {
        if (!isOpenAB || !AcceptFree()) return;
        CUIManager.Instance.OpenUI(EUITYPE.UIRedeem, [page]);
        Core_GameBrigdeMgr.Statics512(CAdjustEvent.S_REDEEM, statisticsKey);
    }
}
