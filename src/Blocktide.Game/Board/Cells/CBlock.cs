using System.Numerics;
using Blocktide.Engine.Audio;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;

namespace Blocktide.Game.Board;

/// <summary>
/// A board cell: shows one kind of piece, knows its level record and board index, and carries the reactions that
/// belong to the piece itself. Pooled; every cell starts from its template.
/// </summary>
public sealed partial class CBlock : Component
{
    /// <summary>The cell's record; its <c>blockType</c> is the live kind and changes during play.</summary>
    public BlockData blockData = new();
    private Vector2 _blockIndex;

    /// <summary>The cell's board index; a move is passed on to the board's lookup by index.</summary>
    public Vector2 blockIndex
    {
        get => _blockIndex;
        set
        {
            var from = _blockIndex;
            _blockIndex = value;
            board?.Moved(this, from);
        }
    }

    /// <summary>The cell list that last took this cell in, and where it stood there when its lookup was built.</summary>
    internal BoardCells? board;
    internal int boardSlot = -1;
    internal int boardBuild;
    /// <summary>The game screen's services; set by the screen that lays the cell.</summary>
    public IGameScreenServices services = null!;
    /// <summary>The chain overlay, shown while the cell is chained.</summary>
    public Image? imgChain;
    /// <summary>Marked by a colour ball that has targeted the cell.</summary>
    public bool hasSelect;
    public IAudioClip? brokenClip, balloonClip, woodClip, chainClip, jellyClip, boxClip, combieClip, propCLip, duckClip, mushroomClip;
    /// <summary>Picture state: colour preview index, hits taken by a part, or whether a shell is open.</summary>
    public int typeState;
    public Sprite? sp;
    public readonly List<Sprite> texGroup = new();
    public readonly List<IReadOnlyList<Sprite>> texPartGroup = new();
    public Node? objFan;
    public IAudioClip? fanClip;
    public readonly List<FanData> fanDatas = new();
    public bool isFanUsed;
    public Node? objOctopus;
    public Node? objShell;
    public IAudioClip? shellOpenClip, shellCloseClip, shellBrokenClip, octopusClip;

    /// <summary>The cell's picture.</summary>
    public Image image = null!;

    public BlockType blockType => blockData.blockType;
}
