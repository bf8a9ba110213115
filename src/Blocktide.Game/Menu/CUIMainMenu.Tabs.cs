/*
 * Slides the strip of panels to the chosen tab and reports the shop's offers when the shop opens.
 * Awake calls BindTabs before OnEnter reaches WireTabs, which leads each toggle to SwitchTab. The
 * _handleAble flag, shared with the rest of the menu, holds off other input during a slide.
 */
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
    /// <summary>
    /// Positions of the strip, not of the panels: the shop sits at -852 inside it, so moving the
    /// strip to 852 centres the shop.
    /// </summary>
    public const float ShopPanelX = 852;
    public const float HomePanelX = 0;
    public const float SettingPanelX = -852;
    public const float TabSlideSeconds = 0.25f;

    /// <summary>The tabs and which is on; <see cref="tlgShop"/> and <see cref="tlgSetting"/> read it.</summary>
    private MenuTabs _tabs = null!;
    public Toggle tlgShop => _tabs.Shop;
    public Toggle tlgSetting => _tabs.Setting;

    private void BindTabs() => _tabs = new MenuTabs(Node);

    private void WireTabs()
    {
        // Runs before the listeners are added, so choosing home here starts no slide.
        _tabs.StartAtHome();
        _tabs.Shop.OnValueChanged.AddListener(on => SwitchTab(_tabs.Shop, on, ShopPanelX));
        _tabs.Home.OnValueChanged.AddListener(on => SwitchTab(_tabs.Home, on, HomePanelX));
        _tabs.Setting.OnValueChanged.AddListener(on => SwitchTab(_tabs.Setting, on, SettingPanelX));
    }

    /// <summary>The gamepad's Start: the settings tab.</summary>
    public void OpenSettings() => _tabs.Setting.IsOn = true;

    private void SwitchTab(Toggle tab, bool on, float panelX)
    {
        // The tab being switched off also raises this event, and must not reach TryChoose.
        if (!on || !_tabs.TryChoose(tab, allowed: _handleAble && !is2Spin)) return;
        _handleAble = false;
        PlayClipBtn();
        transPanel.LocalMoveXTo(panelX, TabSlideSeconds).SetEase(Ease.Linear).OnComplete(() => _handleAble = true);
        if (tab == _tabs.Shop) ReportShopOffers();
    }

    private static void ReportShopOffers()
    {
        if (Core_GameBrigdeMgr.NeedRisk()) Core_GameBrigdeMgr.OnShopPropViewShow();
        if (StoredKeys.Free2Get.IsPresent && CAdItem.canFree) Core_GameBrigdeMgr.OnFreeViewShow();
    }
}
