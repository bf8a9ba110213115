using System.Globalization;
using System.Text;
using Blocktide.Game.Board;

namespace Blocktide.LevelLab.Pictures;

/// <summary>
/// A level's start board as SVG shapes: the cells' sprites on a board tile, holes left open, random colours as
/// grey "?" tiles, chains over the cells they hold and a gold ring round the tutorial's cells. Every tile is laid
/// before any piece, so a 2x2 piece is not covered by the tiles of its other three cells.
/// </summary>
public static class BoardPicture
{
    /// <summary>The board drawn at (left, top) with cells of <paramref name="cell"/> units; returns its height.</summary>
    public static float Draw(StringBuilder svg, SpriteBook sprites, LevelData level, float left, float top, float cell)
    {
        LevelGrammar.TryParseSize(level.levelSize, out var width, out var height, out _);
        string N(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
        for (var j = 0; j < width * height; j++)
        {
            if (level.blocks[j].blockType == BlockType.Air) continue;
            var (x, y) = (left + j / height * cell, top + (height - 1 - j % height) * cell);
            svg.Append($"<rect x=\"{N(x)}\" y=\"{N(y)}\" width=\"{N(cell)}\" height=\"{N(cell)}\" fill=\"#23365e\" stroke=\"#3c5488\" stroke-width=\"{N(cell / 30)}\"/>");
        }
        for (var j = 0; j < width * height; j++)
        {
            var record = level.blocks[j];
            if (record.blockType == BlockType.Air) continue;
            var (x, y) = (left + j / height * cell, top + (height - 1 - j % height) * cell);
            if (record.blockType is BlockType.Random3 or BlockType.Random4 or BlockType.Random5)
            {
                svg.Append($"<rect x=\"{N(x + cell * 0.1f)}\" y=\"{N(y + cell * 0.1f)}\" width=\"{N(cell * 0.8f)}\" height=\"{N(cell * 0.8f)}\" rx=\"{N(cell * 0.15f)}\" fill=\"#8c93a6\"/>");
                if (cell >= 16)
                    svg.Append($"<text x=\"{N(x + cell / 2)}\" y=\"{N(y + cell * 0.68f)}\" font-size=\"{N(cell * 0.5f)}\" text-anchor=\"middle\" fill=\"#e6e9f0\" font-family=\"sans-serif\">?</text>");
            }
            else if (sprites.SpriteOf(record.blockType) is { } sprite && !(SpriteBook.Covers2x2(record.blockType) && record.part != 2))
            {
                var size = SpriteBook.Covers2x2(record.blockType) ? cell * 2 : cell;
                var top2x2 = SpriteBook.Covers2x2(record.blockType) ? y - cell : y;
                svg.Append($"<use href=\"#s-{sprite}\" transform=\"translate({N(x)} {N(top2x2)}) scale({N(size)})\"/>");
            }
            if (record.isLock && record.blockType != BlockType.Chain)
                svg.Append($"<use href=\"#s-{sprites.Chain}\" transform=\"translate({N(x)} {N(y)}) scale({N(cell)})\"/>");
            if (record.isGuide)
                svg.Append($"<rect x=\"{N(x + cell * 0.05f)}\" y=\"{N(y + cell * 0.05f)}\" width=\"{N(cell * 0.9f)}\" height=\"{N(cell * 0.9f)}\" fill=\"none\" stroke=\"#ffd23c\" stroke-width=\"{N(cell / 10)}\"/>");
        }
        return height * cell;
    }
}
