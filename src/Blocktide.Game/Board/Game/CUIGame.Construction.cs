using System.Globalization;
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Scene;
using Blocktide.Game.Bridge;
using Blocktide.Game.Frame;
using Blocktide.Game.Sdk;

namespace Blocktide.Game.Board;

// Turning a level record into the board: goals, cells, border, multi-cell blocks and the special-piece previews.
public sealed partial class CUIGame
{
    /// <summary>The index the board gives the snail box it may add, far from any index a level file uses.</summary>
    public const int SnailBigIndex = -999;

    /// <summary>Points for every cell released from the board.</summary>
    private const int ReleaseScore = 20;

    /// <summary>The taps of a cell; built with the tap rules.</summary>
    partial void OnClickBlock(CBlock block);

    /// <summary>Queues new cells above the columns in <see cref="blockIndexs"/>; built with the gravity rules.</summary>
    partial void CreateNewBlock();

    /// <summary>Fills <see cref="needClearBlocks"/> with the group of equal blocks around a cell; built with the tap rules.</summary>
    partial void CheckNeedClearBlock(CBlock block);

    /// <summary>The level being played, by its number.</summary>
    public int GetCurLevelId() => levelData.levelId;

    /// <summary>How long the goal screen waits before it shows: on a replay it comes sooner.</summary>
    public const float FirstTargetDelay = 2.5f;
    public const float ReplayTargetDelay = 0.5f;

    /// <summary>The wait the goal screen was last opened with.</summary>
    public float delay2ShowTarget { get; private set; } = FirstTargetDelay;

