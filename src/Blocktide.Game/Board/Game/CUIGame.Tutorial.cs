using System.Globalization;
using System.Numerics;
using Blocktide.Engine.Input;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Board;

// The level tutorial: the board is dimmed except for the marked cells (or a prop button on the prop levels), with
// the level's picture and a pulsing hand, until the first move. And the one-time tip after the first move ever.
public sealed partial class CUIGame
{
    private const float HandPulseScale = 0.45f;
    private const int TopBarIndex = 4;
    private const float CellHalf = 33;
    private const float ScreenHalfWidth = 360;

    /// <summary>How far below the top bar's centre a callout may reach: clear of the goals and the score bar.</summary>
    private const float TopBarClearance = 236;

    private static readonly Vector3 HandOffset = new(40, -40, 0);

    /// <summary>The level's marked cells; <see cref="guideBlock"/> reads it.</summary>
    public TutorialCells Tutorial { get; } = new();
    public List<CBlock> guideBlock => Tutorial.Cells;
    public Node guidePanel { get; private set; } = null!;
    public Node guideBg { get; private set; } = null!;
    public Node objHand { get; private set; } = null!;
    public Node level01Tips { get; private set; } = null!;
    public Node transTop { get; private set; } = null!;
    public Node transBottom { get; private set; } = null!;

    /// <summary>Starts the level's tutorial unless it was played before; the tutorial is the level's marked cells.</summary>
    public void StartGuideIfNew()
    {
        if (StoredKeys.Guide(GetCurLevelId()).Read() != 0) return;
        Tutorial.Start(listBlock.Where(c => c.blockData.isGuide));
        if (Tutorial.Running) ShowGuide();
    }

    /// <summary>The prop a level teaches: its stored count and its button; null for a cell tutorial.</summary>
    private (StoredInt Count, Button Button)? TaughtProp() => GetCurLevelId() switch
    {
        7 => (StoredKeys.GameRocket, btnMagic),
        8 => (StoredKeys.GameHammer, btnHammer),
        9 => (StoredKeys.GameShuffle, btnShuffle),
        _ => null,
    };

    public void ShowGuide()
    {
        guidePanel.SetParent(BoardArea, worldPositionStays: true);
        guidePanel.SetAsLastSibling();
        guidePanel.SetActive(true);
        Picture()?.SetActive(true);
        guideBg.SetAsLastSibling();
        guideBg.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack);
        objHand.SetActive(true);
        objHand.ScaleTo(HandPulseScale, 0.5f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);

        if (TaughtProp() is var (count, button))
        {
            PlaceCallout([button.Node.Position], button.Node.Size.Y / 2);
            if (count.Read() == 0)
            {
                count.Write(1);
                RefreshPropCounts();
            }
            objHand.Position = button.Node.Position + HandOffset;
            guidePanel.SetParent(transBottom, worldPositionStays: true);
            guidePanel.SetAsLastSibling();
            button.Node.SetAsLastSibling();
        }
        else
        {
            transChunk.SetAsLastSibling();
            objHand.Position = guideBlock[guideBlock.Count / 2].Node.Position + HandOffset;
            PlaceCallout([.. guideBlock.Select(c => c.Node.Position)], CellHalf);
            Tutorial.Lift();
        }
        guideBg.SetAsLastSibling();
        objHand.SetAsLastSibling();
    }

    /// <summary>Ends the tutorial for good: the key is stored and the screen is put back as it was.</summary>
    public void ExitGuide()
    {
        StoredKeys.Guide(GetCurLevelId()).Write(1);
        transChunk.SiblingIndex = BoardLayerIndex;
        guidePanel.SetParent(Node, worldPositionStays: true);
        guidePanel.SiblingIndex = BoardLayerIndex + 1;
        guidePanel.SetActive(false);
        Picture()?.SetActive(false);
        guideBg.LocalScale = Vector3.Zero;
        objHand.KillTweens();
        objHand.SetActive(false);
        objHand.LocalScale = new Vector3(TutorialTemplate.HandScale, TutorialTemplate.HandScale, 1);
        if (TaughtProp() == null) Tutorial.PutBack();
    }

    /// <summary>The first move (or prop) of the level ends its tutorial.</summary>
    private void EndGuideOnMove()
    {
        if (!Tutorial.Running) return;
        ExitGuide();
        Tutorial.Forget();
    }

    // The picture stands just above the taught cells, its pointer at their middle; where that would run into the top
    // bar it stands below them and points up. It never covers one of them.
    private void PlaceCallout(Vector3[] cells, float cellHalf)
    {
        var middle = cells.Aggregate(Vector3.Zero, (sum, p) => sum + p) / cells.Length;
        var half = TutorialTemplate.PictureSize / 2;
        var reach = half.Y + TutorialTemplate.PointerReach + cellHalf + 8;
        var above = cells.Max(p => p.Y) + reach;
        // The wide arrangement keeps its top bar in the columns beside the board: the window's top is the limit.
        var clearTop = World.View.IsWide ? Node.Size.Y / 2 : transTop.Position.Y - TopBarClearance;
        var fitsAbove = above + half.Y <= clearTop;
        var y = fitsAbove ? above : cells.Min(p => p.Y) - reach;
        var x = Math.Clamp(middle.X, -ScreenHalfWidth + half.X + 10, ScreenHalfWidth - half.X - 10);
        guideBg.Position = new Vector3(x, y, 0);
        if (guideBg.Find("pointer") is { } pointer)
            pointer.LocalPosition = new Vector3(Math.Clamp(middle.X - x, -half.X + 40, half.X - 40), fitsAbove ? -half.Y : half.Y, 0);
    }

    // The board's mask keeps the cells waiting above it out of sight. A cell tutorial's dimmer stands inside it, under
    // the lifted cells; in a wide window it has to reach the window's edges, and no cell falls before the first move.
    private void LetDimmerPastBoardMask()
    {
        var mask = BoardArea.GetComponent<RectMask>();
        if (mask != null) mask.Enabled = !(World.View.IsWide && guidePanel.ActiveSelf && guidePanel.Parent == BoardArea);
    }

    private Node? Picture() => guideBg.Find(GetCurLevelId().ToString(CultureInfo.InvariantCulture));

    // ---- the first-move tip ----

    /// <summary>The tip after the first move ever: the top bar comes forward with the tip over the whole screen.</summary>
    public void ShowTipGuide()
    {
        transTop.SetAsLastSibling();
        level01Tips.SetActive(true);
        if (level01Tips.ChildCount > 0)
        {
            var bubble = level01Tips.GetChild(0);
            bubble.LocalScale = Vector3.Zero;
            bubble.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack);
        }
    }

    /// <summary>The tip's button: the tip goes for good and the board accepts taps.</summary>
    public void OnTipClick()
    {
        transTop.SiblingIndex = TopBarIndex;
        level01Tips.SetActive(false);
        StoredKeys.HasTips.Write(1);
        canClick = true;
    }

    private void BindTutorialWidgets()
    {
        guidePanel = Node.Part(nameof(guidePanel));
        guideBg = Node.Part(nameof(guideBg));
        objHand = Node.Part(nameof(objHand));
        level01Tips = Node.Part(nameof(level01Tips));
        transTop = Node.Part(nameof(transTop));
        transBottom = Node.Part(nameof(transBottom));
    }
}
