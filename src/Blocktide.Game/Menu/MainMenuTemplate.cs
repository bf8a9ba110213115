/*
 * Builds the node tree that CUIMainMenu later binds to. Build makes the backdrop, the masked strip
 * of three pages, the two bars and the layer for flying items, then hands the finished tree to the
 * wide layout. Node names are the contract: the screen, its helpers and MainMenuWideLayout find
 * parts by these strings, so a renamed node must be renamed there too. Nothing is wired here;
 * listeners and live values come when the screen enters, and texts such as "Level 1" only fill the
 * space until then.
 */
using System.Numerics;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;
using Blocktide.Game.Rewards;

namespace Blocktide.Game.Menu;

/// <summary>
/// Builds the main menu's template in the 720 x 1280 design space: the sky, the top bar, the strip of three panels
/// (shop, home, settings) and the tab bar. Plain shapes until the menu's art arrives.
/// </summary>
public static class MainMenuTemplate
{
    /// <summary>
    /// Heights of the bars, measured from the middle of the design space, whose edges are at 640
    /// and -640. The top bar is 130 high, so at 575 it ends exactly at the upper edge.
    /// </summary>
    private const float TopBarY = 575;
    private const float TabBarY = -580;
    /// <summary>
    /// Shared by the shop and settings panels. The width leaves 20 units on each side of the
    /// 720-unit design, and the header's place is worked out from the height.
    /// </summary>
    private static readonly Vector2 PanelSize = new(680, 1000);

    /// <summary>
    /// Read by row index in BuildSettings, so the order and the count must match the rows there:
    /// index 2 is the vibration row's icon.
    /// </summary>
    private static readonly string[] SettingIcons = ["Sound", "Music", "Vibration", "FullScreen", "Motion"];

    /// <summary>
    /// Passes Build itself rather than a finished node, so registering builds nothing here.
    /// </summary>
    public static void Register() => ScreenTemplates.Register<CUIMainMenu>(EUITYPE.UIMainMenu, Build);

    public static Node Build()
    {
        var root = new Node(nameof(EUITYPE.UIMainMenu));
        UiKit.Blocker(root, "imgBg", Color.White).Node.AddComponent<WindowBackdrop>();
        // The strip slides under a window the size of the screen, which a wide view widens (MainMenuWideLayout).
        var view = UiKit.Group(root, "pageView", Vector2.Zero, ViewLayout.Design);
        // Cuts off whatever lies outside the view; without it the neighbouring pages could show
        // beside the front one when the window is wider than the page.
        view.AddComponent<RectMask>();
        var strip = UiKit.Group(view, "transPanel");
        // Each page sits at the negative of the strip position that shows it: the shop is at -852,
        // so a strip moved to 852 puts it at 0. Taking both from the same constant keeps page and
        // slide in step.
        BuildShop(UiKit.Group(strip, "shop", new Vector2(-CUIMainMenu.ShopPanelX, 0)));
        BuildHome(UiKit.Group(strip, "home"));
        BuildSettings(UiKit.Group(strip, "settings", new Vector2(-CUIMainMenu.SettingPanelX, 0)));
        BuildTopBar(root);
        BuildTabs(root);
        var test = UiKit.Button(root, "OpenTestApi", new Vector2(-300, -480), new Vector2(100, 60), UiPalette.Chip, "Test", 24);
        // Hidden until OnEnter, which shows it only when DevMode is enabled.
        test.Node.SetActive(false);
        UiKit.Group(root, "flyLayer");
        // Comes last because it looks up the pages, the bars and the test button by name, and they
        // must exist by then.
        MainMenuWideLayout.Arrange(root);
        return root;
    }

