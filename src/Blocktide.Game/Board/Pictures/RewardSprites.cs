using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// The pictures of the reward popup, under "Textures/Reward/": "Amazon", "PiggyBank", "PhoneChip", the props
/// "Propscene1".."Propscene6", "Materia1".."Materia10", and the lists "Jewlry0", "Jewlry1", ... and "Watch0", ...
/// picked by the reward's amount. A missing picture falls back to the same name under "Textures/Lib/" (where the
/// puzzle pieces are drawn), then to the kind's round token; null only when there is none, and the popup then
/// names the reward instead.
/// </summary>
public static class RewardSprites
{
    public const string Folder = "Textures/Reward/";

    private static readonly string[] Folders = [Folder, "Textures/Lib/"];

    public static Sprite? For(Core_SlotInfoBean reward)
    {
        var name = reward.slotType switch
        {
            SlotType.Jewlry or SlotType.Watch => reward.slotType.ToString() + Math.Max(0, (int)reward.num),
            _ => reward.slotType.ToString(),
        };
        foreach (var folder in Folders)
            if (World.Assets.HasSprite(folder + name)) return World.Assets.LoadSprite(folder + name);
        return RewardTokens.For(reward.slotType);
    }

    /// <summary>The reward's name in the chosen language, for a reward whose picture is missing.</summary>
    public static string Caption(SlotType slotType) => CaptionKey(slotType) is { } key ? CLocalization.GetValue(key) : "";

    private static string? CaptionKey(SlotType slotType) => slotType switch
    {
        SlotType.Amazon => TextKeys.RewardKindGiftCard,
        SlotType.PiggyBank => TextKeys.RewardKindPiggyBank,
        SlotType.PhoneChip => TextKeys.RewardKindPhoneChip,
        SlotType.Jewlry => TextKeys.RewardKindJewellery,
        SlotType.Watch => TextKeys.RewardKindWatch,
        SlotType.Propscene1 => TextKeys.PropBoom,
        SlotType.Propscene2 => TextKeys.PropRocket,
        SlotType.Propscene3 => TextKeys.PropShuffle,
        SlotType.Propscene4 => TextKeys.PropColorBall,
        SlotType.Propscene5 => TextKeys.PropMagic,
        SlotType.Propscene6 => TextKeys.PropHammer,
        >= SlotType.Materia1 and <= SlotType.Materia10 => TextKeys.Materia(slotType - SlotType.Materia1 + 1),
        _ => null,
    };
}
