using System.Numerics;
using Blocktide.Engine.Animation;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// The win screen: title and level, three stars that drop into their places, the score, the goals met, the
/// reward-box bar with its box, and the continue button.
/// </summary>
public static class CUIWinTemplate
{
    public const int GoalRows = 5;
    public const string BoxOpenClip = "animation1-33";
    public static readonly Vector2 CardSize = new(640, 1000);
    /// <summary>Width of the reward-box bar; the ticks are spread along it.</summary>
    public const float BarWidth = 252;

    /// <summary>Where a star waits before it drops into its place, and how big it is there.</summary>
    public static readonly Vector3 StarStart = new(0, 150, 0);
    public const float StarStartScale = 2.4f;

    private static readonly float[] StarX = [-150, 0, 150];
    private static readonly float[] StarY = [0, 24, 0];
    private static readonly float[] StarSize = [120, 150, 120];

    public static void Register() => ScreenTemplates.Register<CUIWin>(EUITYPE.UIWin, Build);

    public static Node Build()
    {
        var (root, mask, card) = LevelPopupStyle.Screen(nameof(EUITYPE.UIWin), CardSize, TextKeys.WinTitle);
        // The board is dimmed by the win sequence; the screen's own dimmer shows only when that was skipped.
        mask.Color = Color.Clear;
        var dim = UiKit.Fill(root, "objMask").AddComponent<Image>();
        dim.Color = UiPalette.CardDimmer;
        dim.RaycastTarget = false;
        dim.Node.SiblingIndex = 1;
        dim.Node.SetActive(false);

        LevelPopupStyle.LevelLabel(card, LevelPopupStyle.TitleY(card) - 62, asTitle: false);
        LevelPopupStyle.CloseButton(card);
        BuildStars(card);

        LevelPopupStyle.Caption(card, "txtScoreCaption", TextKeys.WinScore, 62);
        // The stored score keeps "/" before its last three digits; the number font draws it as a thousands separator.
        UiKit.Label(card, "txtScore", "0", 56, new Vector2(0, 12), new Vector2(400, 64), Color.White).DrawAs = ('/', ",");

        var goals = LevelPopupStyle.Well(card, "goalsBg", new Vector2(0, -92), new Vector2(540, 112));
        BuildGoalRows(goals);
        BuildEarned(card);

        BuildBox(card);
        CLocalizationText.Button(card, "btnContinue", new Vector2(0, -410), new Vector2(360, 110), UiPalette.Go,
            TextKeys.CommonContinue, 44);
        return root;
    }

    /// <summary>A tick on the reward-box bar, one per level of the box's cycle but the last.</summary>
    public static Node Tick(Node parent, Vector2 position)
    {
        var tick = UiKit.Image(parent, "objHit", position, new Vector2(4, 30), UiPalette.CardEdge);
        tick.RaycastTarget = false;
        return tick.Node;
    }

    private static void BuildStars(Node card)
    {
        var stars = UiKit.Group(card, "stars", new Vector2(0, 200), new Vector2(520, 180));
        for (var i = 0; i < StarX.Length; i++)
        {
            var place = UiKit.Group(stars, "place" + i, new Vector2(StarX[i], StarY[i]), new Vector2(StarSize[i], StarSize[i]));
            UiKit.Image(place, "off", Vector2.Zero, place.Size, UiPalette.CardStarOff, UiLook.Piece("StarOff")).RaycastTarget = false;
            var star = UiKit.Group(place, "objStars" + i, Vector2.Zero, place.Size);
            star.LocalPosition = StarStart;
            star.LocalScale = new Vector3(StarStartScale);
            UiKit.Image(star, "face", Vector2.Zero, place.Size, Color.White.WithAlpha(0), UiLook.Piece("Star")).RaycastTarget = false;
            var burst = UiKit.Image(star, "burst", new Vector2(StarSize[i] * 0.3f, StarSize[i] * 0.28f), place.Size * 0.5f, Color.White,
                UiLook.Fx("Spark"));
            burst.RaycastTarget = false;
            burst.Node.SetActive(false);
        }
    }

