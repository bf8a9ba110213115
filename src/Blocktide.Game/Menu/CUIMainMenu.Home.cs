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
    private void BindHome()
    {
        txtLevel = Node.Part<Label>("txtLevel");
        txtSpin = Node.Part<Label>("txtSpin");
        btnPlay = Node.Part<Button>("btnPlay");
        btnCashOut = Node.Part<Button>("btnCashOut");
        btnVO = Node.Part<Button>("btnVO");
        btnMateria = Node.Part<Button>("btnMateria");
        btnSpin = Node.Part<Button>("btnSpin");
        btnRisk = Node.Part<Button>("btnRisk");
    }

    private void WireHome()
    {
        btnPlay.OnClick.AddListener(Play);
        btnCashOut.OnClick.AddListener(() => OpenRedeem(1, "3"));
        btnVO.OnClick.AddListener(() => OpenRedeem(2, "4"));
        btnMateria.OnClick.AddListener(OpenMateria);
        btnSpin.OnClick.AddListener(SpinByStars);
        btnRisk.OnClick.AddListener(OpenRisk);
        btnBox.OnClick.AddListener(PressBox);
    }

    /// <summary>Opens the level start screen for the stored level; past the last level file play cycles back.</summary>
    public void Play()
    {
        if (!AcceptFree()) return;
        var catalogue = CLevelManager.Instance;
        var index = catalogue.GetLevelIndex(StoredKeys.Level.Read());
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
        var open = Session.GetDollar() >= CUIMateriaTips.EntryThreshold();
        CUIManager.Instance.OpenUI(open ? EUITYPE.UIMateria : EUITYPE.UIMateriaTips);
    }

    private void SpinByStars()
    {
        if (!_handleAble) return;
        PlayClipBtn();
        if (StoredKeys.StarCount.Read() >= Core_GameBrigdeMgr.GetSpandAB() && isOpenAB) OpenLuckySpinByStars();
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
        if (!DevMode.Enabled || !_handleAble) return;
        PlayClipBtn();
        CUIManager.Instance.OpenUI(EUITYPE.UITestApi);
    }
}
