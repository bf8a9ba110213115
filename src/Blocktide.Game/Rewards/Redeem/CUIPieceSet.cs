/*
 * Shows the progress of a 32-piece set; a subclass supplies the kind and the two sheet names, and
 * can take its layout from Build. Init has to run before OnEnter, which turns the stored record
 * into the count, the bar and the value. Whether a given piece is collected is asked of the bridge
 * instead, so the pictures and the count come from two sources. One index links a piece's node
 * name, its sheet frame and its bridge lookup.
 */
using System.Numerics;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Progress;

namespace Blocktide.Game.Rewards;

/// <summary>
/// A set of 32 pieces collected one by one (a watch, a jewellery set): each collected piece shows its picture,
/// the others their shadow, with the count, the set's progress and its value.
/// </summary>
public abstract class CUIPieceSet : PopupScreen
{
    public const int PieceCount = 32;
    /// <summary>
    /// One piece's part of the full bar, 1 / 32; it must change together with PieceCount.
    /// </summary>
    public const float PieceShare = 0.03125f;

    public Image[] pieces = new Image[PieceCount];
    public Label txtCurrent = null!, txtReward = null!;
    public Image imgProgress = null!;
    public Button btnBack = null!;
    public Core_PayInfoBean payInfo = RedeemOffers.FixedRecord();

    /// <summary>The kind whose pieces are shown.</summary>
    protected abstract SlotType Kind { get; }
    protected abstract string CollectedSheet { get; }
    protected abstract string ShadowSheet { get; }

    protected override void Awake()
    {
        base.Awake();
        for (var i = 0; i < PieceCount; i++) pieces[i] = Node.Part<Image>("panel/pieces/piece" + i);
        txtCurrent = Node.Part<Label>("panel/txtCurrent");
        txtReward = Node.Part<Label>("panel/txtReward");
        imgProgress = Node.Part<Image>("panel/imgTrack/imgFill");
        btnBack = Node.Part<Button>("panel/btnClose");
    }

    public override void Init(object[] param)
    {
        // Without a record as the first argument, the FixedRecord default stays in place.
        if (param.Length > 0 && param[0] is Core_PayInfoBean record) payInfo = record;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        var collected = PieceSheet.Load(CollectedSheet);
        var shadows = PieceSheet.Load(ShadowSheet);
        for (var i = 0; i < PieceCount; i++)
        {
            var had = Core_GameBrigdeMgr.HadCollect(Kind, i);
            var set = had ? collected : shadows;
            // A sheet may hold fewer than 32 frames. A piece without a frame gets no picture, and
            // the colour on the next line then tells collected from missing.
            pieces[i].Sprite = i < set.Length ? set[i] : null;
            pieces[i].Color = i < set.Length ? Color.White : had ? UiPalette.BarFill : UiPalette.Disabled;
        }
        txtCurrent.Text = ProgressText.Of(payInfo.collectCount, PieceCount);
        // Rounding down keeps a fraction of a piece out of the bar: 7.6 collected gives 7 x
        // 0.03125 = 0.21875.
        imgProgress.FillAmount = MathF.Floor(payInfo.collectCount) * PieceShare;
        txtReward.Text = MoneyText.Dollars(payInfo.rewardCount);
        btnBack.OnClick.AddListener(Close);
    }

    /// <summary>The layout both sets share: an 8 x 4 grid of pieces, the count, the bar and the value.</summary>
    protected static Node Build(EUITYPE type, string titleKey)
    {
        var (root, panel) = PopupLayout.Build(type.ToString(), titleKey, new Vector2(660, 900));
        const float piece = 72;
        var grid = UiKit.Group(panel, "pieces", new Vector2(0, 110), new Vector2(8 * piece, 4 * piece));
        for (var i = 0; i < PieceCount; i++)
        {
            // Fills row by row from the top left, centred on the grid; i / 8 is a whole-number
            // division. Piece 10 is column 2 of row 1, so it sits at (-1.5 x 72, 0.5 x 72) =
            // (-108, 36).
            var image = UiKit.Image(grid, "piece" + i, new Vector2((i % 8 - 3.5f) * piece, (1.5f - i / 8) * piece),
                new Vector2(piece - 4, piece - 4), UiPalette.Disabled);
            image.RaycastTarget = false;
            image.PreserveAspect = true;
        }
        UiKit.Label(panel, "txtCurrent", "", 40, new Vector2(-200, -120), new Vector2(160, 50), UiPalette.Hint);
        RedeemLook.Bar(panel, new Vector2(60, -120), new Vector2(340, 30));
        UiKit.Label(panel, "txtReward", "", 48, new Vector2(0, -230), new Vector2(300, 60), UiPalette.Dollar);
        return root;
    }
}
