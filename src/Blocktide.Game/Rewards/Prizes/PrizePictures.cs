using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

/// <summary>
/// The prize pictures of the lucky wheel and the box cards: <see cref="spReward"/> under "Textures/Prize/"
/// ("Reward0".."Reward12": coin, big coin, dollar, big dollar, gift card, piggy bank, phone piece, then the six
/// props), the materia pieces of <see cref="CLib"/>, and the jewellery and watch pieces cut from the sheets
/// "Textures/Other/Jewelry" and "Textures/Other/Watchs" by the reward's amount. A missing picture is null.
/// </summary>
public static class PrizePictures
{
    public const string Folder = "Textures/Prize/";
    public const int RewardCount = 13;
    public const string JewelrySheet = "Textures/Other/Jewelry";
    public const string WatchSheet = "Textures/Other/Watchs";

    /// <summary>The index into <see cref="spReward"/> of a kind; -1 for kinds pictured elsewhere.</summary>
    public static int RewardIndex(Core_SlotInfoBean reward, bool inBox) => reward.slotType switch
    {
        SlotType.Coin => inBox && reward.isBigReward ? 1 : 0,
        SlotType.Coin1 => 1,
        SlotType.Dollor => inBox && reward.isBigReward ? 3 : 2,
        SlotType.Dollor1 => 3,
        SlotType.Amazon => 4,
        SlotType.PiggyBank => 5,
        SlotType.PhoneChip => 6,
        >= SlotType.Propscene1 and <= SlotType.Propscene6 => 7 + (reward.slotType - SlotType.Propscene1),
        _ => -1,
    };

    public static Sprite? spReward(int index) => RewardArt.Sprite(Folder + "Reward" + index);

    public static Sprite? For(Core_SlotInfoBean reward, bool inBox)
    {
        if (RewardIndex(reward, inBox) is var index and >= 0) return spReward(index);
        return reward.slotType switch
        {
            SlotType.Jewlry => Piece(JewelrySheet, reward.num),
            SlotType.Watch => Piece(WatchSheet, reward.num),
            >= SlotType.Materia1 and <= SlotType.Materia10 => CLib.Instance?.GetMateria(reward.slotType),
            _ => null,
        };
    }

    private static Sprite? Piece(string sheet, float num)
    {
        var frames = World.Assets.HasSprite(sheet) && World.Assets.TryLoadText(SpriteSheetFile.FramesPath(sheet), out var text)
            ? SpriteSheetFile.Cut(World.Assets.LoadSprite(sheet), text)
            : [];
        var index = (int)num;
        return index >= 0 && index < frames.Length ? frames[index] : null;
    }
}