    private static void BuildTopBar(Node root)
    {
        var bar = UiKit.Group(root, "topBar", new Vector2(0, TopBarY), new Vector2(720, 130));

        var lives = UiLook.AsWell(UiKit.Image(bar, "lives", new Vector2(-225, 0), new Vector2(220, 64), UiPalette.Chip)).Node;
        var heart = UiKit.Image(lives, "heart", new Vector2(-95, 0), new Vector2(84, 84), UiPalette.Heart, UiLook.Token("Lives")).Node;
        // A picture from the art set keeps its own colours under a white tint; without a picture
        // the plain shape stays in the heart colour.
        if (heart.GetComponent<Image>()!.Sprite != null) heart.GetComponent<Image>()!.Color = Color.White;
        UiKit.Label(heart, "txtHp", "5", 38, new Vector2(0, 2), new Vector2(76, 76), UiPalette.TextLight).Shadow = UiLook.TextShadow;
        // The text's rectangle starts at x -60 while the heart reaches x -53, so they overlap by 7
        // units, hence the call that keeps the text clear of the heart.
        UiKit.Label(lives, "txtCountDown", "", 30, new Vector2(20, 0), new Vector2(160, 60), UiPalette.TextLight).Node.KeepClearOf(heart);

        Chip(bar, "btnCoin", "txtCoin", new Vector2(10, 0), UiPalette.Coin, "¢", "Coin");
        Chip(bar, "btnDollar", "txtDollar", new Vector2(245, 0), UiPalette.Dollar, "$", "Dollar");
    }

    /// <summary>
    /// Makes one balance button. The names given for the button and its text are those the top
    /// bar's code looks up, while the token picks the icon's picture.
    /// </summary>
    private static void Chip(Node bar, string button, string text, Vector2 position, Color iconColour, string glyph, string token)
    {
        var chip = UiKit.Button(bar, button, position, new Vector2(210, 64), UiPalette.Chip).Node;
        UiLook.AsWell(chip.GetComponent<Image>()!);
        chip.GetComponent<Button>()!.ScaleOnPress = true;
        var sprite = UiLook.Token(token);
        var icon = UiKit.Image(chip, "icon", new Vector2(-92, 0), new Vector2(76, 76), sprite != null ? Color.White : iconColour, sprite).Node;
        // The icon lies over the button, so it must let presses through to it.
        icon.GetComponent<Image>()!.RaycastTarget = false;
        // The glyph stands in only when the token has no picture; it would otherwise be drawn over
        // the art.
        if (sprite == null) UiKit.Label(icon, "glyph", glyph, 40, Vector2.Zero, new Vector2(64, 64), UiPalette.TextLight);
        UiKit.Label(chip, text, "0", 30, new Vector2(25, 0), new Vector2(150, 60), UiPalette.TextLight);
    }

