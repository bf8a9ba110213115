using System.Globalization;
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Game.Bridge;
using Blocktide.Game.Frame;
using Blocktide.Game.Sdk;

namespace Blocktide.Game.Menu;

// The top bar: level, lives and their countdown, coins, dollars and stars, and which cash features show.
public sealed partial class CUIMainMenu
{
    public const string LevelTextKey = "主界面-关卡数显示";
    public const string LivesFullTextKey = "主界面-体力满";

    /// <summary>Lives, coins and dollars; <see cref="txtCoin"/>, <see cref="txtDollar"/> and <see cref="btnCoin"/> read it.</summary>
    private MenuTopBar _topBar = null!;
    public Label txtCoin => _topBar.Coin;
    public Label txtDollar => _topBar.Dollar;
    public Button btnCoin => _topBar.CoinButton;

    private void BindTopBar() => _topBar = new MenuTopBar(Node);

    private void WireTopBar()
    {
        _topBar.DollarButton.OnClick.AddListener(() => OpenRedeem(1, "1"));
        _topBar.CoinButton.OnClick.AddListener(() => OpenRedeem(1, "2"));
    }

    /// <summary>Redraws lives (settling those earned meanwhile), coins and dollars.</summary>
    public void RefreshTopUI()
    {
        _topBar.Lives.Refresh();
        ShowBalances();
    }

    /// <summary>The level line and, unless a life is being counted down, the lives-full text, in the chosen language.</summary>
    public void UpdateLevel()
    {
        txtLevel.Text = CLocalization.GetValue(LevelTextKey) + " "
            + Session.GetCurLevelId().ToString(CultureInfo.InvariantCulture);
        _topBar.ShowFullUnlessCounting(CLocalization.GetValue(LivesFullTextKey));
    }

    /// <summary>Which cash features show (the host's switches), the star counter, the balances and the shop.</summary>
    public void InitNetEarn()
    {
        _cash.Refresh();
        var materiaOpen = Core_GameBrigdeMgr.IsMaterialOpen();
        var spandAB = Core_GameBrigdeMgr.GetSpandAB();
        Log.Info("SDK>>>>是否开启实物功能:" + materiaOpen + "***isOpenAB:" + isOpenAB + "*****SpandAB:" + spandAB);
        _features.ShowCashFeatures(isOpenAB, materiaOpen, spandAB);
        ShowStarCount();
        ShowBalances();
    }

    private void ShowBalances()
    {
        var dollars = Session.GetDollar();
        var coins = Session.GetCoin();
        _topBar.ShowBalances(coins, dollars);
        UpdateStroeUI(coins, dollars);
    }

    private void OpenRedeem(int page, string statisticsKey)
    {
        if (!isOpenAB || !AcceptFree()) return;
        CUIManager.Instance.OpenUI(EUITYPE.UIRedeem, [page]);
        Core_GameBrigdeMgr.Statics512(CAdjustEvent.S_REDEEM, statisticsKey);
    }
}
