/*
 * Assembles the menu as a tree of nodes and hands back its root; no click handlers are attached
 * here, and the lives, coin, dollar and level labels start with fixed sample text. Build creates
 * the root, and the private builders each hang one area under the node they are given. Positions
 * are offsets from the parent's centre with y pointing up, so moving a parent moves what it holds.
 * Nodes are found again by name, as BuildHome does for "btnSpin", so a rename can break a lookup
 * elsewhere. Shop rows and languages come from the lists in CUIMainMenu, and a longer list there
 * makes more nodes here.
 */
using System.Numerics;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Progress;

/// <summary>
/// Builds the main menu's template in the 720 x 1280 design space: the sky, the top bar, the strip of three panels
/// (shop, home, settings) and the tab bar. Plain shapes until the menu's art arrives.
/// </summary>
public static class MainMenuTemplate
{
    /// <summary>
    /// The bar is 130 high, so it spans 510 to 640 and ends exactly at the top of the 1280-high
    /// design space.
    /// </summary>
    private const float TopBarY = 575;
    /// <summary>
    /// The bar is 120 high, so it spans -640 to -520 and sits on the bottom edge of the design
    /// space.
    /// </summary>
    private const float TabBarY = -580;
    /// <summary>
    /// Panel places this at y -5, so it spans -505 to 495 and leaves 15 units to the tab bar and 15
    /// to the top bar. A taller panel would run under them.
    /// </summary>
    private static readonly Vector2 PanelSize = new(680, 1000);

    public static Node Build()
    {
        var root = new Node(nameof(EUITYPE.UIMainMenu));
        UiKit.Blocker(root, "imgBg", Color.White);
        var strip = UiKit.Group(root, "transPanel");
        // The offset is the negated ShopPanelX, so moving the strip to x = ShopPanelX brings the
        // shop to the centre. The settings panel pairs with SettingPanelX in the same way, and
        // home sits at 0.
        BuildShop(UiKit.Group(strip, "shop", new Vector2(-CUIMainMenu.ShopPanelX, 0)));
        BuildHome(UiKit.Group(strip, "home"));
        BuildSettings(UiKit.Group(strip, "settings", new Vector2(-CUIMainMenu.SettingPanelX, 0)));
        BuildTopBar(root);
        BuildTabs(root);
        var test = UiKit.Button(root, "OpenTestApi", new Vector2(-300, -480), new Vector2(100, 60), UiPalette.Chip, "Test", 24);
        test.Node.SetActive(false);
        // Added after the strip and both bars, which makes it the last child of the root; a node
        // added below this line would come after it.
        UiKit.Group(root, "flyLayer");
        return root;
    }

    private static void BuildTopBar(Node root)
    {
        var bar = UiKit.Image(root, "topBar", new Vector2(0, TopBarY), new Vector2(720, 130), UiPalette.Bar).Node;

        // The lives box spans x -335 to -115, the coin chip -95 to 115 and the dollar chip 140 to
        // 350, so the three fit the 720-wide bar without touching.
        var lives = UiKit.Image(bar, "lives", new Vector2(-225, 0), new Vector2(220, 70), UiPalette.Chip).Node;
        var heart = UiKit.Image(lives, "heart", new Vector2(-95, 0), new Vector2(76, 76), UiPalette.Heart).Node;
        UiKit.Label(heart, "txtHp", "5", 40, Vector2.Zero, new Vector2(76, 76), UiPalette.TextLight);
        UiKit.Label(lives, "txtCountDown", "", 30, new Vector2(20, 0), new Vector2(160, 60), UiPalette.TextLight);

        Chip(bar, "btnCoin", "txtCoin", new Vector2(10, 0), UiPalette.Coin, "¢");
        Chip(bar, "btnDollar", "txtDollar", new Vector2(245, 0), UiPalette.Dollar, "$");
    }

