using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// The game screen's landscape arrangement, for a wide window: the board in the middle at the window's height; the
/// wallet, the moves and goals and the star bar in a column on its left, with the mascot at its foot; the redeem and
/// settings buttons and the props in a column on its right. The portrait arrangement is the template's own.
/// </summary>
public static class GameScreenWideLayout
{
    /// <summary>How far each column's middle stands from the board's.</summary>
    public const float ColumnX = 540;

    /// <summary>Where the gear stands: at the top of the right column, from the middle of the window's top edge.</summary>
    public static readonly Vector2 GearFromTop = new(ColumnX + 90, -55);

    /// <summary>The moves and goals panel in the left column: the moves on top, the goals in rows below.</summary>
    public static readonly Vector2 GoalPanelSize = new(340, 390);
    private static readonly Vector2 GoalRowSize = new(330, 208);

    private static readonly Vector2 Top = new(0, 0.5f);
    private static readonly Vector2 Bottom = new(0, -0.5f);

    // Screen-wide dimmers and groups: as large as the window, so the parts in them anchor to its edges.
    private static readonly string[] Filling = ["transChunk", "transTop", "transBottom", "PropPanel", "completeMask", "level01Tips"];

    // The props from the bottom of the right column up: shuffle, hammer, magic wand (as the bottom bar reads left to right).
    private const float PropsFromBottom = 100;
    private const float PropStep = 140;

    public static void Arrange(Node root)
    {
        root.Part("imgBg").WhenWide(new WidePlacement { Size = ViewLayout.Design });
        foreach (var name in Filling) root.Part(name).WhenWide(new WidePlacement { Fill = true });
        // Reparented under the props while a prop is taught: large enough to dim the whole window from anywhere.
        root.Part("guidePanel").WhenWide(new WidePlacement { Size = new Vector2(8192, 8192) });
        root.Part("bjDecoration").WhenWide(new WidePlacement { Size = new Vector2(700, 800) });
        Place(root, "chunkBg", Vector2.Zero, Vector2.Zero);
        Place(root, "rectChunk", Vector2.Zero, Vector2.Zero);

        Place(root, "btnDollar", Top, new Vector2(-ColumnX, -55));
        Place(root, "btnCoin", Top, new Vector2(-ColumnX, -130));
        var goals = root.Part("objTarget");
        goals.WhenWide(new WidePlacement { Anchor = Top, Offset = new Vector2(-ColumnX, -175 - GoalPanelSize.Y / 2), Size = GoalPanelSize });
        Place(goals, "moves", Vector2.Zero, new Vector2(0, GoalPanelSize.Y / 2 - 80));
        goals.Part("goals").WhenWide(new WidePlacement { Offset = new Vector2(0, -70), Size = GoalRowSize });
        root.Part("scoreBar").WhenWide(new WidePlacement
        {
            Anchor = Top, Offset = new Vector2(-ColumnX, -175 - GoalPanelSize.Y - 40), Scale = 0.55f,
        });
        var mascot = root.Find("Bear") ?? throw new InvalidOperationException("The game screen has no mascot");
        mascot.WhenWide(new WidePlacement { Anchor = Bottom, Offset = new Vector2(-ColumnX, 95), Scale = mascot.LocalScale.X });

        Place(root, "btnPiggyBank", Top, new Vector2(ColumnX - 50, -55));
        Place(root, "btnSetting", Top, GearFromTop);
        string[][] props = [["btnMagic", "btnPropOff0", "sgMagic"], ["btnHammer", "btnPropOff1", "sgHammer"], ["btnShuffle", "btnPropOff2", "sgShuffle"]];
        for (var i = 0; i < props.Length; i++)
            foreach (var name in props[i])
                Place(root, name, Bottom, new Vector2(ColumnX, PropsFromBottom + (props.Length - 1 - i) * PropStep));

        // Above the top edge until they drop in, as in portrait; the skip hint below the board.
        Place(root, "tips", Top, new Vector2(0, 90));
        Place(root, "propHints", Top, new Vector2(0, 170));
        Place(root, "btnSkip", Bottom, new Vector2(0, 34));
        Place(root, "bubble", Top, new Vector2(0, -95));
    }

    private static void Place(Node root, string name, Vector2 anchor, Vector2 offset) =>
        root.Part(name).WhenWide(new WidePlacement { Anchor = anchor, Offset = offset });
}
