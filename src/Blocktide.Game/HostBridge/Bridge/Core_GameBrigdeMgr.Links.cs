/*
 * Passes outside links and ad listeners on to Sdk, and keeps one icon listener current:
 * registering it or clicking the icon runs UpdateIdfaIcon, which hands it the state.
 */
using Blocktide.Game.Sdk.Interf;

namespace Blocktide.Game.Bridge;

// Outside links, the advertising-id icon and ad event listeners.
public static partial class Core_GameBrigdeMgr
{
    /// <summary>Told the icon's state (below 0: hidden) whenever it may have changed.</summary>
    private static Action<float>? _action;

    /// <summary>The icon's show was reported this launch.</summary>
    private static bool hadStatic;

    public static void Jump2Email() => Sdk.Jump2Email();
    public static void Jump2GpMark() => Sdk.Jump2GpMark();
    public static void Jump2PrivacyCenter() => Sdk.Jump2PrivacyCenter();
    public static void Jump2TermsUseCenter() => Sdk.Jump2TermsUseCenter();

    public static void IdfaClick()
    {
        Sdk.IdfaClick();
        Sdk.Jump2Idfa(3);
        UpdateIdfaIcon();
    }

    public static void Jump2Idfa() => Sdk.Jump2Idfa(4);

    /// <summary>
    /// Holds a single listener: a second call replaces the first, and the new one gets the current
    /// state at once.
    /// </summary>
    public static void AddIdfaIconChnge(Action<float> listener)
    {
        _action = listener;
        UpdateIdfaIcon();
    }

    public static void RemoveIdfaIconChnge() => _action = null;

    public static void UpdateIdfaIcon()
    {
        if (_action == null) return;
        // State 0 counts as visible. With no listener the method has already returned, so
        // hadStatic stays false and the show can still be reported later.
        if (Sdk.CanShowIdfaIcon() >= 0 && !hadStatic)
        {
            hadStatic = true;
            Sdk.IdfaShow();
        }
        _action(Sdk.CanShowIdfaIcon());
    }

    /// <summary>
    /// Only the position is passed on, so placements sharing an ad slot are not told apart by
    /// eventKey.
    /// </summary>
    public static void AddAdListener(Core_GameAdPosition placement, AdAction action) =>
        Sdk.AddAdListener(placement.position, action);

    public static void RemoveAdListener(Core_GameAdPosition placement, AdAction action) =>
        Sdk.RemoveAdListener(placement.position, action);
}
