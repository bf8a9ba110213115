using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

/// <summary>Registers the templates of the reward screens after a win: slot, doubling, lucky wheel and box.</summary>
public static class RewardScreens
{
    public static void Register()
    {
        ScreenTemplates.Register<CUISlot>(EUITYPE.UISlot, CUISlotTemplate.Build);
        ScreenTemplates.Register<CUISlotReward>(EUITYPE.UISlotReward, CUISlotRewardTemplate.Build);
        ScreenTemplates.Register<CUILuckySpin>(EUITYPE.UILuckySpin, CUILuckySpinTemplate.Build);
        ScreenTemplates.Register<CUIOpenBox>(EUITYPE.UIOpenBox, CUIOpenBoxTemplate.Build);
        SlotFireEffect.Register();
    }
}
