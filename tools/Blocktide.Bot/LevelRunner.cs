using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;

namespace Blocktide.Bot;

/// <summary>
/// Plays one level to its end, asking its player for every move: a tap on a group or a special piece, or a prop.
/// A won level plays its win sequence out to the win screen (unless told to stop at the win); a level out of moves
/// declines the moves offer. Every logged error, a move that does not settle, a goal count that goes up and a win
/// with a goal still open fail.
/// </summary>
public sealed class LevelRunner
{
    /// <summary>Game time a move, or the win sequence, gets to settle.</summary>
    public const float SettleBound = 60;

    private const float PropArmBound = 2;

    private readonly BotWorld _world;
    private readonly bool _playWinSequence;
    private readonly List<string> _errors = new();
    private CUIGame? _game;
    private int _level, _run, _move;
    private Dictionary<BlockType, int> _goals = new();

    public LevelRunner(BotWorld world, IPlayer player, bool playWinSequence = true)
    {
        _world = world;
        Player = player;
        _playWinSequence = playWinSequence;
        Log.Written += (level, message) =>
        {
            if (level == LogLevel.Error) lock (_errors) _errors.Add(message);
        };
    }

    /// <summary>Who decides the moves of the next runs.</summary>
    public IPlayer Player { get; set; }

    /// <summary>
    /// True (the bot's way): every run starts with the first-launch props. False: a run keeps the props the runs
    /// before it left, as a player's next attempt does.
    /// </summary>
    public bool RefillProps { get; set; } = true;

    /// <summary>Raised whenever the board has settled: before each move and once the run has ended.</summary>
    public event Action<LevelRunner>? Settled;

    /// <summary>The game screen of the level being played.</summary>
    public CUIGame Game => _game!;

    /// <summary>Moves made so far in this run: taps and props.</summary>
    public int MovesMade => _move;

    public RunResult Play(LevelData level, int run)
    {
        (_level, _run, _move) = (level.levelId, run, 0);
        try
        {
            Start(level);
            return PlayToEnd();
        }
        catch (BotFailure)
        {
            throw;
        }
        catch (Exception e)
        {
            throw Fail($"exception: {e}");
        }
    }

    // Each run starts with the tutorials done and, unless told otherwise, the props back to their first-launch count.
    private void Start(LevelData level)
    {
        StoredKeys.Guide(level.levelId).Write(1);
        StoredKeys.HasTips.Write(1);
        if (RefillProps)
            foreach (var prop in BoardProp.All) prop.Count.Write(StoredKeys.BoosterDefault);
        if (_game != null)
        {
            // The last run ends as leaving its result screen does: every screen over the board and the board go.
            foreach (var layer in Overlays)
                foreach (var screen in CUIManager.Instance.VisibleScreens(layer).ToList())
                    CUIManager.Instance.CloseUI(screen);
            CUIManager.Instance.CloseUI(Game);
        }
        _game = (CUIGame)CUIManager.Instance.OpenUI(EUITYPE.UIGame, [level])!;
        _world.Headless.StepFrames(1);
        _goals = Game.dicTarget.ToDictionary(p => p.Key, p => p.Value.count);
        CheckErrors();
    }

    private RunResult PlayToEnd()
    {
        while (true)
        {
            if (!RunUntil(() => Ended || Ready)) throw Fail($"the board did not settle within {SettleBound} s of game time ({State})");
            Settled?.Invoke(this);
            if (CUIGame.isComplete) return FinishWin();
            if (BotWorld.Shown(EUITYPE.UIBuyMove) is CUIBuyMove offer) return DeclineMoves(offer);
            Player.Move(this);
        }
    }

    private bool Ended => CUIGame.isComplete || BotWorld.Shown(EUITYPE.UIBuyMove) != null;

    // The player could tap the board: nothing moves, no prop is armed and no other screen lies over the game.
    private bool Ready =>
        !Covered && Game.isDown && Game.canClick && Game._handleAble && !Game.isInItemState
        && Game.itemCount == 0 && Game.refreshCount == 0 && Game.animCount == 0
        && new[] { Game.sgMagic, Game.sgHammer, Game.sgShuffle }.All(c => c == null || !c.Node.ActiveSelf);

    private string State =>
        $"taps {(Game.canClick ? "on" : "off")}, input {(Game._handleAble ? "on" : "off")}, falling {!Game.isDown}, "
        + $"pieces {Game.itemCount}, falls {Game.refreshCount}, bounces {Game.animCount}, prop armed {Game.isInItemState}, "
        + $"screens over the board: {string.Join(", ", Overlays.SelectMany(CUIManager.Instance.VisibleScreens).Select(s => s.UIType))}";

    private static readonly EUILEVELTYPE[] Overlays = [EUILEVELTYPE.Middle, EUILEVELTYPE.Pop, EUILEVELTYPE.Tip];

    private static bool Covered => Overlays.Any(layer => CUIManager.Instance.VisibleScreens(layer).Count > 0);

    private RunResult FinishWin()
    {
        var open = Game.dicTarget.Where(p => p.Value.count > 0).Select(p => $"{p.Key} {p.Value.count}").ToList();
        if (open.Count > 0) throw Fail($"won with goals still open: {string.Join(", ", open)}");
        var movesUsed = Game.levelData.moveTimes - Game.moveTimes;
        if (!_playWinSequence) return new RunResult(true, movesUsed, 0);
        if (!RunUntil(() => BotWorld.Shown(EUITYPE.UIWin) != null))
            throw Fail($"the win sequence did not reach the win screen within {SettleBound} s of game time");
        return new RunResult(true, movesUsed, 0);
    }

