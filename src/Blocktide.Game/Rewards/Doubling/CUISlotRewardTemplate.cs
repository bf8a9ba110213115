/*
 * Builds the node tree of the doubling screen without any behaviour; CUISlotReward finds the parts
 * by name in its Awake, fills in texts and pictures, and spins the wheel. Two panels take up the
 * same place on the card, and CUISlotReward.OnEnter turns on just one of them. The wheel's
 * geometry follows MultiplierWheel, so the column that its stop offset is computed for is the one
 * under the pointer.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

/// <summary>
/// The doubling screen: the prize and its amount, the multiplier wheel behind its window (normal panel) or the
/// doubled amount alone (restricted panel), the double button and the take button.
/// </summary>
public static class CUISlotRewardTemplate
{
    /// <summary>
    /// A prefix: CUISlotReward appends "0" for coins or "1" for dollars, as it does with
    /// RiskShowPath.
    /// </summary>
    public const string ShowPath = "Textures/Slot/Show";
    public const string RiskShowPath = "Textures/Slot/RiskShow";
    public const string WheelPath = "Textures/Slot/Multipliers";
    public const string ClaimPath = "Textures/Slot/Claim";
    /// <summary>
    /// Window, wheel and pointer widths all derive from this, so they stay aligned when it changes.
    /// </summary>
    public const float CellWidth = 110;
    public static readonly Vector2 CardSize = new(640, 900);

    public static Node Build()
    {
        var (root, _, card) = LevelPopupStyle.Screen(nameof(EUITYPE.UISlotReward), CardSize, TextKeys.RewardTitle);
        // CUISlotReward looks the card up as "panel" and scales it in and out.
        card.Name = "panel";
        BuildNormalPanel(card);
        BuildRiskPanel(card);

        var claimMore = CLocalizationText.Button(card, "btnClaimMore", new Vector2(0, -230), new Vector2(400, 110), UiPalette.AdOffer,
            TextKeys.SlotClaimMore, 42);
        FreeLook.AddTag(claimMore.Node);
        // Shares its position with objTextAdsMore. Both must stay localized labels, because
        // OnEnter swaps their keys in the restricted mode.
        CLocalizationText.Label(card, "objTextMore", TextKeys.SlotDouble, 32, new Vector2(0, -150), new Vector2(580, 50), UiPalette.Gold);
        CLocalizationText.Label(card, "objTextAdsMore", TextKeys.SlotAdDouble, 30, new Vector2(0, -150), new Vector2(580, 50), UiPalette.CardText);
        var claim = UiKit.Button(card, "btnClaim", new Vector2(0, -360), new Vector2(300, 84), UiPalette.CardWell);
        CLocalizationText.Label(claim.Node, "Text", TextKeys.CommonClaim, 34, Vector2.Zero, claim.Node.Size, UiPalette.CardText);
        UiLook.Style(claim, ButtonStyle.Quiet);
        return root;
    }

    private static void BuildNormalPanel(Node card)
    {
        var normal = UiKit.Group(card, "objNormalPanel", new Vector2(0, 60), new Vector2(600, 560));
        Prize(normal, "imgShow", ShowPath + "0", new Vector2(0, 170), 170);
        UiKit.Label(normal, "txtCur", "", 60, new Vector2(0, 40), new Vector2(560, 72), UiPalette.Gold).WithShadow();

        var columns = MultiplierWheel.Positions * MultiplierWheel.Repeats;
        var window = LevelPopupStyle.Well(normal, "wheelWindow", new Vector2(0, -80), new Vector2(CellWidth * 5, 110));
        // Clips the wheel, 22 columns or 2420 wide, to the five columns (550) of the window.
        window.AddComponent<RectMask>();
        // The wheel draws the whole strip; its column WindowColumn sits in the middle of the window.
        var columnCentre = (MultiplierWheel.WindowColumn + 0.5f) * CellWidth;
        // Column 11 has its centre at 11.5 * 110 = 1265 from the wheel's left edge, so the wheel
        // sits at 1210 - 1265 = -55.
        var wheel = UiKit.Group(window, "riRweard", new Vector2(columns * CellWidth / 2 - columnCentre, 0),
            new Vector2(columns * CellWidth, 100));
        var strip = RewardArt.Sprite(WheelPath);
        var image = wheel.AddComponent<RawImage>();
        image.Texture = strip?.Texture;
        image.Color = strip != null ? Color.White : UiPalette.BarTrack;
        image.RaycastTarget = false;
        // A width of 2 lays the strip out twice; the spin changes only X and keeps this width.
        image.UvRect = new RectF(0, 0, MultiplierWheel.Repeats, 1);
        UiLook.AsPill(UiKit.Image(window, "pointer", new Vector2(0, 0), new Vector2(CellWidth, 106), UiPalette.Gold.WithAlpha(0.35f)), 0.4f)
            .RaycastTarget = false;
        UiKit.Label(normal, "txtReward", "", 46, new Vector2(0, -195), new Vector2(560, 60), Color.White);
    }

    private static void BuildRiskPanel(Node card)
    {
        var risk = UiKit.Group(card, "objRiskPanel", new Vector2(0, 60), new Vector2(600, 560));
        Prize(risk, "imgRiskShow", RiskShowPath + "0", new Vector2(0, 120), 220);
        UiKit.Label(risk, "txtRiskDollar", "", 60, new Vector2(0, -60), new Vector2(560, 80), UiPalette.Gold);
        // Hidden until OnEnter picks the panel.
        risk.SetActive(false);
    }

    private static void Prize(Node parent, string name, string path, Vector2 position, float size)
    {
        var sprite = RewardArt.Sprite(path);
        // Without a sprite the image is a plain gold square, until CUISlotReward.Show finds one
        // and turns it white.
        var image = UiKit.Image(parent, name, position, new Vector2(size, size), sprite != null ? Color.White : UiPalette.Gold, sprite);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
    }
}
