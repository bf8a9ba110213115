using Blocktide.Game.Bridge.Quarvix;

namespace Blocktide.Game.Rewards;

/// <summary>
/// Where the three reels come to rest for an outcome, in symbols of the 18-symbol strip (one symbol is 1/18 of
/// the strip's texture). A winning outcome stops all three reels on its own symbol; an outcome without a symbol
/// stops them at random, reel 0 and reel 1 drawn from ranges that never meet, so it never looks like a win.
/// </summary>
public static class SlotReelStops
{
    public const int Symbols = 18;
    public const int Reels = 3;

    /// <summary>The stop offset of an outcome's symbol; null for outcomes that stop at random.</summary>
    public static int? OffsetOf(Core_SlotInfoBean outcome) => outcome.slotType switch
    {
        SlotType.Dollor => outcome.isBigReward ? -2 : -1,
        SlotType.Coin => outcome.isBigReward ? 2 : 1,
        SlotType.Amazon => 3,
        SlotType.PiggyBank => 5,
        SlotType.PhoneChip => 9,
        SlotType.Jewlry => -4,
        SlotType.Watch => 4,
        SlotType.Propscene1 => -7,
        SlotType.Propscene2 => -6,
        SlotType.Propscene3 => -5,
        SlotType.Propscene4 => 7,
        SlotType.Propscene5 => 8,
        SlotType.Propscene6 => 6,
        >= SlotType.Materia1 and <= SlotType.Materia10 => 10,
        _ => null,
    };

    /// <summary>The "slot_reward" statistic's value for an outcome; null when none is sent.</summary>
    public static string? RewardStatistic(Core_SlotInfoBean outcome) => outcome.slotType switch
    {
        SlotType.Dollor => outcome.isBigReward ? "3" : "2",
        SlotType.Coin => outcome.isBigReward ? "5" : "4",
        SlotType.Amazon => "6",
        SlotType.PiggyBank or SlotType.PhoneChip or SlotType.Jewlry or SlotType.Watch => "7",
        >= SlotType.Propscene1 and <= SlotType.Propscene6 => "8",
        >= SlotType.Materia1 and <= SlotType.Materia10 => "7",
        _ => null,
    };

    /// <summary>
    /// The offset (in symbols) each reel stops on. <paramref name="between"/> draws a whole number from min to max
    /// inclusive; it is used only for outcomes without a symbol.
    /// </summary>
    public static int[] For(Core_SlotInfoBean outcome, Func<int, int, int> between)
    {
        if (OffsetOf(outcome) is { } offset) return [offset, offset, offset];
        return [between(12, 16), between(1, 5), between(1, 16)];
    }

    /// <summary>Where reel <paramref name="reel"/>'s texture offset ends: whole turns plus the stop.</summary>
    public static float EndOffset(int reel, int stop) => reel + 3 - stop / (float)Symbols;

    /// <summary>
    /// The strip position (counted from the top of the strip picture, 0 to 17) that the reel's window shows at a
    /// texture offset. The reel draws the whole strip and its window looks at row <see cref="WindowRow"/> from the
    /// bottom; texture coordinates run up from the picture's bottom and wrap.
    /// </summary>
    public static int VisibleSymbol(float offset)
    {
        var v = (offset + (WindowRow + 0.5f) / Symbols) % 1f;
        if (v < 0) v += 1f;
        var fromBottom = (int)MathF.Floor(v * Symbols) % Symbols;
        return Symbols - 1 - fromBottom;
    }

    /// <summary>The row of the reel, from its bottom, that shows through the window.</summary>
    public const int WindowRow = 9;
}
