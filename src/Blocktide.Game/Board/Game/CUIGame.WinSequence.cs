using System.Collections;
using System.Globalization;
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Animation;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Routines;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Sdk;

namespace Blocktide.Game.Board;

// The level is won: left-over moves turn into rockets, every piece on the board fires, the logo and the complete
// character show, and the win screen opens. The player may skip to the result.
public sealed partial class CUIGame
{
    public const string LogoClip = "sanxiao-logo";
    public const string CompleteClip = "xiong-shengli";

    private const float MoveSparkSeconds = 2f;
    private const float MoveSparkFlight = 0.5f;
    private static readonly Vector3 MoveSparkOffset = new(50, 25, 0);
    private const float CompleteMaskAlpha = 0.7f;

    /// <summary>The flying left-over-move sparks of the win sequence.</summary>
    private readonly List<Node> objMoves = new();
    private SkeletonAnimation sgLogo = null!, sgComplete = null!;
    /// <summary>The dimmer over the board once every piece has fired.</summary>
    private Image completeMask = null!;
    private Node objFire = null!;

    private Tween? _skipFade;

    /// <summary>The win sequence, from the last goal met to the win screen.</summary>
    public IEnumerator Wait2Win()
    {
        Services.EnterCompleteState();
        isComplete = true;
        foreach (var cell in listBlock.ToArray())
            if (cell.blockType is BlockType.Dollar or BlockType.Coin or BlockType.Reward) ReleaseBlock(cell);
        yield return FallDown();
        yield return new WaitForSeconds(1f);

        yield return ShowCharacter(sgLogo, LogoClip, 0.5f, SoundNames.WinLogo);
        yield return new WaitForSeconds(3.2f);

        StartRoutine(ShowSkip());
        PBroadcast.SendEnevt(Msg.Win);
        canClick = false;
        _handleAble = false;
        needClearBlocks.Clear();
        dicItem.Clear();
        Flow.ForgetPieces();
        var bonus = new List<CBlock>();
        objMoves.Clear();

        for (var i = 1; i <= moveTimes; i++)
        {
            // The label keeps showing the moves that found no block.
            var cell = DrawBonusCell();
            if (cell == null)
            {
                Log.Info($"{moveTimes - i + 1} left-over moves found no block to become a rocket");
                break;
            }
            ShowMoves(moveTimes - i);
            Services.PlayNamed(SoundNames.Ray);
            var spark = SendMoveSpark();
            // Taken at once, so no later draw picks it again.
            cell.blockData.blockType = BlockType.Rocket_H;
            var rocket = RandomSource.Next(0, 2) == 0 ? BlockType.Rocket_V : BlockType.Rocket_H;
            spark.MoveTo(cell.Node.Position, MoveSparkFlight).SetEase(Ease.Linear).OnComplete(() => cell.ToItem(rocket, 0));
            bonus.Add(cell);
            yield return new WaitForSeconds(0.25f);
        }

        yield return new WaitForSeconds(1f);
        foreach (var cell in listBlock)
            if (cell.isItemBlock() && !bonus.Contains(cell)) bonus.Add(cell);
        foreach (var cell in bonus)
        {
            if (!listBlock.Contains(cell) || !cell.Node.ActiveInHierarchy) continue;
            if (FireBonusPiece(cell) is { } firing) yield return StartRoutine(firing);
        }
        yield return FallDown();

        completeMask.Node.SetActive(true);
        completeMask.Color = completeMask.Color.WithAlpha(0);
        completeMask.FadeTo(CompleteMaskAlpha, 0.25f).SetEase(Ease.Linear);
        yield return new WaitForSeconds(0.25f);
        objFire.SetActive(true);
        Services.PlayNamed(SoundNames.LevelComplete);
        yield return new WaitForSeconds(1f);

        yield return ShowCharacter(sgComplete, CompleteClip, 1f, null);
        yield return new WaitForSeconds(2.35f);
        sgComplete.Node.SetActive(false);
        // Nothing is left to skip; a tap on the win screen must not skip (and score) a second time.
        HideSkip();
        OpenWin(skipped: false);
    }

    private IEnumerator ShowCharacter(SkeletonAnimation? character, string clip, float scale, string? sound)
    {
        if (character != null)
        {
            character.Node.SetActive(true);
            character.SetAnimation(0, clip, loop: false);
        }
        yield return null;
        if (character != null) character.Node.LocalScale = new Vector3(scale, scale, 1);
        if (sound != null) Services.PlayNamed(sound);
    }

    // A spark leaves the moves counter; it is shown for a while wherever it flies.
    private Node SendMoveSpark()
    {
        var from = (txtMoves.Node.Position) + MoveSparkOffset;
        var spark = CUtil.LoadTempObj(CacheType.EftMove, Node, from, MoveSparkSeconds, null);
        objMoves.Add(spark);
        return spark;
    }

