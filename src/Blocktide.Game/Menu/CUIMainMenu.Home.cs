/*
 * Binds the home panel's buttons and decides whether a press may open its screen. BindHome has to
 * run before WireHome, and the box progress must be bound by then too, since btnBox reads it. Play
 * and materia go through AcceptFree, while the wheel and risk buttons check only _handleAble.
 */
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge;
using Blocktide.Game.Frame;
using Blocktide.Game.Rewards;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Menu;

// The home panel: the play button and the side buttons to the reward features.
public sealed partial class CUIMainMenu
{
    /// <summary>The buttons to the reward features; <see cref="btnSpin"/> reads it.</summary>
    private MenuFeatureButtons _features = null!;
    public Button btnSpin => _features.Spin;

    private void BindHome()
    {
        txtLevel = Node.Part<Label>("txtLevel");
        btnPlay = Node.Part<Button>("btnPlay");
        // The reward arrivals and star flights also read these buttons for their targets, so this
        // must be set before either starts.
        _features = new MenuFeatureButtons(Node);
    }

    private void WireHome()
    {
        btnPlay.OnClick.AddListener(Play);
        _features.CashOut.OnClick.AddListener(() => OpenRedeem(1, "3"));
        _features.VO.OnClick.AddListener(() => OpenRedeem(2, "4"));
        _features.Materia.OnClick.AddListener(OpenMateria);
        _features.Spin.OnClick.AddListener(SpinByStars);
        _features.Risk.OnClick.AddListener(OpenRisk);
        btnBox.OnClick.AddListener(PressBox);
    }

    /// <summary>Opens the level start screen for the stored level; past the last level file play cycles back.</summary>
    public void Play()
    {
        if (!AcceptFree()) return;
        var catalogue = CLevelManager.Instance;
        var index = catalogue.GetLevelIndex(StoredKeys.Level.Read());
        // If the level can't be loaded, the error goes to LevelOpening and the start screen is not
        // opened.
        if (!catalogue.TryGetLevel(index, out var level, out var error))
        {
            LevelOpening.BackToMenu(error);
            return;
        }
        CUIManager.Instance.OpenUI(EUITYPE.UIPlay, [level]);
    }

    private void OpenMateria()
    {
        if (!AcceptFree()) return;
        // A dollar balance exactly at the threshold is enough; below it the tips screen opens
        // instead.
        var open = Session.GetDollar() >= CUIMateriaTips.EntryThreshold();
        CUIManager.Instance.OpenUI(open ? EUITYPE.UIMateria : EUITYPE.UIMateriaTips);
    }

    private void SpinByStars()
    {
        if (!_handleAble) return;
        PlayClipBtn();
        // The click sounds even when the wheel stays shut. Nothing is paid here:
        // OpenLuckySpinByStars takes the stars once it has opened the wheel.
        if (MenuStarCounter.Covers(Core_GameBrigdeMgr.GetSpandAB()) && isOpenAB) OpenLuckySpinByStars();
    }

    private void OpenRisk()
    {
        if (!_handleAble) return;
        PlayClipBtn();
        CUIManager.Instance.OpenUI(EUITYPE.UIRisk);
    }

    /// <summary>Development: the test console.</summary>
    public void OpenTestApi()
    {
        // Does nothing outside development mode, even when called directly.
        if (!DevMode.Enabled || !_handleAble) return;
        PlayClipBtn();
        CUIManager.Instance.OpenUI(EUITYPE.UITestApi);
    }
}