    private static void BuildHome(Node home)
    {
        Logo(home, new Vector2(0, 300));

        var level = UiLook.Ribbon(home, "levelRibbon", new Vector2(0, 40), new Vector2(370, 104), UiPalette.TabOff);
        UiKit.Label(level.Node, "txtLevel", "Level 1", 48, new Vector2(0, 8), new Vector2(240, 76), UiPalette.TextLight).Shadow = UiLook.TextShadow;
        var play = UiKit.Button(home, "btnPlay", new Vector2(0, -110), new Vector2(420, 160), UiPalette.Go, "", 72);
        // The button is made with an empty caption, and the localisation component on its Text
        // part supplies the words from the key.
        play.Node.Part("Text").AddComponent<CLocalizationText>().Key = TextKeys.MenuPlay;
        UiLook.Dress(play, "Play", 0.7f);

        var box = UiLook.Panel(home, "box", new Vector2(0, -300), new Vector2(460, 110), UiPalette.Chip).Node;
        // The whole panel is the control: MenuBoxProgress takes its Button from this node, so a
        // press anywhere on the panel counts.
        box.AddComponent<Button>().ScaleOnPress = true;
        CLocalizationText.Label(box, "boxTitle", TextKeys.MenuRewardBox, 26, new Vector2(-40, 28), new Vector2(300, 34), UiPalette.TextLight);
        // Six units larger than the full bar in both directions, which leaves a rim of 3 units
        // around it.
        UiLook.AsWell(UiKit.Image(box, "boxBarBack", new Vector2(-40, -12), new Vector2(CUIMainMenu.BoxBarWidth + 6, CUIMainMenu.BoxBarHeight + 6),
            UiPalette.CardWell), 0.35f);
        // Starts with no width at the left end of the groove; MenuBoxProgress.SetBar later sets
        // the width alone.
        var fill = UiKit.Image(box, "boxBar", new Vector2(-40 - CUIMainMenu.BoxBarWidth / 2, -12),
            new Vector2(0, CUIMainMenu.BoxBarHeight), UiPalette.Star).Node;
        // With the pivot on the left edge the bar grows to the right only. A centred pivot would
        // make it spread both ways from the groove's left end.
        fill.Pivot = new Vector2(0, 0.5f);
        // Groups the box with its number so that the pulse, which scales this node, moves both
        // together.
        var chest = UiKit.Group(box, "boxIcon", new Vector2(170, 0), new Vector2(76, 70));
        BoxRig.Build(chest, "sgBox", new Vector2(0, 4), 76);
        UiKit.Label(chest, "txtBoxProgress", "", 30, new Vector2(0, -12), new Vector2(60, 40), UiPalette.TextLight);

        SideButton(home, "btnSpin", TextKeys.MenuLuckySpin, new Vector2(-270, 120), UiPalette.Star, "Star");
        // Looks up the spin button by name, so it has to follow the call that creates it. The pill
        // hangs over the button's lower edge and lets presses through.
        var spins = UiLook.AsPill(UiKit.Image(home.Part("btnSpin"), "spins", new Vector2(0, -76), new Vector2(100, 36), UiPalette.Chip));
        spins.RaycastTarget = false;
        UiKit.Label(spins.Node, "txtSpin", "0/0", 24, Vector2.Zero, new Vector2(96, 32), UiPalette.TextLight);
        SideButton(home, "btnMateria", TextKeys.MateriaTitle, new Vector2(-270, -40), UiPalette.Action, "Jewelry");
        SideButton(home, "btnVO", TextKeys.MenuVouchers, new Vector2(270, 120), UiPalette.Danger, "GiftCard");
        SideButton(home, "btnCashOut", TextKeys.MenuCashOut, new Vector2(270, -40), UiPalette.Dollar, "Dollar");
        SideButton(home, "btnRisk", TextKeys.RiskTitle, new Vector2(270, -450), UiPalette.Chip, "Help");
    }

    // The game's logo picture; its name in the display font when the picture is missing.
    private static void Logo(Node parent, Vector2 position)
    {
        if (UiLook.Piece("Logo") is { } picture)
        {
            UiKit.Image(parent, "logo", position, new Vector2(600, 260), Color.White, picture).RaycastTarget = false;
            return;
        }
        CLocalizationText.Label(parent, "logo", TextKeys.GameName, 96, position, new Vector2(460, 130), UiPalette.TextLight);
    }

    // A round-cornered button with its icon over a short caption.
    private static void SideButton(Node parent, string name, string captionKey, Vector2 position, Color face, string icon)
    {
        var button = UiLook.Button(parent, name, position, new Vector2(136, 124), face);
        UiLook.IconImage(button.Node, "icon", icon, new Vector2(0, 24), 50, Color.White);
        var caption = CLocalizationText.Label(button.Node, "caption", captionKey, 22, new Vector2(0, -26), new Vector2(112, 40), UiPalette.TextLight);
        caption.Node.GetComponent<Label>()!.WithShadow();
    }

    /// <summary>
    /// Returns the panel, not the header, so callers place their rows relative to the panel's
    /// middle. The header's centre is 40 below the top edge and it is 120 high, so it stands 20
    /// units above the panel.
    /// </summary>
    private static Node Panel(Node parent, string titleKey)
    {
        var panel = UiLook.Panel(parent, "panel", new Vector2(0, -5), PanelSize, UiPalette.Panel.WithAlpha(0.97f), 0.9f).Node;
        var header = UiLook.Ribbon(panel, "header", new Vector2(0, PanelSize.Y / 2 - 40), new Vector2(PanelSize.X - 60, 120), UiPalette.PanelHeader);
        CLocalizationText.Label(header.Node, "title", titleKey, 50, new Vector2(0, 8), new Vector2(PanelSize.X - 260, 80), UiPalette.TextLight)
            .Node.GetComponent<Label>()!.WithShadow();
        return panel;
    }

