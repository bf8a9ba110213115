/*
 * Checks how CCircleText bends a label's text round a circle. Most of the tests hand ModifyMesh
 * plain lists of glyph quads, four vertices per glyph, and compare the moved corners with
 * positions worked out by hand. The last one renders the world headlessly and looks at the
 * separate glyphs drawn. The constructor puts the Label and the CCircleText on one node, and the
 * tests then vary radius, spacing and the enabled flag.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Headless;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Tests.Frame;

public sealed class CCircleTextTests : GameTest
{
    private readonly Label _label;
    private readonly CCircleText _circle;

    public CCircleTextTests()
    {
        var node = new Node("text") { Size = new Vector2(400, 60) };
        _label = node.AddComponent<Label>();
        _label.Text = "SPIN";
        _circle = node.AddComponent<CCircleText>();
    }

    /// <summary>
    /// Builds one glyph 20 wide and 30 high, its corners in the order top left, top right, bottom
    /// right, bottom left. Indices 0 and 2 are therefore opposite corners, and a second quad
    /// appended to the list starts at index 4.
    /// </summary>
    private static List<Vector3> Quad(float centreX, float centreY) =>
    [
        new(centreX - 10, centreY + 15, 0), new(centreX + 10, centreY + 15, 0),
        new(centreX + 10, centreY - 15, 0), new(centreX - 10, centreY - 15, 0),
    ];

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_glyph_at_the_centre_stays_and_one_a_quarter_round_lies_on_the_side_turned_upright_to_the_circle()
    {
        _circle.radius = 100;
        var centre = Quad(0, 5);
        // The distance along the text becomes an arc length, so x = 157.08 at radius 100 is an
        // angle of 157.08 / 100, a quarter turn.
        var quarter = Quad(MathF.PI / 2 * 100, 5);
        var vertices = centre.Concat(quarter).ToList();

        _circle.ModifyMesh(vertices);

        for (var i = 0; i < 4; i++) AssertNear(centre[i], vertices[i]);
        // turned a quarter clockwise about its centre, which lands at (radius, c.y - radius)
        AssertNear(new Vector3(100 + 15, 5 - 100 + 10, 0), vertices[4]);
        AssertNear(new Vector3(100 - 15, 5 - 100 - 10, 0), vertices[6]);
    }

    [Fact]
    public void The_spacing_factor_scales_the_distance_along_the_arc()
    {
        _circle.radius = 100;
        _circle.spaceCoff = 2;
        // At x = 78.54 with factor 2 the angle is 78.54 * 2 / 100, a quarter turn, so the centre
        // lands at (100, -100) instead of an eighth of the way round.
        var vertices = Quad(MathF.PI / 4 * 100, 0);

        _circle.ModifyMesh(vertices);

        // The midpoint of two opposite corners is the glyph's centre however the quad is turned.
        var centre = (vertices[0] + vertices[2]) / 2;
        AssertNear(new Vector3(100, -100, 0), centre);
    }

    [Fact]
    public void Without_a_radius_or_while_off_the_quads_are_left_alone()
    {
        var quad = Quad(40, 0);
        // ModifyMesh writes into the list it is given, so it gets a copy and quad keeps the
        // expected values.
        var vertices = quad.ToList();

        _circle.radius = 0;
        _circle.ModifyMesh(vertices);
        _circle.radius = 100;
        _circle.Enabled = false;
        _circle.ModifyMesh(vertices);

        Assert.Equal(quad, vertices);
        Assert.True(_label.Enabled);
    }

    [Fact]
    public void While_live_it_draws_the_label_glyph_by_glyph_along_the_arc()
    {
        var renderer = new HeadlessRenderer();
        _circle.radius = 60;

        World.Renderer.Render(renderer);

        Assert.Equal(["S", "P", "I", "N"], renderer.Texts.Select(t => t.Text));
        // The first matrix row is where the glyph's x axis points, so this is its turn in radians:
        // positive is anticlockwise, as on the left of the arc.
        var lean = renderer.Texts.Select(t => MathF.Atan2(t.TextToWorld.M12, t.TextToWorld.M11)).ToList();
        Assert.True(lean[0] > 0 && lean[^1] < 0, "the outer glyphs lean towards the ends");

        _circle.Enabled = false;
        renderer.Clear();
        World.Renderer.Render(renderer);
        Assert.Equal(["SPIN"], renderer.Texts.Select(t => t.Text));
    }
}
