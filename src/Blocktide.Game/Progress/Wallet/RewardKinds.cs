using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Progress;

/// <summary>What each reward kind is called when it flies to the game screen, and which stored count a prop adds to.</summary>
public static class RewardKinds
{
    private static readonly StoredInt[] PropCounts =
    [
        StoredKeys.PlayBoom, StoredKeys.PlayRocket, StoredKeys.GameShuffle,
        StoredKeys.PlayColorBall, StoredKeys.GameRocket, StoredKeys.GameHammer,
    ];

    public static bool IsProp(SlotType slotType) => slotType is >= SlotType.Propscene1 and <= SlotType.Propscene6;

    public static bool IsMateria(SlotType slotType) => slotType is >= SlotType.Materia1 and <= SlotType.Materia10;

    /// <summary>The owned count a prop reward adds to: bomb, rocket, shuffle, colour ball, magic wand, hammer.</summary>
    public static StoredInt PropCount(SlotType prop) =>
        IsProp(prop) ? PropCounts[prop - SlotType.Propscene1] : throw new ArgumentOutOfRangeException(nameof(prop), prop, "not a prop");

    /// <summary>The item name "MSG_GetProp" carries for a kind; null for kinds that do not fly in.</summary>
    public static string? ItemName(SlotType slotType) => slotType switch
    {
        SlotType.Amazon => "Amazon",
        SlotType.PiggyBank => "PiggyBank",
        SlotType.PhoneChip => "PhoneChip",
        SlotType.Jewlry => "Jewelry",
        SlotType.Watch => "Watch",
        _ when IsProp(slotType) => PropCount(slotType).Name,
        _ when IsMateria(slotType) => "Materia",
        _ => null,
    };
}
