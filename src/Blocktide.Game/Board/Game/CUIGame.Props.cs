using System.Collections;
using System.Numerics;
using Blocktide.Engine.Animation;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Routines;
using Blocktide.Engine;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Board;

// The three props of the game screen: the magic wand turns a block into a rocket, the hammer strikes one cell, the
// shuffle deals the board anew. None costs a move.
public sealed partial class CUIGame
{
    private const int MagicIndex = 0;
    private const int HammerIndex = 1;
    private const int ShuffleIndex = 2;
    private const float PanelAlpha = 0.7f;
    private const float PanelFadeSeconds = 0.25f;
    private const float ShowPieceSeconds = 0.255f;
    private const int BoardLayerIndex = 1;

    private static readonly Vector3 HammerOffset = new(65, -32.5f, 0);
    private static readonly Vector3 MagicOffset = new(-65, -32.5f, 0);
    private static readonly Vector3 ShufflePoint = new(-100, 0, 0);

    /// <summary>The picked prop and its characters' homes; the properties below read it.</summary>
    public PropSelection Props { get; } = new();
    public BlockType stateType => Props.Selected;
    /// <summary>A prop is armed: the next tap uses it.</summary>
    public bool isInItemState => Props.Armed;

    /// <summary>The board's layer: the prop dimmer, the board and what the props draw over it.</summary>
    public Node transChunk { get; private set; } = null!;
    public Image PropPanel { get; private set; } = null!;
    private Node[] objProps = [];
    public Button[] btnPropOff { get; private set; } = [];
    public SkeletonAnimation sgMagic { get; private set; } = null!;
    public SkeletonAnimation sgHammer { get; private set; } = null!;
    public SkeletonAnimation sgShuffle { get; private set; } = null!;
    public Vector3 magicPos => Props.MagicHome;
    public Vector3 hammerPos => Props.HammerHome;
    public Vector3 shufflePos => Props.ShuffleHome;

    // ---- the buttons ----

    private void OnMagicClick() =>
        OnPropClick(StoredKeys.GameRocket, MagicIndex, RandomRocket(), 3);

    private void OnHammerClick() => OnPropClick(StoredKeys.GameHammer, HammerIndex, BlockType.Random4, 4);

    private void OnShuffleClick() => OnPropClick(StoredKeys.GameShuffle, ShuffleIndex, BlockType.Random5, 5);

    private void OnPropClick(StoredInt count, int index, BlockType state, int shopIndex)
    {
        if (!_handleAble || !canClick) return;
        if (count.Read() > 0)
        {
            Props.Select(state);
            ShowPropPanel(index);
            return;
        }
        PlayClipBtn();
        new BuyPropOpening(shopIndex, count.Name).Open(CUIManager.Instance);
    }

    /// <summary>Shows the stored count of every prop on its button.</summary>
    public void RefreshPropCounts()
    {
        ShowPropCount(txtMagic, StoredKeys.GameRocket.Read());
        ShowPropCount(txtHammer, StoredKeys.GameHammer.Read());
        ShowPropCount(txtShuffle, StoredKeys.GameShuffle.Read());
    }

    // ---- the prop state ----

    /// <summary>Selects a prop: the board comes up over the dimmed screen with the prop's hint and cancel button.</summary>
    public void ShowPropPanel(int index)
    {
        EndGuideOnMove();
        PlayClipBtn();
        Props.Arm();
        transChunk.SetAsLastSibling();
        PropPanel.Node.SetActive(true);
        FadePanel(PanelAlpha);
        if (index < objProps.Length && objProps[index].Parent is { } holder)
        {
            var lift = CUtil.GetDevice() == DeviceModel.IPhoneX ? 20 : 40;
            // Over the star bar; in the wide arrangement, whose star bar stands aside, along the window's top.
            var y = World.View.IsWide ? Node.Size.Y / 2 - holder.Size.Y / 2 - 12 : imgScore.Node.Position.Y + lift;
            var target = holder.Position with { Y = y };
            holder.MoveTo(target, PanelFadeSeconds).SetEase(Ease.OutBack);
            objProps[index].SetActive(true);
        }
        if (index < btnPropOff.Length) btnPropOff[index].Node.SetActive(true);
    }

    /// <summary>Leaves the prop state: the dimmer fades, the hint goes back up, the board back to its place.</summary>
    public void ClosePropPanel()
    {
        if (!_handleAble) return;
        Props.Disarm();
        _handleAble = false;
        PlayClipBtn();
        if (objProps.Length > 0 && objProps[0].Parent is { } holder)
            holder.LocalMoveYTo(PropLayerTemplate.HintRestY, PanelFadeSeconds).SetEase(Ease.OutBack);
        FadePanel(0f).OnComplete(HidePropState);
    }

    private void HidePropState()
    {
        _handleAble = true;
        transChunk.SiblingIndex = BoardLayerIndex;
        foreach (var hint in objProps) hint.SetActive(false);
        foreach (var cancel in btnPropOff) cancel.Node.SetActive(false);
        PropPanel.Node.SetActive(false);
    }

    private Tween FadePanel(float alpha)
    {
        PropPanel.Node.KillTweens();
        return PropPanel.FadeTo(alpha, PanelFadeSeconds);
    }

    // ---- using the selected prop ----

