using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// The reward screens a finished level leads to, while they are not built: each stand-in gives nothing and then
/// leaves the way its screen would, so a won level still ends on the main menu.
/// </summary>
public static class RewardScreenStandIns
{
    /// <summary>Call after every real template is registered.</summary>
    public static void Register()
    {
        // An empty box: the win screen takes no rewards and leaves.
        PlaceholderScreen.RegisterWhereMissing(EUITYPE.UIOpenBox,
            _ => PBroadcast.SendEnevt(Msg.Back2Win, new List<Core_SlotInfoBean>()));
        // No spin: home with the level's stars.
        PlaceholderScreen.RegisterWhereMissing(EUITYPE.UISlot, param =>
        {
            var stars = param.Length > 0 && param[0] is int count ? count : 0;
            LoadingCurtain.Open(() =>
            {
                CUIManager.Instance.CloseUI(EUITYPE.UIGame);
                CUIManager.Instance.OpenUI(EUITYPE.UIMainMenu, [Core_SlotInfoBean.Create(0, 0, 0, false, false), 0f, stars, true]);
            });
        });
    }
}
