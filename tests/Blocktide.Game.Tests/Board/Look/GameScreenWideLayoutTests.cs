/*
 * Checks where the game screen puts its HUD parts, board and goal icons in portrait and wide
 * windows. The tests open a level on the largest board and then compare world rectangles, with
 * half a unit of slack, or node positions, to within one unit. The view is either set before the
 * level opens or changed while it is open, and in the second case frames have to pass before
 * positions are read.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Tests.Board.Look;

public sealed class GameScreenWideLayoutTests : BoardFixture
{
    private static readonly string[] Hud = ["btnSetting", "btnPiggyBank", "btnDollar", "btnCoin", "objTarget", "btnMagic", "btnHammer", "btnShuffle"];

    // The largest board the levels have: 11 x 11.
    private static readonly string[] LargestBoard = Enumerable.Range(0, 11).Select(r => r % 2 == 0 ? "R Y B G P R Y B G P R" : "Y B G P R Y B G P R Y").ToArray();

    // Window -> design space and where the gear and the magic wand stand (design units, from the centre).
    [Theory]
    [InlineData(720, 1280, 720, 1280, -312, 586, -180, -560)]
    [InlineData(1280, 800, 1440, 900, 630, 395, 540, -70)]
    [InlineData(1920, 1080, 1529, 860, 630, 375, 540, -50)]
    [InlineData(3840, 2160, 1529, 860, 630, 375, 540, -50)]
    public void The_hud_stands_by_the_window_edges_beside_the_board(int width, int height, int designWidth, int designHeight,
        float gearX, float gearY, float wandX, float wandY)
    {
        World.SetView(ViewLayout.For(width, height));
        Open(Level("14*5", LargestBoard));

        // The size is rounded because a design width need not be whole: 860 high at 16:9 is 1528.9
        // wide, which reads as 1529.
        Assert.Equal(new Vector2(designWidth, designHeight), Vector2.Round(Game.Node.Size));
        AssertNear(new Vector2(gearX, gearY), Centre("btnSetting"));
        AssertNear(new Vector2(wandX, wandY), Centre("btnMagic"));
        var board = Game.rectChunk.WorldBounds();
        foreach (var part in Hud)
        {
            var bounds = Game.Node.Part(part).WorldBounds();
            Assert.True(Inside(bounds, World.View.Area), $"{part} {bounds} runs off the {World.View.Area} screen");
            // Touching edges pass, since an overlap of zero width covers nothing. Portrait views
            // skip this check.
            if (World.View.IsWide) Assert.True(bounds.Intersect(board).Width == 0, $"{part} {bounds} covers the board {board}");
        }
        Assert.True(Inside(board, World.View.Area), $"The board {board} runs off the screen");
    }

    [Fact]
    public void Goals_wrap_onto_lines_in_the_narrow_wide_panel_when_the_window_goes_wide_mid_level()
    {
        Open(Level("14*5#19*5#24*5#29*5", LargestBoard));
        // One distinct Y means that the four goals start out on a single line.
        Assert.Single(Goals().Select(g => g.Y).Distinct());

        World.SetView(ViewLayout.For(1920, 1080));
        // The open screen gets two frames to lay itself out again before its goals are read.
        StepFrames(2);

        var goals = Goals();
        // Three of the four goals share the first one's line, so the fourth has wrapped.
        Assert.Equal(3, goals.Count(g => g.Y == goals[0].Y));
        // A rectangle of no size tests the goal's position alone, not the extent of its icon.
        Assert.All(goals, g => Assert.True(Inside(new RectF(g.X, g.Y, 0, 0), Game.Node.Part("objTarget").WorldBounds()), $"goal at {g}"));
    }

    [Fact]
    public void Six_goals_close_up_inside_the_portrait_goal_row()
    {
        Open(Level("47*1#49*1#53*4#52*2#29*41#24*29", LargestBoard));

        var row = Game.Node.Part("goals").WorldBounds();
        foreach (var goal in Game.Node.Part("goals").Children.Skip(1))
            Assert.True(Inside(goal.WorldBounds(), row), $"goal {goal.WorldBounds()} runs out of its row {row}");
    }

    /// <summary>
    /// The row's first child is not counted as a goal, so it is skipped.
    /// </summary>
    private Vector3[] Goals() => Game.Node.Part("goals").Children.Skip(1).Select(g => g.Position).ToArray();

    private Vector2 Centre(string part)
    {
        var position = Game.Node.Part(part).Position;
        return new Vector2(position.X, position.Y);
    }

    private static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1f, $"expected {expected}, got {actual}");
}