    /// <summary>Starts the level: goals, moves and score, then the board, then the goal screen after <paramref name="targetDelay"/>.</summary>
    public void InitGame(LevelData data, float targetDelay = FirstTargetDelay)
    {
        Core_GameBrigdeMgr.Statics512(CAdjustEvent.GAME_START, data.levelId.ToString(CultureInfo.InvariantCulture));
        // A new level starts from an empty pool, so no level keeps what an earlier one parked.
        CCacheManager.instance.Clear();
        SetSkipAlpha(0);
        Services.ClearPassLevel();
        Flow.ResetSmallMoves();
        earnings.Clear();
        minX = maxX = minY = maxY = 0;
        isComplete = false;
        MovesTip.Restart();
        canClick = false;
        ForgetShuffles();
        Obstacles.Clear();

        ClearGoalIcons();
        levelData = data;
        infoBean = Core_GameBrigdeMgr.GetBlcokRatio(data.levelId);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "SDK>>>>美元概率{0}  美元数量{1}  金币概率{2}  金币数量{3}  礼盒概率{4}  礼盒数量{5}",
            infoBean.dollorRatio, infoBean.dollorMaxNum, infoBean.coinRatio, infoBean.coinMaxNum, infoBean.giftRatio, infoBean.giftMaxNum));

        moveTimes = data.moveTimes;
        txtMoves.Text = moveTimes.ToString(CultureInfo.InvariantCulture);
        foreach (var star in tlgStar) star.IsOn = false;
        Score = 0;
        BuildGoals();

        AirPos.Clear();
        BuildChunk();
        needClearBlocks.Clear();
        blockIndexs.Clear();

        var empty = new List<CBlock>();
        foreach (var cell in listBlock)
        {
            if (cell.blockType == BlockType.None) empty.Add(cell);
            else Obstacles.Track(cell);
        }
        foreach (var cell in empty) ReleaseBlock(cell);
        CreateNewBlock();
        ShowCellsOnBoard();

        Obstacles.CountStartingJellies();
        canClick = true;
        delay2ShowTarget = targetDelay;
        CUIManager.Instance.OpenUI(EUITYPE.UITarget, [levelData, delay2ShowTarget]);
        ShowPropEft();
    }

    // Every goal icon of an earlier level goes; the template (the row's first child) stays.
    private void ClearGoalIcons()
    {
        if (objTargetItem.Parent is not { } row) return;
        foreach (var child in row.Children.Skip(1).ToArray()) child.Destroy();
    }

    private void BuildGoals()
    {
        dicTarget.Clear();
        dicMove.Clear();
        duckPos = bigDuckPos = null;
        if (!LevelGrammar.TryParseTarget(levelData.target, out var goals, out var error))
        {
            Log.Error($"Level {levelData.levelId} has no goals: {error}");
            return;
        }
        var row = objTargetItem.Parent ?? Node;
        foreach (var goal in goals)
        {
            var item = GoalItemTemplate.Build(row);
            item.SetActive(true);
            var icon = GoalItemTemplate.Icon(item);
            icon.Sprite = CTextureLib.GetPreview(goal.Kind);
            icon.Color = icon.Sprite == null ? Engine.Rendering.Color.Clear : Engine.Rendering.Color.White;
            var label = GoalItemTemplate.Count(item);
            label.Text = goal.Count.ToString(CultureInfo.InvariantCulture);
            dicTarget[goal.Kind] = new TargetInfo(goal.Count, label, icon.Node);
            if (icon.Sprite != null) dicMove[icon.Sprite] = label;
            if (goal.Kind == BlockType.Duck_Big) bigDuckPos = icon.Node;
            if (goal.Kind == BlockType.Duck) duckPos = icon.Node;
        }
        row.GetComponent<GoalRowLayout>()?.LayOut();
    }

    /// <summary>Shows the cells on the board and hides those still waiting above it.</summary>
    public void ShowCellsOnBoard()
    {
        foreach (var cell in listBlock) cell.Node.SetActive(cell.blockIndex.Y <= maxY);
    }

    /// <summary>Lays out the level's cells, the snail box if the host asks for one, the border and the multi-cell blocks.</summary>
    public void BuildChunk()
    {
        ReleaseBoard();
        if (!LevelGrammar.TryParseSize(levelData.levelSize, out var width, out var height, out var error))
        {
            Log.Error($"Level {levelData.levelId} cannot be laid out: {error}");
            return;
        }
        var area = new Vector2(0, blockSize.Y * height + 13);
        rectChunk.Size = new Vector2(rectChunk.Size.X, area.Y);
        chunkBg.Size = new Vector2(chunkBg.Size.X, area.Y);

        randomType = BlockType.Random3;
        var j = 0;
        for (var x = -width / 2f; x < width / 2f; x++)
        {
            for (var y = -height / 2f; y < height / 2f; y++, j++)
            {
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
                maxY = Math.Max(maxY, y);
                if (j >= levelData.blocks.Count)
                {
                    Log.Error($"Level {levelData.levelId} lists {levelData.blocks.Count} cells for a {width} x {height} board");
                    continue;
                }
                var record = levelData.blocks[j];
                randomType = PaletteFor(levelData.levelId, record.blockType);
                CreateBlock(record, new Vector2(x, y));
            }
        }

        PlaceSnailBox();
        CreateMap();
        CombieBigBlock();
        RefreshChunk();
    }

    /// <summary>
    /// The colours new cells draw from, judged on one record of a level: greens call for four colours and purples
    /// for five; later levels mix in more colours by chance. The record laid last (the top of the right-most column)
    /// decides the palette the level keeps.
    /// </summary>
    public static BlockType PaletteFor(int levelId, BlockType kind)
    {
        BlockType Early() => kind is BlockType.Green or BlockType.Wood_Green or BlockType.Balloon_Green
            ? BlockType.Random4
            : BlockType.Random3;
        var palette = levelId switch
        {
            <= 20 => Early(),
            <= 50 => RandomSource.NextFloat() < 0.5f ? BlockType.Random4 : Early(),
            <= 80 => BlockType.Random4,
            _ => RandomSource.NextFloat() < 0.5f ? BlockType.Random5 : BlockType.Random4,
        };
        return kind is BlockType.Purple or BlockType.Wood_Purple or BlockType.Balloon_Purple ? BlockType.Random5 : palette;
    }

    // Cells go back without effect, multi-cell block nodes are destroyed at once.
    private void ReleaseBoard()
    {
        foreach (var cell in listBlock.ToArray()) cell.Clear(false, false);
        foreach (var big in listBigBlocks)
            if (!big.Node.IsDestroyed) big.Node.Destroy();
        listBlock.Clear();
        listBigBlocks.Clear();
    }

    /// <summary>Lays one record at an index: an air hole is only remembered, anything else becomes a cell.</summary>
    public CBlock? CreateBlock(BlockData data, Vector2 index)
    {
        if (data.blockType == BlockType.Air)
        {
            AirPos.Add(index);
            return null;
        }
        var node = CCacheManager.instance.LoadCache(CacheType.Block, BoardArea);
        node.LocalScale = Vector3.One;
        var cell = node.GetComponent<CBlock>()!;
        cell.services = Services;
        cell.Init(data, index);
        node.LocalPosition = LocalPositionOf(index);
        if (node.GetComponent<Engine.Input.Button>() is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => OnClickBlock(cell));
        }
        listBlock.Add(cell);
        return cell;
    }

    /// <summary>Where a board index sits inside the board area.</summary>
    public static Vector3 LocalPositionOf(Vector2 index) =>
        new(index.X * blockSize.X + blockSize.X / 2, index.Y * blockSize.Y + blockSize.Y / 2, 0);

    /// <summary>
    /// A cell leaves the board (+20 points unless it is empty): a chained cell only loses its chain and stays;
    /// any other bursts and its index is queued for a new cell.
    /// </summary>
    public void ReleaseBlock(CBlock block)
    {
        if (block.blockType != BlockType.None) Score += ReleaseScore;
        if (block.blockData.isLock)
        {
            block.IsChain(false);
            return;
        }
        listBlock.Remove(block);
        block.Clear(true, needPlayClip);
        blockIndexs.Add(block.blockIndex);
    }

    /// <summary>The first cell of the board at an index, or null.</summary>
    public CBlock? CheckIsExistBlock(Vector2 index) => listBlock.FirstAt(index);

    /// <summary>A border tile under every laid cell.</summary>
    public void CreateMap()
    {
        var parent = chunkBg ?? BoardArea;
        foreach (var cell in listBlock)
        {
            var tile = CCacheManager.instance.LoadCache(CacheType.Frame, parent);
            tile.LocalScale = Vector3.One;
            tile.Position = cell.Node.Position;
            tile.GetComponent<CFrame>()?.Init(cell.blockIndex, CheckIsExistBlock);
        }
    }

    /// <summary>Groups the cells of each multi-cell block under one node, centred on its 2 x 2 square.</summary>
    public void CombieBigBlock()
    {
        foreach (var cell in listBlock)
        {
            if (!cell.blockData.isBig) continue;
            var name = cell.blockData.bigIndex.ToString(CultureInfo.InvariantCulture);
            var holder = BoardArea.Children.FirstOrDefault(c => c.Name == name && !c.IsDestroyed);
            if (holder == null)
            {
                holder = new Node(name, BoardArea) { Size = blockSize * 2 };
                holder.LocalScale = Vector3.One;
                holder.LocalPosition = cell.Node.LocalPosition + new Vector3(blockSize.X / 2, blockSize.Y / 2, 0);
                listBigBlocks.Add(holder.AddComponent<CBigBlock>());
            }
            cell.Node.SetParent(holder, worldPositionStays: true);
        }
        PBroadcast.SendEnevt(Msg.Begin);
    }

    private readonly HashSet<CBlock> _previewed = new();

    /// <summary>Shows on every free group of five or more the special piece a tap would make of it.</summary>
    public void RefreshChunk()
    {
        // The groups found so far, for a quick test; hasCheckBlocks keeps their order.
        hasCheckBlocks.Clear();
        _previewed.Clear();
        for (var i = 0; i < listBlock.Count; i++)
        {
            var cell = listBlock[i];
            if (!cell.isNormalBlock() || _previewed.Contains(cell) || !cell.Node.ActiveSelf) continue;
            needClearBlocks.Clear();
            CheckNeedClearBlock(cell);
            if (needClearBlocks.Count == 0) needClearBlocks.Add(cell);
            hasCheckBlocks.AddRange(needClearBlocks);
            _previewed.UnionWith(needClearBlocks);
            var state = PreviewState(needClearBlocks.Count);
            foreach (var member in needClearBlocks) member.ChangeTexture(state);
        }
    }

    /// <summary>The preview for a group of n: plain, rocket (5-6), bomb (7-8) or colour ball (9+).</summary>
    public static int PreviewState(int n) => n switch
    {
        >= 9 => 3,
        >= 7 => 2,
        >= 5 => 1,
        _ => 0,
    };

    /// <summary>Opens the game screen on the stored level, as the loading screen's callback.</summary>
    public static void LoadCallBack()
    {
        LevelOpening.Open(CLevelManager.Instance.GetLevelIndex(Storage.StoredKeys.Level.Read()));
    }

    // The board area holds the cells; without a template it is the screen itself.
    private Node BoardArea => rectChunk;
}
