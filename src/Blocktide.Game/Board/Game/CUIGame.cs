using System.Numerics;
using Blocktide.Engine.Audio;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Routines;
using Blocktide.Engine.Scene;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// The game screen and board controller. It owns the board of one level: its cells, multi-cell blocks, obstacle
/// registers, goals, moves and score. Each concern lives in its own partial file (construction, taps, gravity,
/// shuffle, ...); this file holds the board state they share.
/// </summary>
public sealed partial class CUIGame : CUIBase, ISettingsScreen
{
    /// <summary>Size of one cell in design units.</summary>
    public static readonly Vector2 blockSize = new(65, 65);

    /// <summary>The level is won and the board is winding down.</summary>
    public static bool isComplete { get; set; }

    /// <summary>The wallet, game state, sounds and vibration; handed in by the template that builds the screen.</summary>
    public IGameScreenServices Services { get; set; } = null!;

    // ---- the level and the board ----
    public LevelData levelData { get; private set; } = new();
    public float minX { get; private set; }
    public float maxX { get; private set; }
    public float minY { get; private set; }
    public float maxY { get; private set; }
    /// <summary>Every live cell, cells waiting above the board included: layout order, then creation order.</summary>
    public readonly BoardCells listBlock = new();
    public readonly List<CBigBlock> listBigBlocks = new();
    private readonly List<Vector2> AirPos = new();
    /// <summary>Indices whose column needs a new cell.</summary>
    public readonly List<Vector2> blockIndexs = new();
    /// <summary>The group found by the last flood fill, tapped cell first.</summary>
    private readonly List<CBlock> needClearBlocks = new();
    /// <summary>Cells already grouped during the special-piece preview.</summary>
    private readonly List<CBlock> hasCheckBlocks = new();
    /// <summary>Special pieces that fired and the indices they cleared.</summary>
    public readonly Dictionary<CBlock, List<Vector2>> dicItem = new();
    public BlockType randomType { get; private set; } = BlockType.Random3;
    public Core_BlockInfoBean infoBean { get; set; } = new();

    // ---- goals, moves and score ----
    public int moveTimes { get; set; }
    /// <summary>The level's goals; <see cref="dicTarget"/> and <see cref="isWin"/> read them.</summary>
    public LevelGoals Goals { get; } = new();
    public Dictionary<BlockType, TargetInfo> dicTarget => Goals.Targets;
    /// <summary>Goal icon sprite to its count label (handed to the buy-moves screen).</summary>
    public readonly Dictionary<Sprite, Label> dicMove = new();
    private Node? duckPos, bigDuckPos;
    /// <summary>Goals completed.</summary>
    public int isWin => Goals.Met;

    // ---- move flow ----
    /// <summary>The gates and in-flight counts of the current move; the properties below read it.</summary>
    public MoveFlow Flow { get; } = new();
    public bool canClick { get => Flow.CanClick; set => Flow.CanClick = value; }
    public bool isDown => Flow.IsDown;
    public int itemCount => Flow.Pieces;
    public int refreshCount => Flow.Falls;
    public int animCount => Flow.Motions;
    /// <summary>Whether the cells this move clears sound (the move flow keeps it).</summary>
    private bool needPlayClip => Flow.CellsSound;
    /// <summary>The last fall pass collected ducks, so this one only refills (the move flow keeps it).</summary>
    private bool hasDuck => Flow.RefillsAfterDucks;
    /// <summary>The five-moves-left tip, once a level.</summary>
    private MovesTip MovesTip { get; } = new();
    /// <summary>Whether the cash features show; <see cref="isOpenAB"/> reads it.</summary>
    public CashFeatures Cash { get; } = new();
    public bool isOpenAB { get => Cash.IsOn; set => Cash.IsOn = value; }

    // ---- tap scratch ----
    private readonly List<CBlock> aroundBlocks = new();
    private readonly List<CBlock> allAroundBlocks = new();
    private BlockType temporaryBt;
    public readonly List<Engine.Tweens.Tween> shakeBlocks = new();

    // ---- fall scratch ----
    private readonly List<CBlock> proview = new();
    private Vector2 newPos;

    // ---- shuffle ----
    public int canClickCount { get; private set; }
    private readonly List<TempBlock> ListShuffle = new();
    /// <summary>Sounded when the board has no move and shuffles.</summary>
    private IAudioClip? noMoveClip = BoardAudio.Load(SoundNames.NoMove);
    private TempBlock? tempBlock;

    // ---- obstacle registers ----
    public BoardObstacles Obstacles { get; } = new();
    public List<CBlock> jellyBlock => Obstacles.Jellies;
    public int jellyCount => Obstacles.JellyCount;
    public List<CBlock> jelly_purpleBlock => Obstacles.PurpleJellies;
    public int jelly_purpleCount => Obstacles.PurpleJellyCount;
    /// <summary>Shells, with whether each was hit this turn.</summary>
    public Dictionary<CBlock, bool> shellBlock => Obstacles.Shells;
    public List<CBlock> octopusBlock => Obstacles.Octopuses;

    /// <summary>The running fall sequence, if any.</summary>
    private Routine? fallRoutine;

    // ---- win sequence ----
    /// <summary>The win sequence's skip; <see cref="canSkip"/> reads it.</summary>
    public WinSkip Skip { get; } = new();
    /// <summary>The win sequence may be skipped by a tap.</summary>
    public bool canSkip => Skip.Armed;

    // ---- widgets, found by name on the screen's template ----
    /// <summary>The board area: cells and multi-cell blocks, centred on its origin.</summary>
    public Node rectChunk { get; private set; } = null!;
    /// <summary>The board background under the board area: the border tiles.</summary>
    public Node chunkBg { get; private set; } = null!;
    public Image imgBg { get; private set; } = null!;
    /// <summary>The goal template, first child of the goal row; each goal is an active copy beside it.</summary>
    public Node objTargetItem { get; private set; } = null!;
    public Label txtMoves { get; private set; } = null!;
    public Image imgScore { get; private set; } = null!;
    public Toggle[] tlgStar { get; private set; } = [];
    public Label txtDollar { get; private set; } = null!;
    public Label txtCoin { get; private set; } = null!;
    public Button btnDollar { get; private set; } = null!;
    public Button btnCoin { get; private set; } = null!;
    public Button btnPiggyBank { get; private set; } = null!;
    public Button btnSetting { get; private set; } = null!;
    public Button btnSkip { get; private set; } = null!;
    public Button btnTips { get; private set; } = null!;
    public Button btnMagic { get; private set; } = null!;
    public Button btnHammer { get; private set; } = null!;
    public Button btnShuffle { get; private set; } = null!;
    public Label txtMagic { get; private set; } = null!;
    public Label txtHammer { get; private set; } = null!;
    public Label txtShuffle { get; private set; } = null!;
    /// <summary>The moves tip that slides down from the top.</summary>
    public Node tips { get; private set; } = null!;
}
