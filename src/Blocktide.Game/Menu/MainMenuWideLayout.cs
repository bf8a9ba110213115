using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Menu;

/// <summary>
/// The main menu's landscape arrangement, for a wide window: the tabs in a column at the window's left edge, the
/// lives and balances in a column at its right edge, the home page spread to the window's height between them, and
/// the shop's and settings' panels scaled to fit it. The portrait arrangement is the template's own.
/// </summary>
public static class MainMenuWideLayout
{
    /// <summary>
    /// The part of the strip that shows: the page in front, its neighbours (852 units away) kept out of sight beside
    /// it, so no page may reach further than half that from its middle.
    /// </summary>
    public static readonly Vector2 PageView = new(852, 4096);

    private const float PanelFitHeight = 1040;
    private static readonly Vector2 Left = new(-0.5f, 0);
    private static readonly Vector2 TopRight = new(0.5f, 0.5f);

    public static void Arrange(Node root)
    {
        root.Part("imgBg").WhenWide(new WidePlacement { Size = ViewLayout.Design });
        root.Part("pageView").WhenWide(new WidePlacement { Size = PageView });

        // The home page, laid out for an 860-unit height: taller windows only add room around it.
        (string Part, Vector2 At)[] home =
        [
            ("logo", new(0, 285)), ("levelRibbon", new(0, 75)), ("btnPlay", new(0, -80)), ("box", new(0, -250)),
            ("btnSpin", new(-356, 60)), ("btnMateria", new(-356, -150)), ("btnVO", new(356, 60)), ("btnCashOut", new(356, -150)),
            ("btnRisk", new(356, -330)),
        ];
        var page = root.Part("home");
        foreach (var (part, at) in home) page.Part(part).WhenWide(new WidePlacement { Offset = at });
        foreach (var panel in new[] { root.Part("shop").Part("panel"), root.Part("settings").Part("panel") })
            panel.WhenWide(new WidePlacement { Offset = new Vector2(panel.LocalPosition.X, panel.LocalPosition.Y), FitHeight = PanelFitHeight });

        var tabs = root.Part("tabBar");
        tabs.WhenWide(new WidePlacement { Anchor = Left, Offset = new Vector2(135, 0), Size = new Vector2(250, 420) });
        string[] tabOrder = ["tlgShop", "tlgHome", "tlgSetting"];
        for (var i = 0; i < tabOrder.Length; i++)
            tabs.Part(tabOrder[i]).WhenWide(new WidePlacement { Offset = new Vector2(0, 130 - i * 130) });

        var bar = root.Part("topBar");
        bar.WhenWide(new WidePlacement { Anchor = TopRight, Offset = new Vector2(-150, -170), Size = new Vector2(260, 300) });
        string[] barOrder = ["lives", "btnCoin", "btnDollar"];
        for (var i = 0; i < barOrder.Length; i++)
            bar.Part(barOrder[i]).WhenWide(new WidePlacement { Offset = new Vector2(15, 100 - i * 100) });
        root.Part("OpenTestApi").WhenWide(new WidePlacement { Anchor = new Vector2(-0.5f, -0.5f), Offset = new Vector2(80, 50) });
    }
}
