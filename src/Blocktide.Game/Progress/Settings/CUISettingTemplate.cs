/*
 * Builds the settings pop-up's node tree in code. Register ties Build to EUITYPE.UISetting with
 * CUISetting as the screen class; Build lays down the mask, the gear and a column of buttons
 * driven by a table, then hands the root to BuildDevPanel. Only layout and starting texts are set
 * here, and no click handler is attached. The gear and the column buttons carry two placements,
 * one given at creation and one through WhenWide, so a move has to be made in both.
 */
using System.Numerics;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Progress;

/// <summary>The settings pop-up: the gear, the column of sound, music, vibration, replay and quit, and the development panel.</summary>
public static class CUISettingTemplate
{
    public static void Register() => ScreenTemplates.Register<CUISetting>(EUITYPE.UISetting, Build);

    public static Node Build()
    {
        var root = new Node(nameof(EUITYPE.UISetting));
        UiKit.Blocker(root, "imgMask", Color.Black.WithAlpha(CUISetting.MaskAlpha));
        // The gear stands where the game screen's gear is, top left, and the column slides out under it.
        const float x = -294;
        var setting = UiLook.Button(root, "btnSetting", new Vector2(x, 570), new Vector2(110, 110), UiPalette.PanelHeader, icon: "Settings");
        setting.Node.SetAsLastSibling();
        // In the wide arrangement the game screen's gear is at the top of the right column; so is this one.
        var wideGear = Board.GameScreenWideLayout.GearFromTop;
        setting.Node.WhenWide(new WidePlacement { Anchor = new Vector2(0, 0.5f), Offset = wideGear });
        (string Name, string Caption, bool Toggle, Color Face, string Icon)[] column =
        [
            ("btnSfx", TextKeys.MenuSound, true, UiPalette.Go, "Sound"),
            ("btnBgm", TextKeys.MenuMusic, true, UiPalette.Go, "Music"),
            ("btnVibration", TextKeys.MenuVibration, true, UiPalette.Go, "Vibration"),
            ("btnReplay", TextKeys.SettingReplay, false, UiPalette.Action, "Play"),
            ("btnExit", TextKeys.SettingQuit, false, UiPalette.Danger, "Home"),
        ];
        for (var i = 0; i < column.Length; i++)
        {
            var (name, caption, toggle, face, icon) = column[i];
            // Rows step down by 125 at a height of 118, leaving 7 between neighbours: the centres
            // fall at 440, 315, 190, 65 and -60.
            var button = UiLook.Button(root, name, new Vector2(x, 440 - i * 125), new Vector2(124, 118), face).Node;
            // Measured from the gear, so the column follows it: row 0 lies 130 below, row 4 lies
            // 630 below.
            button.WhenWide(new WidePlacement { Anchor = new Vector2(0, 0.5f), Offset = wideGear - new Vector2(0, 130 + i * 125) });
            // A toggle stacks icon, caption and state at 32, -2 and -28; a plain button has no
            // state line, so its two parts sit at 18 and -24.
            UiLook.IconImage(button, "icon", icon, new Vector2(0, toggle ? 32 : 18), 40, Color.White);
            CLocalizationText.Label(button, "caption", caption, 20, new Vector2(0, toggle ? -2 : -24), new Vector2(104, 26), UiPalette.TextLight)
                .Node.GetComponent<Label>()!.WithShadow();
            // "On" is only the starting text; the stored setting is not read here.
            if (toggle) UiKit.Label(button, "state", "On", 20, new Vector2(0, -28), new Vector2(104, 24), UiPalette.TextLight);
        }
        BuildDevPanel(root);
        return root;
    }

    private static void BuildDevPanel(Node root)
    {
        var dev = UiLook.Panel(root, "dev", new Vector2(110, 120), new Vector2(420, 300), UiPalette.Panel).Node;
        UiKit.Label(dev, "title", "Dev: jump to level", 28, new Vector2(0, 110), new Vector2(400, 40), UiPalette.Text);
        var field = UiLook.AsWell(UiKit.Image(dev, "inputField", new Vector2(-70, 40), new Vector2(220, 70), Color.White));
        var text = UiKit.Label(field.Node, "text", "", 34, Vector2.Zero, new Vector2(200, 60), UiPalette.Text);
        var input = field.Node.AddComponent<InputField>();
        input.TextComponent = text;
        input.MaxLength = 6;
        // The field spans x -180 to 40 and this button 60 to 180, which leaves 20 between them.
        UiLook.Button(dev, "btnGo", new Vector2(120, 40), new Vector2(120, 80), UiPalette.Go, "Go", 34);
        UiKit.Label(dev, "hint", "", 24, new Vector2(0, -30), new Vector2(400, 40), UiPalette.Hint);
        UiLook.Button(dev, "btnNext", new Vector2(0, -100), new Vector2(260, 80), UiPalette.Action, "Next level", 32);
    }
}
