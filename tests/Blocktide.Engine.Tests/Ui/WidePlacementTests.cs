/*
 * Checks how screen parts move between their portrait places and their wide placements. Parts are
 * built on one screen node with a portrait position and size plus a placement, then the view is
 * switched and a frame is stepped before anything is read. Positions count from the centre of the
 * screen, so an anchor of 0.5 is the right or top edge. The second test covers the other half of
 * the rule: a placement acts when the view changes and leaves parts alone in between.
 */
using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;

namespace Blocktide.Engine.Tests.Ui;

public sealed class WidePlacementTests : WorldTest
{
    private readonly Node _screen;

    /// <summary>
    /// The node is made in the constructor body because field initialisers run before the base
    /// constructor, whose World.Reset would then come after it.
    /// </summary>
    public WidePlacementTests() => _screen = new Node("screen") { FillParent = true };

    /// <summary>
    /// Position and size are set before WhenWide is called, so the part already has its portrait
    /// values when it gets its placement.
    /// </summary>
    private Node Part(Vector2 position, Vector2 size, WidePlacement placement) =>
        new Node("part", _screen) { LocalPosition = new Vector3(position, 0), Size = size }.WhenWide(placement);

    private static void Show(int width, int height)
    {
        World.SetView(ViewLayout.For(width, height));
        World.Step(1f / 60);
    }

    [Fact]
    public void Wide_parts_stand_at_their_anchors_and_go_back_to_their_own_places_in_portrait()
    {
        var corner = Part(new Vector2(-312, 586), new Vector2(76, 76),
            new WidePlacement { Anchor = new Vector2(0.5f, 0.5f), Offset = new Vector2(-60, -55), Scale = 0.5f });
        var filler = Part(Vector2.Zero, new Vector2(720, 90), new WidePlacement { Fill = true });
        var header = Part(new Vector2(0, 580), new Vector2(720, 120),
            new WidePlacement { Anchor = new Vector2(0, 0.5f), Offset = new Vector2(0, -60), FillWidth = true });

        Show(1280, 800); // 1440 x 900 units
        // Half of 1440 x 900 is (720, 450), and the offset (-60, -55) brings the corner to (660,
        // 395).
        Assert.Equal(new Vector3(660, 395, 0), corner.LocalPosition);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), corner.LocalScale);
        Assert.Equal(new Vector2(1440, 900), Vector2.Round(filler.Size));
        // FillWidth stretches only the width: the height stays 120, and the centre is at 450 - 60
        // = 390.
        Assert.Equal((new Vector2(1440, 120), new Vector3(0, 390, 0)), (Vector2.Round(header.Size), header.LocalPosition));

        Show(1920, 1080); // 1529 x 860: follows the new edges
        // The design width is not a whole number here, about 1528.9, so half of it less 60 is
        // compared with a tolerance.
        Assert.Equal(new Vector2(704.4f, 375), new Vector2(corner.LocalPosition.X, corner.LocalPosition.Y), new Vector2Comparer(0.1f));
        Assert.Equal((new Vector2(1529, 120), new Vector3(0, 370, 0)), (Vector2.Round(header.Size), header.LocalPosition));

        Show(720, 1280);
        Assert.Equal(new Vector3(-312, 586, 0), corner.LocalPosition);
        Assert.Equal(Vector3.One, corner.LocalScale);
        Assert.Equal(new Vector2(720, 90), filler.Size);
        Assert.Equal((new Vector2(720, 120), new Vector3(0, 580, 0)), (header.Size, header.LocalPosition));
    }

    [Fact]
    public void Between_changes_of_the_view_the_screen_moves_and_sizes_its_parts_itself()
    {
        var board = Part(new Vector2(0, -70), new Vector2(720, 0), new WidePlacement { Offset = Vector2.Zero });
        var portraitOnly = Part(new Vector2(0, 730), new Vector2(440, 100), new WidePlacement { Anchor = new Vector2(0, 0.5f), Offset = new Vector2(0, 90) });
        Show(720, 1280);
        portraitOnly.LocalPosition = new Vector3(0, 560, 0); // a tip dropping in
        board.Size = new Vector2(720, 533); // the level's rows
        World.Step(1f / 60);
        // The part's own portrait place is y 730. It keeps 560 because the view has not changed
        // since the screen moved it.
        Assert.Equal(new Vector3(0, 560, 0), portraitOnly.LocalPosition);

        var growing = Part(new Vector2(0, -380), new Vector2(360, 120), WidePlacement.At(400, 0));
        growing.LocalScale = Vector3.Zero; // a button growing in as the screen opens

        Show(1280, 800);
        // Going wide must not reset a scale that an opening animation is still driving, or the
        // button would jump to full size.
        Assert.Equal(Vector3.Zero, growing.LocalScale);
        // The height set after WhenWide is kept, as this placement moves the board without
        // filling; only the position changes, from y -70 to the centre.
        Assert.Equal(new Vector2(720, 533), board.Size);
        Assert.Equal(Vector3.Zero, board.LocalPosition);
        board.LocalPosition = new Vector3(20, 0, 0); // a shake
        World.Step(1f / 60);
        Assert.Equal(new Vector3(20, 0, 0), board.LocalPosition);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which only a
        /// constant can promise.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