    /// <summary>A random free, shown coloured block to become a rocket, or null when none is left.</summary>
    private CBlock? DrawBonusCell()
    {
        var eligible = listBlock.Where(c => c.isNormalBlock() && !c.blockData.isLock && c.Node.ActiveSelf).ToList();
        return eligible.Count == 0 ? null : eligible[RandomSource.Next(0, eligible.Count)];
    }

    // The piece fires by its kind at this moment; a piece already fired by an earlier blast is stopped by its guard.
    private IEnumerator? FireBonusPiece(CBlock cell) => cell.blockType switch
    {
        BlockType.Rocket_H => UseRocket_H(cell),
        BlockType.Rocket_V => UseRocket_V(cell),
        BlockType.Boom => UseBoom(cell),
        BlockType.ColorBall => UseColorBall(cell),
        _ => null,
    };

    /// <summary>Arms the skip a second after the bonus starts, then lets its hint breathe.</summary>
    public IEnumerator ShowSkip()
    {
        yield return new WaitForSeconds(1f);
        Skip.Arm();
        FadeSkip(1f, 0.5f, Ease.Linear);
        yield return new WaitForSeconds(0.5f);
        FadeSkip(0.5f, 1f, Ease.InOutQuad)?.SetLoops(-1, LoopType.Yoyo);
    }

    private Tween? FadeSkip(float alpha, float seconds, Ease ease)
    {
        StopSkipHint();
        if (btnSkip.Node.GetComponent<CanvasGroup>() is not { } group) return null;
        return _skipFade = World.Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, seconds)
            .SetEase(ease).SetTarget(group.Node);
    }

    private void StopSkipHint()
    {
        _skipFade?.Kill();
        _skipFade = null;
    }

    // The hint goes and the skip is disarmed.
    private void HideSkip()
    {
        StopSkipHint();
        SetSkipAlpha(0);
        Skip.Disarm();
    }

    /// <summary>Cuts the win sequence short: what the bonus would still have scored is added at once.</summary>
    public void Skip2Win()
    {
        if (!Skip.Armed) return;
        StopSkipHint();
        SetSkipAlpha(0);
        StopAllRoutines();
        // The stopped piece routines will never count themselves down, nor stop a colour ball's endless shakes.
        Flow.ForgetPieces();
        StopShakes();
        foreach (var spark in objMoves) spark.SetActive(false);
        sgLogo.Node.SetActive(false);
        sgComplete.Node.SetActive(false);

        Score += WinSkip.Bonus(listBlock.Select(cell => cell.blockType), moveTimes);
        StartRoutine(OpenWinUI());
        Skip.Disarm();
    }

    /// <summary>Pays out the reward pieces still on the board, then opens the win screen as after a skip.</summary>
    public IEnumerator OpenWinUI()
    {
        foreach (var cell in listBlock.ToArray()) PayOutOnWin(cell);
        yield return new WaitForSeconds(0.05f);
        OpenWin(skipped: true);
    }

    private void PayOutOnWin(CBlock cell)
    {
        switch (cell.blockType)
        {
            case BlockType.Dollar:
                var dollars = PayOut(SlotType.Dollor, CAdjustEvent.GET_DOLLAR);
                Services.UseDollar(-dollars);
                earnings.Add(SlotType.Dollor, dollars);
                break;
            case BlockType.Coin:
                var coins = PayOut(SlotType.Coin, CAdjustEvent.GET_COIN);
                Services.UseCoin(-coins);
                earnings.Add(SlotType.Coin, coins);
                break;
            case BlockType.Reward:
                var gift = Core_GameBrigdeMgr.GetBlockGiftReward();
                GameWallet.Credit(gift, gift.num, "board gift on win");
                break;
        }
    }

    private static float PayOut(SlotType slotType, string statistic)
    {
        var amount = Core_GameBrigdeMgr.GetBlockReward(slotType);
        Core_GameBrigdeMgr.Statics512(statistic, "1", amount.ToString(CultureInfo.InvariantCulture));
        return (float)amount;
    }

    private void OpenWin(bool skipped) =>
        CUIManager.Instance.OpenUI(EUITYPE.UIWin, [dicMove, tlgStar, Score, skipped, earnings]);

    private void BindWinSequence()
    {
        sgLogo = Node.Part<SkeletonAnimation>(nameof(sgLogo));
        sgComplete = Node.Part<SkeletonAnimation>(nameof(sgComplete));
        completeMask = Node.Part<Image>(nameof(completeMask));
        objFire = Node.Part(nameof(objFire));
    }
}
