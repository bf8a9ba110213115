/*
 * Builds the node tree of the event screen in code and gives its main parts a second placement for
 * wide views. Build lays out the header, clock and bubbles itself, hands the other sections to one
 * helper each, and calls ArrangeWide last. Node names are the link to the screen class, which
 * finds its parts by path, so renaming a node here breaks the lookup there. Sections that appear
 * only at certain moments are built inactive and wait for the screen to switch them on.
 */
using Blocktide.Game.Progress;
using System.Numerics;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Rewards;

/// <summary>
/// The layout of the puzzle event: clock, bubbles, the luck board with spin and refresh, the ten kinds, and the
/// claim pop-up, counter, flying piece and prop box above them.
/// </summary>
public static class CUIMateriaTemplate
{
    /// <summary>
    /// Centres of the bubbles in an arch: four above, and two below that sit in the gaps at either
    /// side. The loop in Build makes one button for each entry, so the length of this array decides
    /// how many there are.
    /// </summary>
    private static readonly Vector2[] BubblePlaces =
        [new(-250, 340), new(-90, 390), new(90, 390), new(250, 340), new(-170, 258), new(170, 258)];

    public static Node Build()
    {
        var root = new Node(nameof(EUITYPE.UIMateria));
        UiKit.Blocker(root, "imgBg", MateriaLook.Background);
        var top = UiLook.Panel(root, "top", new Vector2(0, 580), new Vector2(720, 120), UiPalette.PanelHeader, 0.4f);
        top.RaycastTarget = false;
        CLocalizationText.Label(top.Node, "title", TextKeys.MateriaTitle, 44, new Vector2(0, 10), new Vector2(420, 60), Color.White);
        CLocalizationText.Button(root, "btnBack", new Vector2(-290, 590), new Vector2(120, 70), UiPalette.Action, TextKeys.CommonBack, 28);
        UiLook.Button(root, "btnHelp", new Vector2(300, 590), new Vector2(70, 70), UiPalette.Action, icon: "Help");

        var clock = UiKit.Group(root, "objClock", new Vector2(0, 480), new Vector2(320, 56));
        // The frame is a node of its own beside txtTime, because InitTime hides it in the
        // restricted mode while the text stays. It is built first and the label second.
        UiLook.AsPill(UiKit.Image(clock, "frame", Vector2.Zero, new Vector2(320, 56), UiPalette.Chip)).RaycastTarget = false;
        UiKit.Label(clock, "txtTime", "", 32, Vector2.Zero, new Vector2(300, 50), UiPalette.Gold);

        var bubbles = UiKit.Group(root, "bubbles");
        for (var i = 0; i < BubblePlaces.Length; i++)
        {
            // The index in the name follows the order of BubblePlaces, so bubble0 is the upper
            // left one and bubble5 the lower right one.
            var bubble = UiKit.Button(bubbles, "bubble" + i, BubblePlaces[i], new Vector2(120, 120), Color.White, sprite: MateriaLook.Bubble);
            Piece(bubble.Node, Vector2.Zero, 78);
        }

        BuildLuck(UiKit.Group(root, "luck", new Vector2(0, 30)));
        BuildCollection(UiKit.Group(root, "collection", new Vector2(0, -420)));
        BuildCounter(root);
        BuildClaim(root);
        BuildBox(root);
        // Has to follow the building of the parts, since ArrangeWide finds each of them by name
        // under the root.
        ArrangeWide(root);
        return root;
    }

    // A wide view: the header along the window's top edge with back and help in its corners; the clock over the
    // luck board in a column on the left, the bubbles over the ten kinds on the right.
    private static void ArrangeWide(Node root)
    {
        // Anchors are given as fractions of the view measured from its middle: y 0.5 is the top
        // edge, and x -0.5 and 0.5 are the left and right sides. The offset then moves the part
        // inwards from there.
        root.Part("top").WhenWide(new WidePlacement { Anchor = new Vector2(0, 0.5f), Offset = new Vector2(0, -60), FillWidth = true });
        root.Part("btnBack").WhenWide(new WidePlacement { Anchor = new Vector2(-0.5f, 0.5f), Offset = new Vector2(70, -50) });
        root.Part("btnHelp").WhenWide(new WidePlacement { Anchor = new Vector2(0.5f, 0.5f), Offset = new Vector2(-60, -50) });
        (string Part, Vector2 At)[] content =
            [("objClock", new(-360, 210)), ("luck", new(-360, -20)), ("bubbles", new(360, -150)), ("collection", new(360, -215))];
        // These offsets move whole groups, so the children keep their own places inside them. The
        // bubbles' lowest row, at 258, comes to 258 - 150 = 108, while the collection's board, 360
        // high around -215, reaches up to -35.
        foreach (var (part, at) in content) root.Part(part).WhenWide(new WidePlacement { Offset = at });
    }