    private RunResult DeclineMoves(CUIBuyMove offer)
    {
        if (Game.dicTarget.Count > 0 && Game.dicTarget.Values.All(g => g.count <= 0))
            throw Fail("out of moves with every goal met");
        var goalsLeft = Game.dicTarget.Values.Sum(g => Math.Max(g.count, 0));
        if (!_playWinSequence) return new RunResult(false, Game.levelData.moveTimes, goalsLeft);
        offer.Close();
        if (!RunUntil(() => BotWorld.Shown(EUITYPE.UIFail) != null))
            throw Fail("declining the moves offer did not open the fail screen");
        return new RunResult(false, Game.levelData.moveTimes, goalsLeft);
    }

    /// <summary>The cells a tap would take as a move: groups of two or more and free special pieces on the board.</summary>
    public List<CBlock> TappableCells() => Game.listBlock.Where(c => OnBoard(c) && !c.blockData.isLock
        && (c.isItemBlock() || (c.isNormalBlock() && Game.HasSameBlock(c) != null))).ToList();

    /// <summary>The props with some left and a button on the board.</summary>
    public List<BoardProp> PropsLeft() => BoardProp.All.Where(p => p.Count.Read() > 0 && p.Button(Game) != null).ToList();

    /// <summary>The cells on the board the prop takes.</summary>
    public List<CBlock> PropTargets(BoardProp prop) =>
        Game.listBlock.Where(c => OnBoard(c) && CUIGame.CanTakeProp(c, prop.Kind)).ToList();

    /// <summary>Taps a group or a special piece as the move; fails when the board does not take it as one.</summary>
    public void TapCell(CBlock cell)
    {
        var movesLeft = Game.moveTimes;
        _move++;
        var hit = World.Input.Raycast(new Vector2(cell.Node.Position.X, cell.Node.Position.Y));
        Tap(cell.Node.Position);
        if (Game.moveTimes != movesLeft - 1)
            throw Fail($"the tap on {cell.blockType} at {cell.blockIndex} was not taken as a move (the tap landed on {Path(hit)}{Describe(hit)})");
    }

    /// <summary>Arms the prop with its button and applies it to the target, which must be one it takes.</summary>
    public void UseProp(BoardProp prop, CBlock target)
    {
        var before = prop.Count.Read();
        var movesLeft = Game.moveTimes;
        _move++;
        Tap(prop.Button(Game)!.Node.Position);
        if (!RunUntil(() => Game.isInItemState && Game._handleAble, PropArmBound))
            throw Fail($"the {prop.Count.Name} button did not arm its prop");
        var kindHit = (target.blockType, target.blockIndex);
        Tap(target.Node.Position);
        if (!RunUntil(() => Ended || Ready)) throw Fail($"{prop.Count.Name} did not settle within {SettleBound} s of game time ({State})");
        if (prop.Count.Read() != before - 1) throw Fail($"{prop.Count.Name} on {kindHit.blockType} at {kindHit.blockIndex} was not spent");
        if (Game.moveTimes != movesLeft) throw Fail($"{prop.Count.Name} cost a move");
    }

    /// <summary>A fault found while playing, naming the level, the run and the move.</summary>
    public BotFailure Fail(string message) => new(_level, _run, _move, message);

    private static string Describe(Engine.Scene.Node? node) =>
        node?.GetComponent<CBlock>() is { } other ? $", a {other.blockType} at {other.blockIndex}{(other.blockData.isLock ? ", chained" : "")}" : "";

    private static string Path(Engine.Scene.Node? node)
    {
        var names = new List<string>();
        for (; node != null; node = node.Parent) names.Insert(0, node.Name);
        return names.Count == 0 ? "nothing" : string.Join('/', names);
    }

    /// <summary>The cell is shown inside the board's rows (not waiting above it).</summary>
    public bool OnBoard(CBlock cell) =>
        cell.Node.ActiveSelf && cell.blockIndex.Y <= Game.maxY && cell.blockIndex.Y >= Game.minY;

    private void Tap(Vector3 position)
    {
        _world.Headless.Tap(new Vector2(position.X, position.Y));
        CheckFrame();
    }

    // Steps coarse frames until the condition holds, checking the log and the goals after every frame.
    private bool RunUntil(Func<bool> condition, float maxSeconds = SettleBound)
    {
        for (var t = 0f; t < maxSeconds; t += BotWorld.FrameSeconds)
        {
            if (condition()) return true;
            World.Step(BotWorld.FrameSeconds);
            CheckFrame();
            CollectGift();
        }
        return condition();
    }

    // A gift piece's reward screen holds the board until the player takes the gift.
    private void CollectGift()
    {
        if (BotWorld.Shown(EUITYPE.UIRedeemReward) is not { _handleAble: true } screen) return;
        if (screen.Node.FindDeep("btnGet")?.GetComponent<Button>() is not { } get) return;
        Tap(get.Node.Position);
    }

    private void CheckFrame()
    {
        CheckErrors();
        foreach (var (kind, goal) in Game.dicTarget)
        {
            if (_goals.TryGetValue(kind, out var last) && goal.count > last)
                throw Fail($"the {kind} goal went up from {last} to {goal.count}");
            _goals[kind] = goal.count;
        }
    }

    private void CheckErrors()
    {
        lock (_errors)
        {
            if (_errors.Count == 0) return;
            var first = _errors[0];
            _errors.Clear();
            throw Fail($"logged error: {first}");
        }
    }
}
