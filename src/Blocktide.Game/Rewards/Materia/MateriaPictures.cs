using Blocktide.Engine.Rendering;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

/// <summary>The picture and the name of a materia kind; <see cref="SlotType.Empty"/> is the random piece.</summary>
public static class MateriaPictures
{
    public static Sprite? Of(SlotType kind) =>
        kind == SlotType.Empty ? CLib.Instance?.spRandom : CLib.Instance?.GetMateria(kind);

    public static string NameKey(SlotType kind) => kind == SlotType.Empty ? TextKeys.LuckyPiece : kind.ToString();

    public static string Name(SlotType kind) => CLocalization.GetValue(NameKey(kind));
}