    /// <summary>
    /// Adds the picture of a piece under the fixed name imgPiece, so a parent should get only one.
    /// It takes no raycasts, which lets a click reach the button it lies on, and it keeps its
    /// aspect within the square. The sprite is set later by the screen.
    /// </summary>
    private static Image Piece(Node parent, Vector2 position, float size)
    {
        var piece = UiKit.Image(parent, "imgPiece", position, new Vector2(size, size), Color.White);
        piece.PreserveAspect = true;
        piece.RaycastTarget = false;
        return piece;
    }

    private static void BuildLuck(Node luck)
    {
        UiLook.Panel(luck, "board", Vector2.Zero, new Vector2(640, 300), UiPalette.Panel.WithAlpha(0.9f)).RaycastTarget = false;
        for (var i = 0; i < CUIMateria.LuckSlotCount; i++)
        {
            // Three columns and two rows around the group's middle: slot 4 gets x (4 % 3 - 1) *
            // 200 = 0 and y -72, the middle of the lower row.
            var at = new Vector2((i % 3 - 1) * 200, i < 3 ? 72 : -72);
            var toggle = UiKit.Toggle(luck, "slot" + i, at, new Vector2(180, 136), UiPalette.BarTrack, UiPalette.Selected.WithAlpha(0.55f));
            // The toggle serves as a highlight that code switches, so the player cannot select a
            // slot by clicking it.
            toggle.Interactable = false;
            toggle.Graphic!.Node.Size = new Vector2(180, 136);
            UiLook.AsPanel(toggle.Node.GetComponent<Image>()!, 0.4f);
            UiLook.AsPanel((Image)toggle.Graphic, 0.4f);
            Piece(toggle.Node, new Vector2(0, 24), 76);
            UiKit.Label(toggle.Node, "txtName", "", 20, new Vector2(0, -42), new Vector2(176, 48), UiPalette.Text);
            // Two marks lie over the piece: claim0 dims the whole slot and claim1 puts a tick in
            // its upper right corner. Both are left active here, so their state has to be set by
            // whoever fills the slot.
            var mark = UiLook.Panel(toggle.Node, "claim0", Vector2.Zero, new Vector2(180, 136), UiPalette.Dimmer.WithAlpha(0.45f), 0.4f);
            mark.RaycastTarget = false;
            UiKit.Image(toggle.Node, "claim1", new Vector2(60, 40), new Vector2(48, 48), Color.White, MateriaLook.Tick).RaycastTarget = false;
        }
        CLocalizationText.Button(luck, "btnSpin", new Vector2(-140, -200), new Vector2(240, 80), UiPalette.Go, TextKeys.MateriaSpin, 30);
        CLocalizationText.Button(luck, "btnRefresh", new Vector2(140, -200), new Vector2(240, 80), UiPalette.AdOffer, TextKeys.MateriaRefresh, 30);
        // Has the same place and size as btnRefresh, so the two must be shown in turn. It starts
        // hidden, cannot be pressed and carries the txtCD label in place of a caption.
        var grey = UiKit.Button(luck, "btnRefreshGrey", new Vector2(140, -200), new Vector2(240, 80), UiPalette.Disabled);
        grey.Interactable = false;
        UiKit.Label(grey.Node, "txtCD", "", 30, Vector2.Zero, new Vector2(220, 70), Color.White);
        grey.Node.SetActive(false);
    }

