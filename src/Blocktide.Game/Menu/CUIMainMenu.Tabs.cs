using Blocktide.Engine.Input;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Bridge;
using Blocktide.Game.Frame;
using Blocktide.Game.Rewards;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Menu;

// The three tabs under the panels: the strip of panels slides to the chosen one.
public sealed partial class CUIMainMenu
{
    public const float ShopPanelX = 852;
    public const float HomePanelX = 0;
    public const float SettingPanelX = -852;
    public const float TabSlideSeconds = 0.25f;

    public Toggle tlgShop { get; private set; } = null!;
    private Toggle tlgHome = null!;
    public Toggle tlgSetting { get; private set; } = null!;

    private Toggle _currentTab = null!;

    private void BindTabs()
    {
        tlgShop = Node.Part<Toggle>("tlgShop");
        tlgHome = Node.Part<Toggle>("tlgHome");
        tlgSetting = Node.Part<Toggle>("tlgSetting");
    }

    private void WireTabs()
    {
        _currentTab = tlgHome;
        tlgHome.SetIsOnWithoutNotify(true);
        tlgShop.OnValueChanged.AddListener(on => SwitchTab(tlgShop, on, ShopPanelX));
        tlgHome.OnValueChanged.AddListener(on => SwitchTab(tlgHome, on, HomePanelX));
        tlgSetting.OnValueChanged.AddListener(on => SwitchTab(tlgSetting, on, SettingPanelX));
    }

    /// <summary>The gamepad's Start: the settings tab.</summary>
    public void OpenSettings() => tlgSetting.IsOn = true;

    private void SwitchTab(Toggle tab, bool on, float panelX)
    {
        if (!on) return;
        if (!_handleAble || is2Spin)
        {
            // Refused: the tab that was on stays on.
            _currentTab.SetIsOnWithoutNotify(true);
            tab.SetIsOnWithoutNotify(false);
            return;
        }
        _currentTab = tab;
        _handleAble = false;
        PlayClipBtn();
        transPanel.LocalMoveXTo(panelX, TabSlideSeconds).SetEase(Ease.Linear).OnComplete(() => _handleAble = true);
        if (tab == tlgShop) ReportShopOffers();
    }

    private static void ReportShopOffers()
    {
        if (Core_GameBrigdeMgr.NeedRisk()) Core_GameBrigdeMgr.OnShopPropViewShow();
        if (StoredKeys.Free2Get.IsPresent && CAdItem.canFree) Core_GameBrigdeMgr.OnFreeViewShow();
    }
}
