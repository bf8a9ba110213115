using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;
using Blocktide.Game.Progress;

namespace Blocktide.Bot;

/// <summary>
/// Plays one level to its end with random legal taps: groups, special pieces and, now and then, a prop while any is
/// left. A won level plays its win sequence out to the win screen; a level out of moves declines the moves offer.
/// Every logged error, a move that does not settle, a goal count that goes up and a win with a goal still open fail.
/// </summary>
public sealed class LevelRunner
{
    /// <summary>Game time a move, or the win sequence, gets to settle.</summary>
    public const float SettleBound = 60;

    private const float PropChance = 0.08f;
    private const float PropArmBound = 2;

    private static readonly StoredInt[] Props = [StoredKeys.GameRocket, StoredKeys.GameHammer, StoredKeys.GameShuffle];

    private readonly BotWorld _world;
    private readonly List<string> _errors = new();
    private CUIGame? _game;
    private int _level, _run, _move;
    private Dictionary<BlockType, int> _goals = new();

    public LevelRunner(BotWorld world)
    {
        _world = world;
        Log.Written += (level, message) =>
        {
            if (level == LogLevel.Error) lock (_errors) _errors.Add(message);
        };
    }

    private CUIGame Game => _game!;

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

    // Each run starts as a first play: tutorials done, the stored props back to their first-launch count.
    private void Start(LevelData level)
    {
        StoredKeys.Guide(level.levelId).Write(1);
        StoredKeys.HasTips.Write(1);
        foreach (var prop in Props) prop.Write(StoredKeys.BoosterDefault);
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
            if (CUIGame.isComplete) return FinishWin();
            if (BotWorld.Shown(EUITYPE.UIBuyMove) is CUIBuyMove offer) return DeclineMoves(offer);
            if (!(RandomSource.NextFloat() < PropChance && TryProp())) TapCell();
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
        if (!RunUntil(() => BotWorld.Shown(EUITYPE.UIWin) != null))
            throw Fail($"the win sequence did not reach the win screen within {SettleBound} s of game time");
        return new RunResult(true, movesUsed);
    }

    private RunResult DeclineMoves(CUIBuyMove offer)
    {
        if (Game.dicTarget.Count > 0 && Game.dicTarget.Values.All(g => g.count <= 0))
            throw Fail("out of moves with every goal met");
        offer.Close();
        if (!RunUntil(() => BotWorld.Shown(EUITYPE.UIFail) != null))
            throw Fail("declining the moves offer did not open the fail screen");
        return new RunResult(false, Game.levelData.moveTimes);
    }

    // A group of two or more, or a special piece, of the cells shown on the board.
    private void TapCell()
    {
        var candidates = Game.listBlock.Where(c => OnBoard(c) && !c.blockData.isLock
            && (c.isItemBlock() || (c.isNormalBlock() && Game.HasSameBlock(c) != null))).ToList();
        if (candidates.Count == 0) throw Fail("the board takes taps but has no group and no special piece");
        var cell = candidates[RandomSource.Next(0, candidates.Count)];
        var movesLeft = Game.moveTimes;
        _move++;
        var hit = World.Input.Raycast(new Vector2(cell.Node.Position.X, cell.Node.Position.Y));
        Tap(cell.Node.Position);
        if (Game.moveTimes != movesLeft - 1)
            throw Fail($"the tap on {cell.blockType} at {cell.blockIndex} was not taken as a move (the tap landed on {Path(hit)})");
    }

    // A prop with some left, on a cell it takes; false when there is none to use.
    private bool TryProp()
    {
        var props = new (StoredInt Count, Button? Button, BlockType Kind)[]
        {
            (StoredKeys.GameRocket, Game.btnMagic, BlockType.Rocket_H),
            (StoredKeys.GameHammer, Game.btnHammer, BlockType.Random4),
            (StoredKeys.GameShuffle, Game.btnShuffle, BlockType.Random5),
        }.Where(p => p.Count.Read() > 0 && p.Button != null).ToList();
        if (props.Count == 0) return false;
        var (count, button, kind) = props[RandomSource.Next(0, props.Count)];
        var targets = Game.listBlock.Where(c => OnBoard(c) && CUIGame.CanTakeProp(c, kind)).ToList();
        if (targets.Count == 0) return false;

        var before = count.Read();
        var movesLeft = Game.moveTimes;
        Tap(button!.Node.Position);
        if (!RunUntil(() => Game.isInItemState && Game._handleAble, PropArmBound))
            throw Fail($"the {count.Name} button did not arm its prop");
        var target = targets[RandomSource.Next(0, targets.Count)];
        Tap(target.Node.Position);
        var kindHit = (target.blockType, target.blockIndex);
        if (!RunUntil(() => Ended || Ready)) throw Fail($"{count.Name} did not settle within {SettleBound} s of game time ({State})");
        if (count.Read() != before - 1) throw Fail($"{count.Name} on {kindHit.blockType} at {kindHit.blockIndex} was not spent");
        if (Game.moveTimes != movesLeft) throw Fail($"{count.Name} cost a move");
        return true;
    }

    private static string Path(Engine.Scene.Node? node)
    {
        var names = new List<string>();
        for (; node != null; node = node.Parent) names.Insert(0, node.Name);
        return names.Count == 0 ? "nothing" : string.Join('/', names);
    }

    private bool OnBoard(CBlock cell) =>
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

    private BotFailure Fail(string message) => new(_level, _run, _move, message);
}
