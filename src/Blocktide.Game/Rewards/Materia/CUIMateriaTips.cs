/*
 * Tells a player below the entry threshold how many dollars the event asks for and how many are
 * there. OnEnter works out the target, fills the bar and the text once, then brings the pieces in
 * one after another. Build makes the nodes that Awake looks up by path, and the order of the piece
 * nodes decides which kind each one shows.
 */
using System.Globalization;
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Engine.Ui;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Progress;

namespace Blocktide.Game.Rewards;

/// <summary>Shown instead of the event while the player's dollars are below its entry threshold: how far there is to go.</summary>
public sealed class CUIMateriaTips : PopupScreen
{
    /// <summary>
    /// The gap between the starts of two neighbouring pieces; it is shorter than FadeSeconds, so
    /// their fades overlap.
    /// </summary>
    public const float RevealSeconds = 0.25f;
    public const float FadeSeconds = 0.5f;

    public Button btnClose = null!;
    public Image imgProgress = null!;
    public Label txtProgress = null!;
    public Image[] pieces = [];

    protected override void Awake()
    {
        base.Awake();
        btnClose = Node.Part<Button>("panel/btnClose");
        imgProgress = Node.Part<Image>("panel/imgTrack/imgFill");
        txtProgress = Node.Part<Label>("panel/txtProgress");
        // Takes the children in the order Build added them, which OnEnter relies on to match index
        // i with Materia1 + i. Each child must carry an Image.
        pieces = [.. Node.Part("panel/pieces").Children.Select(c => c.GetComponent<Image>()!)];
    }

    /// <summary>The dollars the event needs: the dollar offer's value times the host's entry share in per cent.</summary>
    public static float EntryThreshold() =>
        Core_GameBrigdeMgr.GetPayInfos(SlotType.Dollor).rewardCount * Core_GameBrigdeMgr.GetRewardAB() * 0.01f;

    public override void OnEnter()
    {
        base.OnEnter();
        // With an offer of 500 and a share of 40, the target is 500 * 40 * 0.01 = 200.
        var target = EntryThreshold();
        var dollars = Session.GetDollar();
        imgProgress.FillAmount = ProgressText.Fill(dollars, target);
        txtProgress.Text = "<color=#F92548>" + MoneyText.Number(dollars) + "</color><color=#7C0019>/"
            + target.ToString("F0", CultureInfo.InvariantCulture) + "</color>";
        for (var i = 0; i < pieces.Length; i++)
        {
            // A local of the loop body, so each completion callback floats its own piece; reading
            // pieces[i] there would use the final i, which is past the end.
            var piece = pieces[i];
            piece.Sprite = MateriaPictures.Of(SlotType.Materia1 + i);
            piece.Color = piece.Color.WithAlpha(0);
            // Piece 0 starts once PanelSeconds have passed and piece 9 starts 9 * 0.25 = 2.25
            // seconds after it.
            piece.FadeTo(1, FadeSeconds).SetDelay(PanelSeconds + i * RevealSeconds)
                .OnComplete(() => Floating.Start(piece.Node, 7, 20));
        }
        btnClose.OnClick.AddListener(Close);
    }

    public static Node Build()
    {
        var (root, panel) = PopupLayout.Build(nameof(EUITYPE.UIMateriaTips), TextKeys.MateriaTitle, new Vector2(640, 760));
        var grid = UiKit.Group(panel, "pieces", new Vector2(0, 120), new Vector2(560, 240));
        for (var i = 0; i < CLib.MateriaCount; i++)
        {
            var piece = UiKit.Image(grid, "piece" + i, new Vector2((i % 5 - 2) * 110, i < 5 ? 60 : -60), new Vector2(96, 96), Color.White);
            piece.PreserveAspect = true;
            piece.RaycastTarget = false;
        }
        PopupLayout.Text(panel, "txtLocked", TextKeys.MateriaLocked, new Vector2(0, -80), 540, 32);
        RedeemLook.Bar(panel, new Vector2(0, -170), new Vector2(440, 34));
        UiKit.Label(panel, "txtProgress", "", 34, new Vector2(0, -230), new Vector2(400, 44), UiPalette.Text);
        return root;
    }
}
