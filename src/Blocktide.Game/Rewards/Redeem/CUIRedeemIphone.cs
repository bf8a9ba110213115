/*
 * Shows the phone's pieces as two grids of covered pictures and decides whether the address form
 * may open. ShowPieces is the centre: it asks the bridge about each piece, hides the covers,
 * writes the texts and stores the total in _collected. It runs on opening, on UpdateRedeemData and
 * again inside Submit, which then reads _collected. The record from Init supplies only the worth
 * shown and is handed on to the address form; it plays no part in the count.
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
/// The phone's thirty pieces, fifteen for its back and fifteen for its front: a collected piece's cover is
/// hidden, showing the picture below. All thirty open the address form.
/// </summary>
public sealed class CUIRedeemIphone : PopupScreen
{
    public const int PiecesPerSide = 15;
    /// <summary>
    /// Also the number Submit requires, so changing PiecesPerSide moves the target along with both
    /// grids.
    /// </summary>
    public const int PieceCount = 2 * PiecesPerSide;
    public const string PieceFolder = "Textures/Redeem/Phone/";

    public Image[] backs = new Image[PiecesPerSide];
    public Image[] fronts = new Image[PiecesPerSide];
    public Label txtBack = null!, txtFront = null!, txtTotal = null!, txtDescription = null!;
    public Button btnSubmit = null!, btnHelp = null!, btnClose = null!;
    public Core_PayInfoBean payInfo = RedeemOffers.FixedRecord();

    /// <summary>
    /// Total over both sides as of the last ShowPieces; call that before relying on it.
    /// </summary>
    private int _collected;

    protected override void Awake()
    {
        base.Awake();
        for (var i = 0; i < PiecesPerSide; i++)
        {
            // Covers are numbered from 0 on each side, although the bridge numbers the pieces
            // through from 0 to 29.
            backs[i] = Node.Part<Image>($"panel/back/cover{i}");
            fronts[i] = Node.Part<Image>($"panel/front/cover{i}");
        }
        txtBack = Node.Part<Label>("panel/txtBack");
        txtFront = Node.Part<Label>("panel/txtFront");
        txtTotal = Node.Part<Label>("panel/txtTotal");
        txtDescription = Node.Part<Label>("panel/txtDescription");
        btnSubmit = Node.Part<Button>("panel/btnSubmit");
        btnHelp = Node.Part<Button>("panel/btnHelp");
        btnClose = Node.Part<Button>("panel/btnClose");
    }

    public override void Init(object[] param)
    {
        // With no record passed, the FixedRecord default stays and its reward is the worth shown.
        if (param.Length > 0 && param[0] is Core_PayInfoBean record) payInfo = record;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        ShowPieces();
        btnSubmit.OnClick.AddListener(Submit);
        btnHelp.OnClick.AddListener(() =>
        {
            if (!_handleAble) return;
            PlayClipBtn();
            CUIManager.Instance.OpenUI(EUITYPE.UIHelp);
        });
        btnClose.OnClick.AddListener(Close);
        // The address form sends this message after a redeem attempt, so the covers and counts
        // here are read again even though the form lies on top. OnExit must remove the listener,
        // or a closed screen would go on being called.
        PBroadcast.AddListener(Msg.UpdateRedeemData, ShowPieces);
    }

    public override void OnExit()
    {
        base.OnExit();
        PBroadcast.RemoveListener(Msg.UpdateRedeemData, ShowPieces);
    }

    // Read from the ledger on opening, after every redeem and before the redeem button decides.
    private void ShowPieces()
    {
        var back = ShowSide(backs, 0);
        // The back takes pieces 0 to 14 and the front 15 to 29, so the front's cover 3 stands for
        // piece 18.
        var front = ShowSide(fronts, PiecesPerSide);
        _collected = back + front;
        var progress = CLocalization.GetValue(TextKeys.PhoneProgress) + " ";
        txtBack.Text = progress + back + "/" + PiecesPerSide;
        txtFront.Text = progress + front + "/" + PiecesPerSide;
        txtTotal.Text = _collected + "/" + PieceCount;
        // The localised sentence carries "XX" where the amount belongs.
        txtDescription.Text = CLocalization.GetValue(TextKeys.RedeemWorth)
            .Replace("XX", MoneyText.Dollars(payInfo.rewardCount));
    }

    // Hides the cover of every collected piece of one side; returns how many there are.
    private static int ShowSide(Image[] covers, int firstIndex)
    {
        var count = 0;
        for (var i = 0; i < covers.Length; i++)
        {
            var collected = Core_GameBrigdeMgr.HadCollect(SlotType.PhoneChip, firstIndex + i);
            // Set both ways rather than only hidden, so a piece that is no longer held gets its
            // cover back on the next refresh.
            covers[i].Node.SetActive(!collected);
            if (collected) count++;
        }
        return count;
    }

    public void Submit()
    {
        if (!_handleAble) return;
        PlayClipBtn();
        // Counts afresh, so the test below does not rest on a total from before the press.
        ShowPieces();
        // Short of all thirty, the player gets the notice and this screen stays as it is;
        // otherwise the address form opens with the kind fixed to PhoneChip.
        if (_collected != PieceCount) PBroadcast.SendEnevt(Msg.ShowRedeemTips, SlotType.PhoneChip);
        else new RedeemAddressOpening(payInfo, SlotType.PhoneChip).Open(CUIManager.Instance);
    }

    public static Node Build()
    {
        var (root, panel) = PopupLayout.Build(nameof(EUITYPE.UIRedeemIphone), TextKeys.RedeemPhoneTitle, new Vector2(680, 1080));
        // Wide: a landscape panel, the two sides on the left, the count and the buttons on the right.
        PopupLayout.WhenWide(panel, new Vector2(1280, 760));
        // The names "back" and "front" are part of the paths Awake looks up, while "Back" and
        // "Front" begin the picture file names. Each side is 264 wide, so centres at -160 and 160
        // leave a gap of 56 between them, and -420 and -120 in the wide layout leave 36.
        Side(panel, "back", new Vector2(-160, 140), "Back").WhenWide(WidePlacement.At(-420, 30));
        Side(panel, "front", new Vector2(160, 140), "Front").WhenWide(WidePlacement.At(-120, 30));
        UiKit.Label(panel, "txtBack", "", 28, new Vector2(-160, -180), new Vector2(300, 40), UiPalette.Text)
            .Node.WhenWide(WidePlacement.At(-420, -230));
        UiKit.Label(panel, "txtFront", "", 28, new Vector2(160, -180), new Vector2(300, 40), UiPalette.Text)
            .Node.WhenWide(WidePlacement.At(-120, -230));
        UiKit.Label(panel, "txtTotal", "", 40, new Vector2(0, -240), new Vector2(300, 50), UiPalette.Hint)
            .Node.WhenWide(WidePlacement.At(330, 120));
        UiKit.Label(panel, "txtDescription", "", 32, new Vector2(0, -300), new Vector2(560, 44), UiPalette.Text)
            .Node.WhenWide(WidePlacement.At(330, 50));
        PopupLayout.Button(panel, "btnHelp", TextKeys.HelpTitle, new Vector2(-160, -420), UiPalette.Action, 280)
            .Node.WhenWide(WidePlacement.At(330, -90));
        PopupLayout.Button(panel, "btnSubmit", TextKeys.RedeemRedeem, new Vector2(160, -420), UiPalette.Go, 280)
            .Node.WhenWide(WidePlacement.At(330, -210));
        return root;
    }

    // Fifteen pieces in a grid of 3 x 5 over the side's picture, each under a grey cover.
    private static Node Side(Node panel, string name, Vector2 position, string pictureSide)
    {
        const float piece = 88;
        var side = UiKit.Group(panel, name, position, new Vector2(3 * piece, 5 * piece));
        for (var i = 0; i < PiecesPerSide; i++)
        {
            // Runs left to right and top to bottom around the middle of the side: piece 0 is at
            // (-88, 176), and piece 7, column 1 of row 2, is at (0, 0).
            var at = new Vector2((i % 3 - 1) * piece, (2 - i / 3) * piece);
            var picture = UiKit.Image(side, "piece" + i, at, new Vector2(piece - 2, piece - 2), Color.White,
                RedeemLook.Load(PieceFolder + pictureSide + i));
            picture.RaycastTarget = false;
            // Added after the picture at the same place and size, so that it lies over it; hiding
            // this node is what reveals the piece.
            var cover = UiLook.Panel(side, "cover" + i, at, new Vector2(piece - 2, piece - 2), UiPalette.Disabled, 0.25f);
            cover.RaycastTarget = false;
        }
        return side;
    }
}
