using System.Numerics;
using Blocktide.Engine.Assets;
using Blocktide.Engine.Headless;
using Blocktide.Engine.Scene;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;
using Blocktide.Game.Tests.Frame;

namespace Blocktide.Game.Tests.Board;

/// <summary>
/// A game screen on a small inline level, headless, with the shipped art: the templates, the screen root, the
/// screen manager and the pool are in place as in the game. Build a level with <see cref="Level"/> from rows drawn
/// top row first, open it with <see cref="Open"/>, then step the world and look at <see cref="Game"/>.
/// </summary>
/// <remarks>
/// Row tokens, separated by spaces: R Y B G P (the colours), . (an empty <c>None</c> cell), # (an <c>Air</c> hole),
/// or any <see cref="BlockType"/> name. A trailing + chains the cell, a trailing ! marks it as a tutorial cell. A big-block piece is Kind:bigIndex:part,
/// e.g. Fruit:1:0 (parts 0 top-left, 1 top-right, 2 bottom-left, 3 bottom-right).
/// </remarks>
public abstract class BoardFixture : GameTest
{
    protected BoardFixture() => BuildWorld();

    /// <summary>The headless world with the board's templates, screen root, screen manager and pool.</summary>
    protected void BuildWorld(bool runsLooks = true)
    {
        Headless = new HeadlessGame(new AssetStore(ShippedAssets.Root), runsLooks: runsLooks) { RenderFrames = false };
        PooledObjectTemplates.RegisterAll();
        BoardTemplates.Register(Services);
        // The result screens are stand-ins here: board tests only check that the board opens them.
        PlaceholderScreen.RegisterWhereMissing([EUITYPE.UIWin, EUITYPE.UIBuyMove, EUITYPE.UIFail]);
        CTextureLib.Init();
        var managers = new Node("Managers");
        CUIRoot.Build(managers);
        managers.AddComponent<CUIManager>();
        new Node("Pool").AddComponent<CCacheManager>();
        // The first-move tip holds the board after a move until it is dismissed; its own tests bring it back.
        StoredKeys.HasTips.Write(1);
    }

    protected HeadlessGame Headless { get; private set; } = null!;

    /// <summary>What the game screen asks of the game manager, watched by the test.</summary>
    protected FakeScreenServices Services { get; } = new();

    /// <summary>The open game screen; set by <see cref="Open"/>.</summary>
    protected CUIGame Game { get; private set; } = null!;

    /// <summary>A level from rows drawn top row first; every row must have the same number of tokens.</summary>
    public static LevelData Level(string target, params string[] rows) => Level(1, target, 20, rows);

    public static LevelData Level(int levelId, string target, int moves, params string[] rows)
    {
        var grid = rows.Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        var height = grid.Length;
        var width = grid[0].Length;
        if (grid.Any(r => r.Length != width)) throw new ArgumentException("rows of different widths", nameof(rows));
        var level = new LevelData { levelId = levelId, target = target, moveTimes = moves, score = 1000, levelSize = $"{width}*{height}" };
        for (var column = 0; column < width; column++)
            for (var row = height - 1; row >= 0; row--)
                level.blocks.Add(Cell(grid[row][column]));
        return level;
    }

    /// <summary>One cell record from a row token.</summary>
    public static BlockData Cell(string token)
    {
        var marks = token[token.TrimEnd('+', '!').Length..];
        var parts = token.TrimEnd('+', '!').Split(':');
        var record = new BlockData { blockType = Kind(parts[0]), isLock = marks.Contains('+'), isGuide = marks.Contains('!') };
        if (parts.Length == 3)
        {
            record.isBig = true;
            record.bigIndex = int.Parse(parts[1]);
            record.part = int.Parse(parts[2]);
        }
        return record;
    }

    private static BlockType Kind(string token) => token switch
    {
        "R" => BlockType.Red,
        "Y" => BlockType.Yellow,
        "B" => BlockType.Blue,
        "G" => BlockType.Green,
        "P" => BlockType.Purple,
        "." => BlockType.None,
        "#" => BlockType.Air,
        _ => Enum.Parse<BlockType>(token),
    };

    /// <summary>Opens the game screen on the level and runs the frame that starts its components.</summary>
    protected CUIGame Open(LevelData level)
    {
        Game = (CUIGame)CUIManager.Instance.OpenUI(EUITYPE.UIGame, [level])!;
        Headless.StepFrames(1);
        return Game;
    }

    /// <summary>The cell at a board index, or null.</summary>
    protected CBlock? At(float x, float y) => Game.CheckIsExistBlock(new Vector2(x, y));

    protected CBlock CellAt(float x, float y) => At(x, y) ?? throw new InvalidOperationException($"no cell at ({x}, {y})");

    /// <summary>Taps a cell where it is drawn and runs the frame that handles the tap.</summary>
    protected void Tap(CBlock cell) => Headless.Tap(new Vector2(cell.Node.Position.X, cell.Node.Position.Y));

    protected void StepFrames(int frames) => Headless.StepFrames(frames);

    protected void RunFor(float seconds) => Headless.RunFor(seconds);

    /// <summary>Steps until the board accepts taps again with nothing falling, failing after <paramref name="maxSeconds"/>.</summary>
    protected void RunUntilSettled(float maxSeconds = 15) =>
        Headless.RunUntil(() => Game.isDown && Game.canClick && Game.refreshCount == 0 && Game.animCount == 0 && Game.itemCount == 0,
            maxSeconds, "the board to settle");

    /// <summary>The open screen of a kind, on whatever layer it shows, or null.</summary>
    protected static CUIBase? Shown(EUITYPE type) =>
        Enum.GetValues<EUILEVELTYPE>().SelectMany(CUIManager.Instance.VisibleScreens).FirstOrDefault(s => s.UIType == type);

    /// <summary>Border tiles in use on the board (not parked in the pool).</summary>
    protected IReadOnlyList<CFrame> Frames() =>
        Game.chunkBg!.Children.Select(c => c.GetComponent<CFrame>()).OfType<CFrame>().Where(f => f.Node.ActiveSelf).ToList();
}
