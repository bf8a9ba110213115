using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// The three booster buttons of the level start and fail screens: a gold frame (child 0, selected) or a plain one
/// (child 1), the booster's picture, a badge with the count or "Add", and the booster's name underneath.
/// </summary>
internal static class BoosterButtonTemplate
{
    public static readonly Vector2 Size = new(140, 140);
    private const float Frame = 6;
    private static readonly Vector2 BadgeSize = new(52, 52);

    // The shared prop icon, or the board's piece picture while there is none.
    private static readonly (string Button, string Count, Func<CLib, Sprite?> Icon, string Piece, string NameKey)[] Boosters =
    [
        ("btnBoom", "txtBoomCount", lib => lib.Boom, "Boom", TextKeys.PropBoom),
        ("btnRocket", "txtRocketCount", lib => lib.Rocket, "Rocket_H", TextKeys.PropRocket),
        ("btnColorBall", "txtColorBallCount", lib => lib.ColorBall, "ColorBall_Purple", TextKeys.PropColorBall),
    ];

    /// <summary>The three buttons side by side, centred on <paramref name="row"/>.</summary>
    public static void BuildRow(Node row, float spacing)
    {
        for (var i = 0; i < Boosters.Length; i++)
        {
            var (button, count, icon, piece, nameKey) = Boosters[i];
            var picture = (CLib.Instance is { } lib ? icon(lib) : null) ?? CTextureLib.GetEntry(piece);
            Build(row, button, count, new Vector2((i - 1) * spacing, 10), picture, nameKey);
        }
    }

    private static void Build(Node parent, string name, string countName, Vector2 position, Sprite? picture, string nameKey)
    {
        var button = UiKit.Button(parent, name, position, Size, Color.Clear);
        var on = UiLook.AsPanel(UiKit.Image(button.Node, "on", Vector2.Zero, Size, UiPalette.Selected), 0.45f);
        on.RaycastTarget = false;
        Inner(on.Node, UiPalette.Selected.WithAlpha(0.25f));
        var tick = UiLook.Badge(on.Node, "tick", new Vector2(-Size.X / 2 + 22, -Size.Y / 2 + 22), 40, UiPalette.Go);
        tick.RaycastTarget = false;
        UiKit.Label(tick.Node, "mark", "✓", 28, Vector2.Zero, tick.Node.Size, Color.White);
        on.Node.SetActive(false);
        var off = UiLook.AsPanel(UiKit.Image(button.Node, "off", Vector2.Zero, Size, UiPalette.CardEdge), 0.45f);
        off.RaycastTarget = false;
        Inner(off.Node, UiPalette.CardWell);

        var icon = UiKit.Image(button.Node, "icon", Vector2.Zero, new Vector2(92, 92), picture == null ? Color.Clear : Color.White, picture);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;

        var badge = UiKit.Group(button.Node, "badge", new Vector2(Size.X / 2 - 10, Size.Y / 2 - 10), BadgeSize);
        UiLook.Badge(badge, "countFace", Vector2.Zero, BadgeSize.X, UiPalette.Badge);
        // The count label and "Add" are siblings; "Add" covers the badge when none is left.
        UiKit.Label(badge, countName, "3", 30, Vector2.Zero, BadgeSize, Color.White);
        var add = UiLook.Badge(badge, BoosterSlot.AddName, Vector2.Zero, BadgeSize.X, UiPalette.Go);
        UiKit.Label(add.Node, "plus", "+", 40, Vector2.Zero, BadgeSize, Color.White);
        add.Node.SetActive(false);

        CLocalizationText.Label(button.Node, "name", nameKey, 26, new Vector2(0, -Size.Y / 2 - 24), new Vector2(Size.X + 40, 36),
            UiPalette.CardText);
    }

    private static void Inner(Node frame, Color color) =>
        UiLook.AsPanel(UiKit.Image(frame, "inner", Vector2.Zero, Size - new Vector2(Frame * 2 + 8), color), 0.4f).RaycastTarget = false;
}
