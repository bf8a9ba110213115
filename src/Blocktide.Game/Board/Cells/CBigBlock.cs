using Blocktide.Engine.Audio;
using Blocktide.Engine.Scene;

namespace Blocktide.Game.Board;

/// <summary>A multi-cell block (fruit, big gift, big mushroom, big duck, snail box): groups its cells and counts hits for all.</summary>
public sealed partial class CBigBlock : Component
{
    public BlockType blockType;
    public readonly List<CBlock> blocks = new();
    public IAudioClip? fruitClip, boxClip, boxBrokenClip, mushroomClip;
    /// <summary>Already took its one adjacency hit in the current tap.</summary>
    public bool used;
    public bool isbroken;
}