    /// <summary>
    /// The amount label is named by the text argument, while the icon and glyph have the same names
    /// in both chips and are only unique within their own chip.
    /// </summary>
    private static void Chip(Node bar, string button, string text, Vector2 position, Color iconColour, string glyph)
    {
        var chip = UiKit.Button(bar, button, position, new Vector2(210, 70), UiPalette.Chip).Node;
        chip.GetComponent<Button>()!.ScaleOnPress = true;
        var icon = UiKit.Image(chip, "icon", new Vector2(-90, 0), new Vector2(64, 64), iconColour).Node;
        // The icon covers the chip's left end, so it must let presses through to the button
        // beneath it.
        icon.GetComponent<Image>()!.RaycastTarget = false;
        UiKit.Label(icon, "glyph", glyph, 40, Vector2.Zero, new Vector2(64, 64), UiPalette.TextLight);
        UiKit.Label(chip, text, "0", 30, new Vector2(25, 0), new Vector2(150, 60), UiPalette.TextLight);
    }

    private static void BuildHome(Node home)
    {
        var logo = UiKit.Label(home, "logo", "Blocktide", 96, new Vector2(0, 330), new Vector2(460, 130), UiPalette.TextLight);
        logo.Node.SetAsLastSibling();
        Tiles(home, new Vector2(0, 220));

        UiKit.Label(home, "txtLevel", "Level 1", 56, new Vector2(0, 30), new Vector2(500, 80), UiPalette.TextLight);
        var play = UiKit.Button(home, "btnPlay", new Vector2(0, -110), new Vector2(420, 160), UiPalette.Go, "", 72);
        // The button is built with an empty caption, and the text comes from the key on its "Text"
        // node, so it follows the chosen language.
        play.Node.Part("Text").AddComponent<CLocalizationText>().Key = TextKeys.MenuPlay;

        var box = UiKit.Image(home, "box", new Vector2(0, -300), new Vector2(440, 90), UiPalette.Chip).Node;
        CLocalizationText.Label(box, "boxTitle", TextKeys.MenuRewardBox, 26, new Vector2(-40, 28), new Vector2(300, 34), UiPalette.TextLight);
        UiKit.Image(box, "boxBarBack", new Vector2(-40, -12), new Vector2(CUIMainMenu.BoxBarWidth, CUIMainMenu.BoxBarHeight), UiPalette.Disabled);
        // Starts with zero width at the left edge of "boxBarBack", whose centre is at x -40.
        var fill = UiKit.Image(box, "boxBar", new Vector2(-40 - CUIMainMenu.BoxBarWidth / 2, -12),
            new Vector2(0, CUIMainMenu.BoxBarHeight), UiPalette.Star).Node;
        // With the pivot on the left edge, a wider fill grows to the right only; at BoxBarWidth it
        // covers the back exactly. A centred pivot would make it grow both ways.
        fill.Pivot = new Vector2(0, 0.5f);
        var chest = UiKit.Image(box, "boxIcon", new Vector2(170, 0), new Vector2(76, 70), UiPalette.PanelHeader).Node;
        UiKit.Label(chest, "txtBoxProgress", "", 32, Vector2.Zero, new Vector2(76, 70), UiPalette.TextLight);

        SideButton(home, "btnSpin", TextKeys.MenuLuckySpin, new Vector2(-270, 120), UiPalette.Star);
        // Looks up the button built on the line before, so the two must stay in this order. The
        // label spans y -55 to -25, just under the caption, which ends at -23.
        UiKit.Label(home.Part("btnSpin"), "txtSpin", "0/0", 24, new Vector2(0, -40), new Vector2(110, 30), UiPalette.Text);
        SideButton(home, "btnMateria", TextKeys.MateriaTitle, new Vector2(-270, -10), UiPalette.Action);
        SideButton(home, "btnVO", TextKeys.MenuVouchers, new Vector2(270, 120), UiPalette.Danger);
        SideButton(home, "btnCashOut", TextKeys.MenuCashOut, new Vector2(270, -10), UiPalette.Dollar);
        SideButton(home, "btnRisk", TextKeys.RiskTitle, new Vector2(270, -450), UiPalette.Chip);
    }

