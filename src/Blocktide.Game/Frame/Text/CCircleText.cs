using System.Globalization;
using System.Numerics;
using Blocktide.Engine.Rendering;

namespace Blocktide.Game.Frame;

/// <summary>
/// Bends the text of the label on its node along a circle: the text's horizontal centre sits at the top of a circle
/// of <see cref="radius"/> whose centre lies that far below the text line, each glyph turned to follow it, and
/// <see cref="spaceCoff"/> scales the spacing along the arc. While it is live it draws the label's text in place of
/// the label; switched off, the label draws its straight text again.
/// </summary>
public sealed class CCircleText : Graphic
{
    public int radius = 100;
    public float spaceCoff = 1f;

    private Label? _label;

    /// <summary>
    /// Bends glyph quads (four vertices each: top-left, top-right, bottom-right, bottom-left) in place. Does nothing
    /// unless this is live, <see cref="radius"/> is not 0 and there is at least one quad.
    /// </summary>
    public void ModifyMesh(IList<Vector3> vertices)
    {
        if (!IsActiveAndEnabled || radius == 0 || vertices.Count < 4) return;
        for (var quad = 0; quad + 3 < vertices.Count; quad += 4)
        {
            var c = (vertices[quad] + vertices[quad + 2]) / 2;
            var angle = MathF.PI / 2 - c.X * spaceCoff / radius;
            var m = Matrix4x4.CreateTranslation(-c)
                * Matrix4x4.CreateRotationZ(angle - MathF.PI / 2)
                * Matrix4x4.CreateTranslation(new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * radius);
            for (var i = quad; i < quad + 4; i++)
            {
                var v = Vector3.Transform(vertices[i], m);
                vertices[i] = v with { Y = c.Y + (v.Y - radius) };
            }
        }
    }

    protected override void Awake()
    {
        _label = Node.GetComponent<Label>();
        RaycastTarget = false;
    }

    protected override void OnEnable()
    {
        if (_label != null) _label.Enabled = false;
    }

    protected override void OnDisable()
    {
        if (_label != null) _label.Enabled = true;
    }

    protected override void Draw(DrawContext context)
    {
        if (_label == null || _label.Text.Length == 0) return;
        var block = _label.Layout(context.Backend);
        var glyphs = new List<(string Text, Color Color)>();
        var vertices = new List<Vector3>();
        foreach (var run in block.Runs)
            AddGlyphs(run, block.FontSize, context.Backend, glyphs, vertices);
        ModifyMesh(vertices);
        for (var g = 0; g < glyphs.Count; g++)
        {
            var topLeft = vertices[4 * g];
            var along = Vector3.Normalize(vertices[4 * g + 1] - topLeft);
            // Text space has y down: its x follows the glyph's top edge, its y points from the top edge to the bottom.
            var glyphToLocal = new Matrix3x2(along.X, along.Y, along.Y, -along.X, topLeft.X, topLeft.Y);
            var color = context.Fade(glyphs[g].Color);
            if (color.A > 0) context.Backend.DrawText(glyphs[g].Text, block.FontSize, glyphToLocal * context.World, color);
        }
    }

    // One quad per glyph, as wide as the glyph advances the run and as tall as its line.
    private static void AddGlyphs(PlacedRun run, float fontSize, IRenderBackend backend,
        List<(string, Color)> glyphs, List<Vector3> vertices)
    {
        var height = backend.MeasureText(run.Text, fontSize).Y;
        var left = 0f;
        var prefix = "";
        var elements = StringInfo.GetTextElementEnumerator(run.Text);
        while (elements.MoveNext())
        {
            var glyph = elements.GetTextElement();
            prefix += glyph;
            var right = backend.MeasureText(prefix, fontSize).X;
            if (!string.IsNullOrWhiteSpace(glyph))
            {
                var x0 = run.TopLeft.X + left;
                var x1 = run.TopLeft.X + right;
                var top = run.TopLeft.Y;
                glyphs.Add((glyph, run.Color));
                vertices.Add(new Vector3(x0, top, 0));
                vertices.Add(new Vector3(x1, top, 0));
                vertices.Add(new Vector3(x1, top - height, 0));
                vertices.Add(new Vector3(x0, top - height, 0));
            }
            left = right;
        }
    }
}