    // Row n - 1 holds n goals; each goal shows its icon (first child) and a tick.
    private static void BuildGoalRows(Node well)
    {
        var rows = UiKit.Group(well, "objTarget", Vector2.Zero, well.Size);
        for (var n = 1; n <= GoalRows; n++)
        {
            var row = UiKit.Group(rows, "row" + n, Vector2.Zero, well.Size);
            for (var i = 0; i < n; i++)
            {
                var goal = UiKit.Group(row, "goal" + i, Vector2.Zero, new Vector2(90, 90));
                UiKit.Image(goal, "icon", Vector2.Zero, new Vector2(76, 76), Color.White).RaycastTarget = false;
                UiLook.Tick(goal, new Vector2(28, -28), 36);
            }
            GoalRow.Spread(row, 104);
            row.SetActive(false);
        }
    }

    // What the level brought in: the caption, then coins and dollars, each with its token.
    private static void BuildEarned(Node card)
    {
        var earned = UiLook.AsPill(UiKit.Image(card, "objEarned", new Vector2(0, -196), new Vector2(540, 68), UiPalette.CardWell), 0.55f);
        earned.RaycastTarget = false;
        CLocalizationText.Label(earned.Node, "txtEarnedCaption", TextKeys.WinEarned, 28, new Vector2(-178, 0), new Vector2(170, 50),
            UiPalette.CardText);
        Amount(earned.Node, "Coin", "txtEarnedCoins", new Vector2(-60, 0), 100);
        Amount(earned.Node, "Dollar", "txtEarnedDollars", new Vector2(100, 0), 136);
    }

    private static void Amount(Node row, string token, string name, Vector2 position, float width)
    {
        var icon = UiKit.Image(row, "img" + token, position, new Vector2(48, 48), Color.White, UiLook.Token(token));
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        UiKit.Label(row, name, "+0", 30, position + new Vector2(32 + width / 2, 0), new Vector2(width, 50), UiPalette.Gold,
                TextAlignment.MiddleLeft)
            .WithShadow();
    }

    private static void BuildBox(Node card)
    {
        var box = UiKit.Group(card, "objBox", new Vector2(0, -285), new Vector2(540, 90));
        var track = UiLook.AsWell(UiKit.Image(box, "bar", new Vector2(-50, 0), new Vector2(BarWidth + 8, 34), UiPalette.CardWell), 0.5f);
        track.RaycastTarget = false;
        var fill = UiLook.AsPill(UiKit.Image(track.Node, "imgProgress", Vector2.Zero, new Vector2(BarWidth, 26), UiPalette.Gold), 0.42f);
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0;
        // Ticks stand at y 15 of this group, which puts them across the bar.
        UiKit.Group(track.Node, "ticks", new Vector2(0, -15), new Vector2(BarWidth, 30));

        var chest = UiKit.Group(box, "sgBox", new Vector2(150, 6), new Vector2(80, 80));
        ChestPart(chest, "body", new Vector2(0, -10), new Vector2(80, 50), Color.FromRgb(196, 120, 48));
        ChestPart(chest, "lid", new Vector2(0, 22), new Vector2(80, 22), Color.FromRgb(222, 142, 60));
        chest.AddComponent<SkeletonAnimation>().Data = new SkeletonData().Add(BoxOpen());
    }

    // The reward box's own pictures, a plain shape of its colour without them.
    private static void ChestPart(Node chest, string name, Vector2 position, Vector2 size, Color color)
    {
        var sprite = UiLook.Picture("Box/" + char.ToUpperInvariant(name[0]) + name[1..]);
        UiKit.Image(chest, name, position, size, sprite != null ? Color.White : color, sprite ?? PlaceholderShapes.Disc()).RaycastTarget = false;
    }

    // The lid springs up and tips back while the box gives a little jump.
    private static SkeletonClip BoxOpen() =>
        new SkeletonClip(BoxOpenClip, 0.8f)
            .Add("lid", ClipProperty.Position, new ClipKey(0, new Vector2(0, 22)), new ClipKey(0.25f, new Vector2(-6, 56)),
                new ClipKey(0.8f, new Vector2(-10, 50)))
            .Add("lid", ClipProperty.Rotation, new ClipKey(0, 0), new ClipKey(0.25f, 20), new ClipKey(0.8f, 28))
            .Add("body", ClipProperty.Scale, new ClipKey(0, Vector2.One), new ClipKey(0.12f, new Vector2(1.15f, 0.85f)),
                new ClipKey(0.3f, Vector2.One));
}