    private static void BuildCollection(Node collection)
    {
        UiLook.Panel(collection, "board", Vector2.Zero, new Vector2(680, 360), UiPalette.Panel.WithAlpha(0.9f)).RaycastTarget = false;
        for (var i = 0; i < CLib.MateriaCount; i++)
        {
            // Five columns and two rows: index 7 gets x (7 % 5 - 2) * 132 = 0 and y -86, the
            // middle of the lower row.
            var at = new Vector2((i % 5 - 2) * 132, i < 5 ? 86 : -86);
            // Names count from 1 here, materia1 upwards, while the bubbles and luck slots count
            // from 0.
            var item = UiKit.Button(collection, "materia" + (i + 1), at, new Vector2(124, 164), UiPalette.Panel);
            UiLook.AsPanel(item.Node.GetComponent<Image>()!, 0.35f);
            Piece(item.Node, new Vector2(0, 46), 62);
            UiKit.Label(item.Node, "txtName", "", 18, new Vector2(0, -10), new Vector2(104, 44), UiPalette.Text);
            RedeemLook.Bar(item.Node, new Vector2(0, -42), new Vector2(104, 12));
            UiKit.Label(item.Node, "txtProgress", "", 20, new Vector2(0, -61), new Vector2(104, 24), UiPalette.Text);
            // Each item is told its kind as it is attached; adding i to Materia1 relies on the
            // kinds having consecutive enum values.
            item.Node.AttachComponent(new CMateriaItem { slotType = SlotType.Materia1 + i });
        }
    }

    private static void BuildCounter(Node root)
    {
        // At 220 wide around x -440 the counter spans -550 to -330, so it rests mostly beyond the
        // left end of the 720 wide header.
        var counter = UiLook.AsPill(UiKit.Image(root, "objCounter", new Vector2(-440, 250), new Vector2(220, 90), UiPalette.Chip));
        counter.RaycastTarget = false;
        Piece(counter.Node, new Vector2(-60, 0), 70);
        UiKit.Label(counter.Node, "txtCount", "", 34, new Vector2(40, 0), new Vector2(120, 60), UiPalette.Gold);
        counter.Node.SetActive(false);
        var fly = UiKit.Image(root, "flyPiece", Vector2.Zero, new Vector2(160, 160), Color.White);
        fly.PreserveAspect = true;
        fly.RaycastTarget = false;
        fly.Node.SetActive(false);
    }

    private static void BuildClaim(Node root)
    {
        // The blocker is the first child of the full-size group and the panel comes after it, so
        // the panel stands over the dimmed screen. Hiding the group hides both.
        var claim = UiKit.Fill(root, "objClaim");
        UiKit.Blocker(claim, "mask", UiPalette.Dimmer);
        var panel = PopupLayout.Panel(claim, "panel", TextKeys.RewardTitle, new Vector2(520, 560));
        Piece(panel, new Vector2(0, 60), 200);
        UiKit.Label(panel, "txtName", "", 36, new Vector2(0, -70), new Vector2(480, 50), UiPalette.Text);
        CLocalizationText.Button(panel, "btnClaim", new Vector2(0, -180), new Vector2(300, 96), UiPalette.Go, TextKeys.CommonClaim, 38);
        claim.SetActive(false);
    }

    private static void BuildBox(Node root)
    {
        var box = UiKit.Fill(root, "objBox");
        UiKit.Blocker(box, "mask", UiPalette.Dimmer);
        var panel = PopupLayout.Panel(box, "panel", TextKeys.MateriaBox, new Vector2(560, 560));
        // The two props sit side by side, and the picture and count of one prop share an x, -120
        // for the first and 120 for the second. Their names count from 1.
        for (var i = 1; i <= 2; i++)
        {
            var x = i == 1 ? -120 : 120;
            var item = UiKit.Image(panel, "imgItem" + i, new Vector2(x, 40), new Vector2(160, 160), Color.White);
            item.PreserveAspect = true;
            item.RaycastTarget = false;
            UiKit.Label(panel, "txtItem" + i, "", 40, new Vector2(x, -80), new Vector2(160, 56), UiPalette.Text);
        }
        CLocalizationText.Button(panel, "btnClaim", new Vector2(0, -200), new Vector2(300, 96), UiPalette.Go, TextKeys.CommonClaim, 38);
        box.SetActive(false);
    }
}
