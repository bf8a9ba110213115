using System.Text.Json.Serialization;

namespace Blocktide.Game.Bridge.Quarvix;

/// <summary>One reward roll. Amounts are in game units: dollars, not the host's ten-thousandths.</summary>
public sealed class Core_SlotInfoBean
{
    private const float DollorScale = 10000f;

    public SlotType slotType;
    public float num;
    /// <summary>The multiplier offered for doubling.</summary>
    public double doubleUnit;
    public bool isBigReward;
    /// <summary>The player must confirm the reward before it is credited.</summary>
    public bool needReward;
    /// <summary>The host code as received.</summary>
    public int rewardType;
    /// <summary>The player has taken the reward.</summary>
    public bool isClaim;
    /// <summary>
    /// The operation that credits this record, made with it: crediting the same record again changes nothing.
    /// Not stored, so a record read back from storage is a new prize to the ledger.
    /// </summary>
    [JsonIgnore]
    public string operationId = Guid.NewGuid().ToString("N");

    /// <summary>A record from host values: the code becomes a kind and a dollar amount becomes dollars.</summary>
    public static Core_SlotInfoBean Create(int rewardType, float num, double doubleUnit, bool isBigReward, bool needReward)
    {
        var slotType = Int2SlotType(rewardType);
        return new Core_SlotInfoBean
        {
            slotType = slotType,
            num = AdjustDollor(slotType, num, false),
            doubleUnit = doubleUnit,
            isBigReward = isBigReward,
            needReward = needReward,
            rewardType = rewardType,
        };
    }

    public bool IsCollectReward() => slotType is SlotType.Amazon or SlotType.PiggyBank or SlotType.PhoneChip
        or SlotType.Jewlry or SlotType.Watch;

    public bool IsMateriaReward() => slotType is >= SlotType.Materia1 and <= SlotType.Materia10;

    /// <summary>Kinds collected piece by piece, each piece having an index.</summary>
    public bool IsIndexMode() => IsIndexKind(slotType);

    /// <summary>Whether <paramref name="kind"/> is collected piece by piece, each piece having an index.</summary>
    public static bool IsIndexKind(SlotType kind) => kind is SlotType.PhoneChip or SlotType.Jewlry or SlotType.Watch;

    /// <summary>The host code of a kind; -1 for <see cref="SlotType.Empty"/> and anything unknown.</summary>
    public static int SlotType2Int(SlotType slotType) => slotType switch
    {
        >= SlotType.Dollor and <= SlotType.Watch => (int)slotType,
        SlotType.Dollor1 => 8,
        SlotType.Coin1 => 9,
        >= SlotType.Propscene1 and <= SlotType.Materia10 => (int)slotType + 2,
        _ => -1,
    };

    /// <summary>The kind of a host code; <see cref="SlotType.Empty"/> for any code outside 1 to 25.</summary>
    public static SlotType Int2SlotType(int code) => code switch
    {
        >= 1 and <= 7 => (SlotType)code,
        8 => SlotType.Dollor1,
        9 => SlotType.Coin1,
        >= 10 and <= 25 => (SlotType)(code - 2),
        _ => SlotType.Empty,
    };

    /// <summary>Dollar amounts into host units (<paramref name="isUp"/>) or back; other kinds unchanged.</summary>
    public static float AdjustDollor(SlotType slotType, float num, bool isUp)
    {
        if (slotType is not (SlotType.Dollor or SlotType.Dollor1)) return num;
        return isUp ? num * DollorScale : num / DollorScale;
    }
}