    private static void BuildShop(Node shop)
    {
        var panel = Panel(shop, TextKeys.MenuTabShop);
        for (var i = 0; i < ShopButtons.Offers.Count; i++)
        {
            var (name, offer) = ShopButtons.Offers[i];
            // Rows step down by 122 for a height of 112, leaving gaps of 10. Six fit above the
            // free prop: the sixth is centred at -280 and ends at -336, while the free prop's row
            // starts at -350.
            var row = UiLook.Panel(panel, "row" + name, new Vector2(0, 330 - i * 122), new Vector2(620, 112), Color.White).Node;
            PropIcon.Build(row, "icon", offer, new Vector2(-245, 0), 96);
            CLocalizationText.Label(row, "name", offer.TitleKey, 32, new Vector2(-75, 14), new Vector2(230, 46), UiPalette.Text,
                TextAlignment.MiddleLeft);
            UiKit.Label(row, "count", "x" + CUIMainMenu.BoughtAmount, 28, new Vector2(-75, -26), new Vector2(230, 40),
                UiPalette.TextMuted, TextAlignment.MiddleLeft);
            // The offer's name completes the names of the row and of both its buttons, so it must
            // be unique among the offers. Any currency other than coins gets the dollar icon.
            UiLook.Button(row, "btnBuy" + name, new Vector2(180, 0), new Vector2(230, 84), UiPalette.Go, offer.PriceText, 28,
                offer.Currency == PropCurrency.Coin ? "Coin" : "Dollar");
            var risk = UiLook.Button(row, "btnRiskBuy" + name, new Vector2(180, 0), new Vector2(230, 84), UiPalette.Action, "", 30);
            risk.Node.Part("Text").AddComponent<CLocalizationText>().Key = TextKeys.CommonFree;
            // Shares its place and size with the buy button, so only one of the two should be
            // active; the priced one is at first.
            risk.Node.SetActive(false);
        }
        FreePropLook.Build(panel, new Vector2(0, -410), new Vector2(620, 120));
    }

    private static void BuildSettings(Node settings)
    {
        var panel = Panel(settings, TextKeys.MenuTabSettings);
        // Effects and music are sliders; the other rows are on/off buttons.
        (string Control, string Caption, bool Slider)[] rows =
        [
            ("sldSfx", TextKeys.MenuSound, true), ("sldBgm", TextKeys.MenuMusic, true), ("btnVibration", TextKeys.MenuVibration, false),
            ("btnFullScreen", TextKeys.MenuFullScreen, false), ("btnMotion", TextKeys.MenuReduceMotion, false),
        ];
        for (var i = 0; i < rows.Length; i++)
        {
            // Five rows run from 360 down to 40. A sixth would land at -40, on top of the language
            // title at -30.
            var y = 360 - i * 80;
            CLocalizationText.Label(panel, "label" + i, rows[i].Caption, 34, new Vector2(-80, y), new Vector2(290, 64), UiPalette.Text,
                TextAlignment.MiddleLeft);
            UiLook.IconImage(panel, "icon" + i, SettingIcons[i], new Vector2(-270, y), 52, UiPalette.Action);
            if (rows[i].Slider)
            {
                VolumeSlider(panel, rows[i].Control, new Vector2(178, y));
                continue;
            }
            var button = UiLook.Button(panel, rows[i].Control, new Vector2(190, y), new Vector2(170, 74), MenuSettingsPanel.On).Node;
            CLocalizationText.Label(button, "on", TextKeys.MenuOn, 32, Vector2.Zero, new Vector2(170, 80), UiPalette.TextLight);
            // The two captions share one spot and the hidden one marks the other state; the button
            // starts as on, in colour and in text.
            CLocalizationText.Label(button, "off", TextKeys.MenuOff, 32, Vector2.Zero, new Vector2(170, 80), UiPalette.TextLight)
                .Node.SetActive(false);
        }

        CLocalizationText.Label(panel, "languageTitle", TextKeys.MenuLanguage, 36, new Vector2(0, -30), new Vector2(600, 50), UiPalette.Text);
        var group = UiKit.Group(panel, "language").AddComponent<ToggleGroup>();
        for (var i = 0; i < MenuSettingsPanel.Languages.Count; i++)
        {
            var (code, name) = MenuSettingsPanel.Languages[i];
            // Four languages to a line, with whole-number division giving the line: index 5 lands
            // at x -75, y -173. A third line would sit at -251 and run into the first link at
            // -262, so eight languages fit.
            var position = new Vector2(-225 + i % 4 * 150, -95 - i / 4 * 78);
            var face = UiLook.AsPill(UiKit.Image(panel, "lang" + code, position, new Vector2(140, 66), UiPalette.TabOff)).Node;
            // Covers the whole face as the toggle's Graphic, and ignores presses so that they
            // reach the face, which holds the toggle.
            var mark = UiLook.AsPill(UiKit.Image(face, "selected", Vector2.Zero, new Vector2(140, 66), UiPalette.TabOn));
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
            var link = UiKit.Button(panel, links[i].Button, new Vector2(0, -262 - i * 80), new Vector2(420, 70), UiPalette.Action, "", 30);
            link.Node.Part("Text").AddComponent<CLocalizationText>().Key = links[i].Caption;
            UiLook.Dress(link);
        }
    }

