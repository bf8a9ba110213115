using Blocktide.Engine;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Rewards;

/// <summary>
/// The prop box a full set of the tenth piece opens: 5 to 9 of one pre-level prop (rocket, bomb or colour ball)
/// and 5 to 9 of one in-level prop (hammer, magic wand or shuffle), added to the stored counts.
/// </summary>
public static class MateriaPropBox
{
    public const int PiecesSpent = 10;
    public const int MinCount = 5;
    public const int MaxCount = 9;

    /// <summary>One prop of the box: its stored count, its kind and how many.</summary>
    public sealed record Prop(StoredInt Stored, SlotType Kind, int Count, int Index);

    private static readonly (StoredInt Stored, SlotType Kind)[] Props =
    [
        (StoredKeys.PlayRocket, SlotType.Propscene2),
        (StoredKeys.PlayBoom, SlotType.Propscene1),
        (StoredKeys.PlayColorBall, SlotType.Propscene4),
        (StoredKeys.GameHammer, SlotType.Propscene6),
        (StoredKeys.GameRocket, SlotType.Propscene5),
        (StoredKeys.GameShuffle, SlotType.Propscene3),
    ];

    /// <summary>Rolls the two props; index 0 to 2 is the first, 3 to 5 the second.</summary>
    public static (Prop First, Prop Second) Roll() =>
        (Draw(RandomSource.Next(0, 3)), Draw(RandomSource.Next(3, 6)));

    /// <summary>Adds the prop to its stored count; returns the record the main menu is handed.</summary>
    public static Core_SlotInfoBean Grant(Prop prop)
    {
        prop.Stored.Add(prop.Count);
        return Core_SlotInfoBean.Create(Core_SlotInfoBean.SlotType2Int(prop.Kind), 0, 0, false, false);
    }

    private static Prop Draw(int index)
    {
        var (stored, kind) = Props[index];
        return new Prop(stored, kind, RandomSource.Next(MinCount, MaxCount + 1), index);
    }
}