    /// <summary>Uses the selected prop on a tapped cell; a cell the prop cannot take is shaken and the prop stays selected.</summary>
    public void UseItemButton(CBlock block)
    {
        var (character, count) = stateType switch
        {
            BlockType.Random4 => (sgHammer, StoredKeys.GameHammer),
            BlockType.Random5 => (sgShuffle, StoredKeys.GameShuffle),
            _ => (sgMagic, StoredKeys.GameRocket),
        };
        if (!CanTakeProp(block, stateType))
        {
            DoShakeBlock(block, 2);
            return;
        }
        if (character != null) Props.RememberHome(character.Node.Position);
        character?.Node.SetActive(true);
        needClearBlocks.Clear();
        ClosePropPanel();
        canClick = false;
        _handleAble = false;
        var use = stateType switch
        {
            BlockType.Random4 => UseHammer(block, count),
            BlockType.Random5 => UseShuffle(count),
            _ => UseMagic(block, stateType, count),
        };
        StartRoutine(use);
    }

    /// <summary>
    /// The hammer takes any cell but a special piece, a duck or a fan, chained or not; the wand and the shuffle
    /// take a free coloured block.
    /// </summary>
    public static bool CanTakeProp(CBlock cell, BlockType prop) => prop == BlockType.Random4
        ? !cell.isItemBlock() && cell.blockType is not (BlockType.Duck or BlockType.Fan or BlockType.Duck_Big)
        : cell.isNormalBlock() && !cell.blockData.isLock;

    private IEnumerator UseHammer(CBlock cell, StoredInt count)
    {
        var target = (BigBlockOf(cell)?.Node ?? cell.Node).Position;
        Play(sgHammer, HammerPuppet.Move);
        sgHammer.Node.MoveTo(target + HammerOffset, 0.5f).SetEase(Ease.InOutQuad);
        yield return new WaitForSeconds(0.5f);
        Play(sgHammer, HammerPuppet.WindUp);
        yield return new WaitForSeconds(0.833f);

        MotionPreference.Shake(transChunk, 0.1f, 20, 15, 45)?.SetLoops(2);
        CUtil.LoadTempObj(CacheType.EftHummer, BoardArea, cell.Node.Position, 3f, null);
        Play(sgHammer, HammerPuppet.Strike);
        GoHome(sgHammer, hammerPos, 1f);
        Services.PlayNamed(SoundNames.HammerHit);
        var cleared = new List<Vector2>();
        dicItem[cell] = cleared;
        UseBlock(cell, cleared, true);
        Spend(count);
        yield return FallDown();
    }

    private IEnumerator UseMagic(CBlock cell, BlockType rocket, StoredInt count)
    {
        Play(sgMagic, WandPuppet.Idle);
        sgMagic.Node.MoveTo(cell.Node.Position + MagicOffset, 0.5f).SetEase(Ease.InOutQuad);
        yield return new WaitForSeconds(0.5f);
        Play(sgMagic, WandPuppet.Cast);
        yield return new WaitForSeconds(1.6f);

        Play(sgMagic, WandPuppet.Finish);
        GoHome(sgMagic, magicPos, 0.5f);
        cell.ToItem(rocket, 0);
        Spend(count);
        canClick = true;
        yield return new WaitForSeconds(ShowPieceSeconds);
        // The cell takes its new kind a moment after it shrinks; the previews are judged on the new kind.
        yield return new WaitWhile(() => cell.isNormalBlock() && listBlock.Contains(cell));
        ShowPropEft();
        RefreshChunk();
    }

    private IEnumerator UseShuffle(StoredInt count)
    {
        Play(sgShuffle, ShufflePuppet.Idle);
        sgShuffle.Node.MoveTo(ShufflePoint, 0.5f).SetEase(Ease.InOutQuad);
        yield return new WaitForSeconds(0.5f);
        Play(sgShuffle, ShufflePuppet.Pour);
        yield return new WaitForSeconds(2.33f);

        Play(sgShuffle, ShufflePuppet.Finish);
        GoHome(sgShuffle, shufflePos, 0.5f);
        Shuffle();
        Spend(count);
        yield return new WaitForSeconds(ShowPieceSeconds);
        UiSound.Play(noMoveClip);
        yield return new WaitForSeconds(0.5f);
        ReopenAfterShuffle();
    }

    private void Spend(StoredInt count)
    {
        count.Write(count.Read() - 1);
        RefreshPropCounts();
    }

    private static void Play(SkeletonAnimation? character, string clip) => character?.SetAnimation(0, clip, loop: false);

    // The screen accepts presses again once the character is back home, where it waits out of sight.
    private void GoHome(SkeletonAnimation? character, Vector3 home, float delay)
    {
        if (character == null)
        {
            _handleAble = true;
            return;
        }
        character.Node.MoveTo(home, 0.35f).SetEase(Ease.InOutQuad).SetDelay(delay).OnComplete(() =>
        {
            character.Node.SetActive(false);
            _handleAble = true;
        });
    }

    private void BindPropWidgets()
    {
        transChunk = Node.Part(nameof(transChunk));
        PropPanel = Node.Part<Image>(nameof(PropPanel));
        objProps = Enumerable.Range(0, 3).Select(i => Node.Part(nameof(objProps) + i)).ToArray();
        btnPropOff = Enumerable.Range(0, 3).Select(i => Node.Part<Button>(nameof(btnPropOff) + i)).ToArray();
        foreach (var cancel in btnPropOff) cancel.OnClick.AddListener(ClosePropPanel);
        sgMagic = Node.Part<SkeletonAnimation>(nameof(sgMagic));
        sgHammer = Node.Part<SkeletonAnimation>(nameof(sgHammer));
        sgShuffle = Node.Part<SkeletonAnimation>(nameof(sgShuffle));
    }
}