    // A volume from 0 to 100: a groove, its filled part and a round handle carrying the number. The slider's own
    // rectangle is the whole row's height, so it is easy to catch; only it takes presses.
    private static void VolumeSlider(Node panel, string name, Vector2 position)
    {
        // Fully transparent but still the target for presses, which is why the alpha is 0 and
        // RaycastTarget is left alone.
        var area = UiKit.Image(panel, name, position, new Vector2(CUIMainMenu.VolumeTrackWidth, 74), Color.White.WithAlpha(0));
        var slider = area.Node.AddComponent<Slider>();
        var groove = UiLook.AsPill(UiKit.Image(area.Node, "groove", Vector2.Zero, new Vector2(CUIMainMenu.VolumeTrackWidth, 20), UiPalette.Disabled));
        groove.RaycastTarget = false;
        var fill = UiLook.AsPill(UiKit.Image(area.Node, "fill", Vector2.Zero, new Vector2(0, 20), UiPalette.Go));
        fill.RaycastTarget = false;
        var handle = UiLook.Badge(area.Node, "handle", Vector2.Zero, 60, UiPalette.Go);
        handle.RaycastTarget = false;
        UiKit.Label(handle.Node, "value", "100", 24, Vector2.Zero, new Vector2(56, 40), UiPalette.TextLight);
        // The slider is given its fill and handle here; the fill starts with no width. The number
        // on the handle is a separate label that the slider is not given.
        slider.Fill = fill.Node;
        slider.Handle = handle.Node;
    }

    private static void BuildTabs(Node root)
    {
        // The bar is centred 10 below TabBarY and the tabs 10 above the bar's middle, so the tabs
        // themselves are centred on TabBarY.
        var bar = UiLook.Panel(root, "tabBar", new Vector2(0, TabBarY - 10), new Vector2(740, 150), UiPalette.Bar, 0.8f).Node;
        var group = bar.AddComponent<ToggleGroup>();
        (string Name, string Caption, float X, string Icon)[] tabs =
        [
            ("tlgShop", TextKeys.MenuTabShop, -240, "Shop"), ("tlgHome", TextKeys.MenuTabHome, 0, "Home"),
            ("tlgSetting", TextKeys.MenuTabSettings, 240, "Settings"),
        ];
        foreach (var (name, caption, x, icon) in tabs)
        {
            var face = UiLook.AsPanel(UiKit.Image(bar, name, new Vector2(x, 10), new Vector2(220, 110), UiPalette.TabOff), 0.5f).Node;
            var mark = UiLook.AsPanel(UiKit.Image(face, "selected", Vector2.Zero, new Vector2(220, 110), UiPalette.TabOn), 0.5f);
            mark.RaycastTarget = false;
            UiLook.IconImage(face, "icon", icon, new Vector2(0, 20), 46, Color.White);
            CLocalizationText.Label(face, "caption", caption, 28, new Vector2(0, -26), new Vector2(200, 40), UiPalette.TextLight)
                .Node.GetComponent<Label>()!.WithShadow();
            var toggle = face.AddComponent<Toggle>();
            toggle.Graphic = mark;
            // One group for the three tabs ties their choice together. No tab is chosen here;
            // WireTabs starts at home.
            toggle.Group = group;
        }
    }
}