    // A row of coloured blocks under the title, the game's look in miniature.
    private static void Tiles(Node parent, Vector2 centre)
    {
        Color[] colours =
        [
            Color.FromRgb(0xE8, 0x3B, 0x3B), Color.FromRgb(0xF2, 0xC1, 0x2E), Color.FromRgb(0x3C, 0xB8, 0x4A),
            Color.FromRgb(0x3A, 0x7B, 0xE0), Color.FromRgb(0x9B, 0x4D, 0xD6),
        ];
        // The 2 is the index of the middle of five colours, giving x offsets of -144, -72, 0, 72
        // and 144 with gaps of 10 between the 62-wide tiles. Another number of colours needs
        // another middle.
        for (var i = 0; i < colours.Length; i++)
            UiKit.Image(parent, "tile" + i, centre + new Vector2((i - 2) * 72, 0), new Vector2(62, 62), colours[i]).RaycastTarget = false;
    }

    private static void SideButton(Node parent, string name, string captionKey, Vector2 position, Color face)
    {
        var button = UiKit.Button(parent, name, position, new Vector2(130, 110), face).Node;
        // Raised by 12 to keep the button's bottom strip free, which the spin button uses for its
        // counter.
        var caption = CLocalizationText.Label(button, "caption", captionKey, 24, new Vector2(0, 12), new Vector2(124, 70), UiPalette.TextLight);
        // Captions are translated and differ in length, so the label fits its text to the 124 x 70
        // box.
        caption.Node.GetComponent<Label>()!.BestFit = true;
    }

    /// <summary>
    /// Shared by the shop and the settings. The header is 100 high and centred 50 below the top
    /// edge, so it fills y 400 to 500, and content has to start below 400.
    /// </summary>
    private static Node Panel(Node parent, string titleKey)
    {
        var panel = UiKit.Image(parent, "panel", new Vector2(0, -5), PanelSize, UiPalette.Panel.WithAlpha(0.94f)).Node;
        UiKit.Image(panel, "header", new Vector2(0, PanelSize.Y / 2 - 50), new Vector2(PanelSize.X, 100), UiPalette.PanelHeader);
        CLocalizationText.Label(panel, "title", titleKey, 52, new Vector2(0, PanelSize.Y / 2 - 50), new Vector2(600, 90), UiPalette.TextLight);
        return panel;
    }

    private static void BuildShop(Node shop)
    {
        var panel = Panel(shop, TextKeys.MenuTabShop);
        for (var i = 0; i < CUIMainMenu.ShopRows.Count; i++)
        {
            var (name, offer) = CUIMainMenu.ShopRows[i];
            // Rows are 124 high with a step of 138, leaving gaps of 14: the first is at y 330, the
            // second at 192. The first row's top edge is at 392, just under the header.
            var row = UiKit.Image(panel, "row" + name, new Vector2(0, 330 - i * 138), new Vector2(620, 124), Color.White).Node;
            PropIcon.Build(row, "icon", offer, new Vector2(-245, 0), 96);
            CLocalizationText.Label(row, "name", offer.TitleKey, 32, new Vector2(-75, 14), new Vector2(230, 46), UiPalette.Text,
                TextAlignment.MiddleLeft);
            UiKit.Label(row, "count", "x" + CUIMainMenu.BoughtAmount, 28, new Vector2(-75, -26), new Vector2(230, 40),
                UiPalette.TextMuted, TextAlignment.MiddleLeft);
            UiKit.Button(row, "btnBuy" + name, new Vector2(180, 0), new Vector2(230, 84), UiPalette.Go, offer.PriceText, 28);
            // Has the same place and size as the buy button and starts hidden, so whoever shows it
            // must hide "btnBuy" for that row, or the two overlap.
            var risk = UiKit.Button(row, "btnRiskBuy" + name, new Vector2(180, 0), new Vector2(230, 84), UiPalette.Action, "", 30);
            risk.Node.Part("Text").AddComponent<CLocalizationText>().Key = TextKeys.CommonFree;
            risk.Node.SetActive(false);
        }
    }

