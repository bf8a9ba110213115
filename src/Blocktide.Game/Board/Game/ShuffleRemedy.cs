using System.Numerics;

namespace Blocktide.Game.Board;

/// <summary>
/// Whether shuffling can ever give a board a move. A shuffle deals the free coloured blocks over the places they
/// hold; a move then needs two neighbouring places to end up with one colour: two free places and a colour with two
/// blocks, or a free place beside a fixed (chained) block of a colour some free block has.
/// </summary>
public static class ShuffleRemedy
{
    /// <summary>The four steps to a place's neighbours: right, left, up, down.</summary>
    internal static readonly Vector2[] Neighbours = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    /// <param name="free">The places of the free coloured blocks and their colours.</param>
    /// <param name="fixedColours">The colours of the coloured blocks a shuffle does not move, by place.</param>
    public static bool CanMend(IReadOnlyDictionary<Vector2, BlockType> free, IReadOnlyDictionary<Vector2, BlockType> fixedColours)
    {
        var counts = free.Values.GroupBy(c => c).ToDictionary(g => g.Key, g => g.Count());
        var someColourTwice = counts.Values.Any(n => n >= 2);
        foreach (var place in free.Keys)
        {
            foreach (var step in Neighbours)
            {
                var beside = place + step;
                if (someColourTwice && free.ContainsKey(beside)) return true;
                if (fixedColours.TryGetValue(beside, out var colour) && counts.ContainsKey(colour)) return true;
            }
        }
        return false;
    }
}
