using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Engine.Headless;
using Blocktide.Engine.Rendering;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;
using Blocktide.Game.Startup;

namespace Blocktide.Suites;

/// <summary>The whole game without a window at the game's own frame step, with the shipped assets.</summary>
public sealed class PlayWorld
{
    public const float FrameSeconds = 1f / 60;

    /// <summary>Game time a move gets to settle before the benchmark gives up on it.</summary>
    public const float SettleBound = 60;

    /// <param name="renderer">Where pictures are loaded to, for a caller that draws the world itself; none by default.</param>
    public PlayWorld(string assetsRoot, IRenderBackend? renderer = null)
    {
        // Without a renderer nothing is ever drawn, so what only shows is not simulated either.
        Headless = new HeadlessGame(new AssetStore(assetsRoot), frameSeconds: FrameSeconds, runsLooks: renderer != null) { RenderFrames = false };
        if (renderer != null) World.Assets.Renderer = renderer;
        GameBootstrap.Build(World.Root, firstScreen: () => { });
        Headless.StepFrames(2);
        Headless.RunUntil(() => !Shown(EUITYPE.UILoading), 10, "the start-up curtain to lift");
    }

    public HeadlessGame Headless { get; }
    public CUIGame Game { get; private set; } = null!;

    /// <summary>Opens the game screen on a level with its tutorial marked as seen.</summary>
    public void Open(LevelData level)
    {
        Blocktide.Game.Storage.StoredKeys.Guide(level.levelId).Write(1);
        Blocktide.Game.Storage.StoredKeys.HasTips.Write(1);
        if (Game != null) CUIManager.Instance.CloseUI(Game);
        Game = (CUIGame)CUIManager.Instance.OpenUI(EUITYPE.UIGame, [level])!;
        Settle();
    }

    /// <summary>Whether the board takes a tap: nothing moves and no screen lies over it.</summary>
    public bool Ready =>
        Game.isDown && Game.canClick && Game._handleAble && !Game.isInItemState
        && Game.itemCount == 0 && Game.refreshCount == 0 && Game.animCount == 0
        && !Overlays.Any(layer => CUIManager.Instance.VisibleScreens(layer).Count > 0);

    private static readonly EUILEVELTYPE[] Overlays = [EUILEVELTYPE.Middle, EUILEVELTYPE.Pop, EUILEVELTYPE.Tip];

    private static bool Shown(EUITYPE type) =>
        Enum.GetValues<EUILEVELTYPE>().SelectMany(CUIManager.Instance.VisibleScreens).Any(s => s.UIType == type);

    public string State =>
        $"taps {Game.canClick}, input {Game._handleAble}, down {Game.isDown}, pieces {Game.itemCount}, falls {Game.refreshCount}, "
        + $"bounces {Game.animCount}, screens {string.Join(",", Enum.GetValues<EUILEVELTYPE>().SelectMany(CUIManager.Instance.VisibleScreens).Select(s => s.UIType))}";

    public bool Over => CUIGame.isComplete || Game.moveTimes <= 0;

    /// <summary>Steps frames until the board takes taps again or the level is over; false past the bound.</summary>
    public bool Settle()
    {
        for (var t = 0f; t < SettleBound; t += FrameSeconds)
        {
            if (Ready || Over) return true;
            // Pop-ups a move opens (a gift won, a tip) are closed as a player would close them.
            foreach (var layer in Overlays)
                if (CUIManager.Instance.VisibleScreens(layer).Count > 0)
                    foreach (var screen in CUIManager.Instance.VisibleScreens(layer).ToList())
                        if (screen._handleAble) CUIManager.Instance.CloseUI(screen);
            World.Step(FrameSeconds);
        }
        return false;
    }

    /// <summary>Taps a random cell that makes a move; false when the board has none.</summary>
    public bool TapRandomMove()
    {
        var candidates = Game.listBlock.Where(c => c.Node.ActiveSelf && c.blockIndex.Y <= Game.maxY && !c.blockData.isLock
            && (c.isItemBlock() || (c.isNormalBlock() && Game.HasSameBlock(c) != null))).ToList();
        if (candidates.Count == 0) return false;
        Tap(candidates[RandomSource.Next(0, candidates.Count)]);
        return true;
    }

    public void Tap(CBlock cell)
    {
        var at = cell.Node.Position;
        Headless.Tap(new Vector2(at.X, at.Y));
    }
}