    private static void BuildSettings(Node settings)
    {
        var panel = Panel(settings, TextKeys.MenuTabSettings);
        (string Button, string Caption)[] toggles =
            [("btnSfx", TextKeys.MenuSound), ("btnBgm", TextKeys.MenuMusic), ("btnVibration", TextKeys.MenuVibration)];
        for (var i = 0; i < toggles.Length; i++)
        {
            // Gives y 330, 220 and 110, which ends above the language title at 0.
            var y = 330 - i * 110;
            CLocalizationText.Label(panel, "label" + i, toggles[i].Caption, 38, new Vector2(-130, y), new Vector2(300, 70), UiPalette.Text,
                TextAlignment.MiddleLeft);
            var button = UiKit.Button(panel, toggles[i].Button, new Vector2(190, y), new Vector2(170, 80), CUIMainMenu.clickOn).Node;
            // Both captions are built in the same spot with only "on" active, matching the
            // button's clickOn colour. A change of state has to swap the two and the colour
            // together.
            CLocalizationText.Label(button, "on", TextKeys.MenuOn, 32, Vector2.Zero, new Vector2(170, 80), UiPalette.TextLight);
            CLocalizationText.Label(button, "off", TextKeys.MenuOff, 32, Vector2.Zero, new Vector2(170, 80), UiPalette.TextLight)
                .Node.SetActive(false);
        }

        CLocalizationText.Label(panel, "languageTitle", TextKeys.MenuLanguage, 38, new Vector2(0, 0), new Vector2(600, 60), UiPalette.Text);
        // This node only carries the group; the language faces are children of the panel and join
        // it through toggle.Group below.
        var group = UiKit.Group(panel, "language").AddComponent<ToggleGroup>();
        for (var i = 0; i < CUIMainMenu.Languages.Count; i++)
        {
            var (code, name) = CUIMainMenu.Languages[i];
            // Four columns, filled row by row: entry 5 is in column 1 of row 1, at x -75 and y
            // -160. Eight entries fit; a third row at y -240 would overlap the first link button.
            var position = new Vector2(-225 + i % 4 * 150, -80 - i / 4 * 80);
            var face = UiKit.Image(panel, "lang" + code, position, new Vector2(140, 66), UiPalette.TabOff).Node;
            var mark = UiKit.Image(face, "selected", Vector2.Zero, new Vector2(140, 66), UiPalette.TabOn);
            // The mark covers the whole face, so it must not take the presses meant for the toggle
            // on the face.
            mark.RaycastTarget = false;
            UiKit.Label(face, "name", name, 24, Vector2.Zero, new Vector2(136, 60), UiPalette.TextLight);
            var toggle = face.AddComponent<Toggle>();
            toggle.Graphic = mark;
            toggle.Group = group;
        }

        (string Button, string Caption)[] links =
            [("btnPrivacy", TextKeys.MenuPrivacy), ("btnTerms", TextKeys.MenuTerms), ("btnContactUs", TextKeys.MenuContact)];
        for (var i = 0; i < links.Length; i++)
        {
            // Gives y -260, -342 and -424; the last button ends at -459, inside the panel's bottom
            // edge at -500.
            var link = UiKit.Button(panel, links[i].Button, new Vector2(0, -260 - i * 82), new Vector2(420, 70), UiPalette.Action, "", 30);
            link.Node.Part("Text").AddComponent<CLocalizationText>().Key = links[i].Caption;
        }
    }

    /// <summary>
    /// The three tabs are 220 wide at x -240, 0 and 240, the same left-to-right order as the panels
    /// they name. The toggle sits on the face and uses the mark as its graphic, as the language
    /// buttons do.
    /// </summary>
    private static void BuildTabs(Node root)
    {
        var bar = UiKit.Image(root, "tabBar", new Vector2(0, TabBarY), new Vector2(720, 120), UiPalette.Bar).Node;
        var group = bar.AddComponent<ToggleGroup>();
        (string Name, string Caption, float X)[] tabs =
            [("tlgShop", TextKeys.MenuTabShop, -240), ("tlgHome", TextKeys.MenuTabHome, 0), ("tlgSetting", TextKeys.MenuTabSettings, 240)];
        foreach (var (name, caption, x) in tabs)
        {
            var face = UiKit.Image(bar, name, new Vector2(x, 0), new Vector2(220, 100), UiPalette.TabOff).Node;
            var mark = UiKit.Image(face, "selected", Vector2.Zero, new Vector2(220, 100), UiPalette.TabOn);
            mark.RaycastTarget = false;
            CLocalizationText.Label(face, "caption", caption, 34, Vector2.Zero, new Vector2(220, 90), UiPalette.TextLight);
            var toggle = face.AddComponent<Toggle>();
            toggle.Graphic = mark;
            toggle.Group = group;
        }
    }
}
