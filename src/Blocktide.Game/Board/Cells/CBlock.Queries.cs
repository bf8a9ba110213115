using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

// A coloured ball, balloon or crate keeps its colour only in its picture once laid, so these read the sprite.
public sealed partial class CBlock
{
    private static readonly string[] ColoredPrefixes = ["ColorBall_", "Balloon_", "Wood_", "WoodLock_"];

    /// <summary>The colour of a coloured ball, balloon or crate; <see cref="BlockType.None"/> for anything else.</summary>
    public BlockType GetColor()
    {
        sp = image.Sprite;
        var name = sp?.Name;
        if (name == null) return BlockType.None;
        foreach (var prefix in ColoredPrefixes)
        {
            if (!name.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var rest = name[prefix.Length..];
            return BlockTypes.Colors.FirstOrDefault(c => c.ToString() == rest);
        }
        return BlockType.None;
    }

    /// <summary>The burst of a colour ball of this cell's colour; purple for anything else.</summary>
    public CacheType GetCacheType() => BallColor() switch
    {
        BlockType.Red => CacheType.EftColorBall_Red,
        BlockType.Yellow => CacheType.EftColorBall_Yellow,
        BlockType.Blue => CacheType.EftColorBall_Blue,
        BlockType.Green => CacheType.EftColorBall_Green,
        _ => CacheType.EftColorBall_Purple,
    };

    public CacheType GetBalloonType() => Colored("Balloon_", CacheType.EftBalloon);

    public CacheType GetWoodType() => Colored("Wood_", CacheType.EftWood);

    public CacheType GetWoodLockType() => Colored("WoodLock_", CacheType.EftWoodLock);

    private BlockType BallColor() => image.Sprite?.Name.StartsWith("ColorBall_", StringComparison.Ordinal) == true ? GetColor() : BlockType.None;

    // The plain effect kind is followed by its red, yellow, blue, green and purple variants.
    private CacheType Colored(string prefix, CacheType plain)
    {
        var matches = image.Sprite?.Name.StartsWith(prefix, StringComparison.Ordinal) == true;
        var color = matches ? GetColor() : BlockType.None;
        var index = ColorIndex(color);
        return index < 0 ? plain : plain + 1 + index;
    }

    /// <summary>0 to 4 for red, yellow, blue, green, purple; -1 for anything else.</summary>
    private static int ColorIndex(BlockType kind)
    {
        for (var i = 0; i < BlockTypes.Colors.Count; i++)
            if (BlockTypes.Colors[i] == kind) return i;
        return -1;
    }
}
