/*
 * Builds the node tree of the slot screen and holds the asset paths and test button list that
 * CUISlot also reads. Build fills the card with reels, handle, lights and retry panel, then adds
 * the test panel and fire layer beside it on the root. Node names are the contract: CUISlot's
 * Awake finds its parts by strings such as "rawImageSlots0" or "btnCancel", so a renamed node must
 * be renamed there as well. The retry and test panels start inactive until CUISlot shows them.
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
/// The slot machine: three reels behind their windows, the handle at the side, the retry panel under the reels
/// and, for development, the test panel along the bottom.
/// </summary>
public static class CUISlotTemplate
{
    /// <summary>
    /// The order of the symbols on this strip must agree with the offsets in SlotReelStops.
    /// </summary>
    public const string StripPath = "Textures/Slot/Strip";
    public const string HandlePath = "Textures/Slot/Handle";
    public const string OnceMorePath = "Textures/Slot/OnceMore";
    /// <summary>
    /// Must stay above CUISlot.SpinFrame (2), because PullHandle starts the reels only when it
    /// reaches that frame.
    /// </summary>
    public const int HandleFrames = 4;
    public const float SymbolSize = 130;
    public static readonly Vector2 CardSize = new(660, 900);

    /// <summary>The test panel's buttons, in order; each is named after the action it runs.</summary>
    public static readonly IReadOnlyList<(string Name, string Key)> TestButtons =
    [
        ("SlotEmpty", TextKeys.SlotTestEmpty), ("SlotProp", TextKeys.SlotTestProp), ("SlotRandom", TextKeys.SlotTestRandom),
        ("SlotDollor", TextKeys.SlotTestDollar), ("SlotCoin", TextKeys.SlotTestCoin), ("SlotAmazon", TextKeys.SlotTestGiftCard),
        ("SlotPiggyBank", TextKeys.SlotTestPiggyBank), ("SlotPhoneChip", TextKeys.SlotTestPhone), ("SlotJewlry", TextKeys.SlotTestJewellery),
        ("SlotWatch", TextKeys.SlotTestWatch), ("TestCoin", TextKeys.SlotTestCoin), ("TestDollar", TextKeys.SlotTestDollar),
        ("TestEmpty", TextKeys.SlotTestEmpty),
    ];

    public static Node Build()
    {
        var (root, _, card) = LevelPopupStyle.Screen(nameof(EUITYPE.UISlot), CardSize, TextKeys.SlotTitle);
        // CUISlot finds the card by this name and scales it in and out; the fire layer and test
        // panel hang on the root and keep their size.
        card.Name = "panel";
        BuildReels(card);
        BuildHandle(card);
        BuildLights(card);
        CLocalizationText.Label(card, "txtGoodLuck", TextKeys.SlotGoodLuck, 44, new Vector2(0, -250), new Vector2(560, 70), UiPalette.Gold)
            .Node.GetComponent<Label>()!.WithShadow();
        PrizeBanner.Build(card, "objWin", new Vector2(0, -260), 560);
        BuildMorePanel(card);
        BuildTestPanel(root);
        UiKit.Group(root, "fireLayer");
        return root;
    }

    private static void BuildReels(Node card)
    {
        // The windows stand 130 + 24 = 154 apart; the frame is 3 * 154 + 20 = 482 wide and 3 * 130
        // + 40 = 430 high. SlotFireEffect places its shells by the same 154, so a new SymbolSize
        // must be carried over there.
        var frame = LevelPopupStyle.Well(card, "reelFrame", new Vector2(-30, 120), new Vector2(3 * (SymbolSize + 24) + 20, SymbolSize * 3 + 40));
        var strip = RewardArt.Sprite(StripPath);
        for (var i = 0; i < 3; i++)
        {
            var window = UiKit.Group(frame, "window" + i, new Vector2((i - 1) * (SymbolSize + 24), 0), new Vector2(SymbolSize + 10, SymbolSize * 3));
            UiLook.Panel(window, "back", Vector2.Zero, window.Size, Color.White, 0.3f).RaycastTarget = false;
            window.AddComponent<RectMask>();
            // The reel draws the whole strip; its row WindowRow (from the bottom) sits in the middle of the window.
            var rows = SlotReelStops.Symbols;
            var rowCentre = (SlotReelStops.WindowRow + 0.5f) * SymbolSize;
            // With 18 rows the reel is 2340 high and the middle of row 9 lies 1235 above its
            // bottom, so the reel sits at 1170 - 1235 = -65 to bring that row to the window's
            // middle. The window is three symbols high, so rows 8 to 10 show.
            var reel = UiKit.Group(window, "rawImageSlots" + i, new Vector2(0, rows * SymbolSize / 2 - rowCentre),
                new Vector2(SymbolSize, rows * SymbolSize));
            var image = reel.AddComponent<RawImage>();
            image.Texture = strip?.Texture;
            image.Color = strip != null ? Color.White : UiPalette.BarTrack;
            image.RaycastTarget = false;
        }
        // The pay line across the middle row, and the light over that row when it pays.
        var glow = UiLook.AsPill(UiKit.Image(frame, "imgPayGlow", Vector2.Zero, new Vector2(frame.Size.X - 12, SymbolSize + 8),
            UiPalette.Gold.WithAlpha(0)), 0.5f);
        glow.RaycastTarget = false;
        UiKit.Image(frame, "payLine", Vector2.Zero, new Vector2(frame.Size.X, 4), UiPalette.Danger.WithAlpha(0.6f)).RaycastTarget = false;
    }

    // A row of bulbs under the reels that chase while the reels turn.
    private static void BuildLights(Node card)
    {
        var lights = UiKit.Group(card, "objLights", new Vector2(-30, -125), new Vector2(480, 30));
        // Dividing by 2f keeps the row centred for an even count too. Nine bulbs run from -208 to
        // 208 and, at 22 wide, fill 438 of the group's 480; a tenth would need 490.
        for (var i = 0; i < Bulbs; i++)
            UiKit.Image(lights, "bulb" + i, new Vector2((i - (Bulbs - 1) / 2f) * 52, 0), new Vector2(22, 22), UiPalette.Gold.WithAlpha(0.35f),
                PlaceholderShapes.Disc()).RaycastTarget = false;
    }

    public const int Bulbs = 9;

    private static void BuildHandle(Node card)
    {
        var first = RewardArt.Sprite(HandlePath + "0");
        var handle = UiKit.Image(card, "handle", new Vector2(CardSize.X / 2 - 40, 150), new Vector2(70, 300),
            first != null ? Color.White : UiPalette.Gold, first);
        handle.RaycastTarget = false;
        handle.PreserveAspect = true;
    }

    private static void BuildMorePanel(Node card)
    {
        var more = UiKit.Group(card, "objMore", new Vector2(0, -250), new Vector2(600, 340));
        // Both texts lie on the same spot; OfferRetry hands them to AdOrFreeOffer together with
        // the outcome's needReward.
        CLocalizationText.Label(more, "objTextMore", TextKeys.SlotFreeRetry, 36, new Vector2(0, 110), new Vector2(560, 56), UiPalette.Gold);
        CLocalizationText.Label(more, "objTextAdsMore", TextKeys.SlotAdRetry, 32, new Vector2(0, 110), new Vector2(560, 56), UiPalette.CardText);
        var onceMore = CLocalizationText.Button(more, "btnOnceMore", new Vector2(0, 20), new Vector2(380, 110), UiPalette.AdOffer,
            TextKeys.SlotOnceMore, 42);
        FreeLook.AddTag(onceMore.Node);
        var cancel = UiKit.Button(more, "btnCancel", new Vector2(0, -110), new Vector2(300, 80), UiPalette.CardWell);
        CLocalizationText.Label(cancel.Node, "Text", TextKeys.CommonNoThanks, 32, Vector2.Zero, cancel.Node.Size, UiPalette.CardText);
        UiLook.Style(cancel, ButtonStyle.Quiet);
        more.SetActive(false);
    }

    private static void BuildTestPanel(Node root)
    {
        var panel = UiKit.Group(root, "testPanel", new Vector2(0, -560), new Vector2(720, 140));
        for (var i = 0; i < TestButtons.Count; i++)
        {
            var (name, key) = TestButtons[i];
            // Seven to a row: button index 8 gets column 1, row 1 and stands at (-204, -36). The
            // wide layout swaps the axes and puts it at (51, 144). Two rows hold 14 buttons; a
            // fifteenth would start a third row below the panel's 140.
            var column = i % 7;
            var row = i / 7;
            var button = UiKit.Button(panel, name, new Vector2(-306 + column * 102, 36 - row * 72), new Vector2(96, 62), UiPalette.Chip);
            // Wide: two columns beside the card instead of two rows under it.
            button.Node.WhenWide(new WidePlacement { Offset = new Vector2(-51 + row * 102, 216 - column * 72) });
            CLocalizationText.Label(button.Node, "Text", key, 18, Vector2.Zero, button.Node.Size, Color.White);
        }
        panel.WhenWide(new WidePlacement { Offset = new Vector2(CardSize.X / 2 + 190, 0) });
        // WireTestPanel switches it on, and only in development mode.
        panel.SetActive(false);
    }
}
