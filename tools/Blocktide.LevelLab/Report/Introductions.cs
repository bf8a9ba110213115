/*
 * Walks the levels in order of levelId and lists for each the piece names that no earlier level
 * had. Features turns a cell into names through NameOf, and one set kept over the whole walk
 * decides which are new. Names are compared, not kinds, so the two rocket kinds count as one
 * introduction.
 */
using Blocktide.Game.Board;
using Blocktide.LevelLab.Checks;

namespace Blocktide.LevelLab.Report;

/// <summary>What each level brings on for the first time in the catalogue: pieces, obstacles, chains and holes.</summary>
public static class Introductions
{
    /// <summary>
    /// A level that brings nothing new has no entry, so a lookup needs a fallback.
    /// </summary>
    public static Dictionary<int, List<string>> Of(IEnumerable<LevelData> levels)
    {
        var seen = new HashSet<string>();
        var introduced = new Dictionary<int, List<string>>();
        foreach (var level in levels.OrderBy(l => l.levelId))
        {
            // Add is true only for a name not yet in the set, so the filter also records it;
            // ToList makes it run just once.
            var fresh = level.blocks.SelectMany(Features).Distinct().Where(seen.Add).ToList();
            if (fresh.Count > 0) introduced[level.levelId] = fresh;
        }
        return introduced;
    }

    /// <summary>
    /// A cell can give two names: a locked balloon yields "chain" and "balloon".
    /// </summary>
    private static IEnumerable<string> Features(BlockData cell)
    {
        if (cell.isLock && cell.blockType != BlockType.None) yield return "chain";
        if (NameOf(cell.blockType) is { } name) yield return name;
    }

    /// <summary>A player's name for a kind as it shows on the board; null for plain and random blocks.</summary>
    public static string? NameOf(BlockType kind) => kind switch
    {
        BlockType.Air => "hole",
        BlockType.None or BlockType.Random3 or BlockType.Random4 or BlockType.Random5 => null,
        BlockType.Balloon => "balloon",
        BlockType.Wood => "crate",
        BlockType.WoodLock => "locked crate",
        BlockType.Rocket_H or BlockType.Rocket_V => "rocket",
        BlockType.Boom => "bomb",
        BlockType.Gift_Big => "big gift",
        BlockType.Mushroom => "big mushroom",
        BlockType.Mushroom_Small => "small mushroom",
        BlockType.Duck_Big => "big duck",
        BlockType.Jelly_Purple => "purple jelly",
        BlockType.ColorWood => "colour crate",
        BlockType.ColorBalloon => "colour balloon",
        _ when KindFacts.Colored(kind) is { } c => c.Variant switch
        {
            0 => null,
            1 => "colour ball",
            2 => "colour balloon",
            3 => "colour crate",
            _ => "locked colour crate",
        },
        _ => kind.ToString().ToLowerInvariant(),
    };
}
