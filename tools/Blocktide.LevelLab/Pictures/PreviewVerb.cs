/*
 * Turns the chosen levels into SVG files in a preview folder, one per level plus a sheet of small
 * boards. Run loads the levels, then Single and ContactSheet each fill a body through
 * BoardPicture.Draw and pass it to Svg for the frame. Drawing has to come first, because the
 * SpriteBook learns which textures to embed from the sprites asked for while drawing.
 */
using System.Globalization;
using System.Text;
using Blocktide.Game.Board;
using Blocktide.LevelLab.Play;

namespace Blocktide.LevelLab.Pictures;

/// <summary>Writes an SVG picture of each level's start board and one contact sheet of all of them.</summary>
public static class PreviewVerb
{
    private const float Cell = 40, SheetCell = 9, SheetSlot = 112, Columns = 20;

    public static int Run(LabOptions options)
    {
        // LevelCount resets the world and initialises CLevelManager, so it must run before
        // GetLevelData. Level n sits at index n - 1, and null levels are dropped.
        var levels = options.Levels(Playouts.LevelCount(options.Assets))
            .Select(n => CLevelManager.Instance.GetLevelData(n - 1)).OfType<LevelData>().ToList();
        var folder = Path.Combine(options.Out, "preview");
        Directory.CreateDirectory(folder);
        foreach (var level in levels)
            File.WriteAllText(Path.Combine(folder, $"Level{level.levelId}.svg"), Single(options.Assets, level));
        var sheet = Path.Combine(folder, "contact-sheet.svg");
        File.WriteAllText(sheet, ContactSheet(options.Assets, levels));
        Console.WriteLine($"{levels.Count} pictures and the contact sheet in {folder}");
        return 0;
    }

    private static string Single(string assets, LevelData level)
    {
        LevelGrammar.TryParseSize(level.levelSize, out var width, out var height, out _);
        var sprites = new SpriteBook(assets);
        var body = new StringBuilder();
        var title = $"Level {level.levelId}: goals {level.target}, {level.moveTimes} moves";
        body.Append($"<text x=\"10\" y=\"26\" font-size=\"18\" fill=\"#f0f0f0\" font-family=\"sans-serif\">{title}</text>");
        BoardPicture.Draw(body, sprites, level, 10, 40, Cell);
        return Svg(width * Cell + 20, height * Cell + 50, sprites, body);
    }

    private static string ContactSheet(string assets, IReadOnlyList<LevelData> levels)
    {
        var sprites = new SpriteBook(assets);
        var body = new StringBuilder();
        for (var i = 0; i < levels.Count; i++)
        {
            // Level i = 45 lands in column 5, row 2: left is 5 * 112 + 6 = 566 and top is 2 * 126
            // + 6 = 258. Columns is a float, so the row needs the cast to divide whole.
            var left = i % Columns * SheetSlot + 6;
            var top = i / (int)Columns * (SheetSlot + 14) + 6;
            body.Append(string.Create(CultureInfo.InvariantCulture,
                $"<text x=\"{left}\" y=\"{top + 10}\" font-size=\"11\" fill=\"#f0f0f0\" font-family=\"sans-serif\">{levels[i].levelId}</text>"));
            BoardPicture.Draw(body, sprites, levels[i], left, top + 14, SheetCell);
        }
        // Float division keeps the fraction: 45 levels give 2.25, rounded up to 3 rows.
        var rows = (int)Math.Ceiling(levels.Count / Columns);
        return Svg(Columns * SheetSlot + 6, rows * (SheetSlot + 14) + 6, sprites, body);
    }

    /// <summary>
    /// SVG paints in document order, so the background goes before the body.
    /// </summary>
    private static string Svg(float width, float height, SpriteBook sprites, StringBuilder body) =>
        string.Create(CultureInfo.InvariantCulture,
            $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\" viewBox=\"0 0 {width} {height}\">")
        + sprites.Definitions()
        + string.Create(CultureInfo.InvariantCulture, $"<rect width=\"{width}\" height=\"{height}\" fill=\"#101a30\"/>")
        + body + "</svg>";
}
