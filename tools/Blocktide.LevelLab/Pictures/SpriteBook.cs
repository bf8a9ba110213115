using System.Text;
using Blocktide.Game.Board;
using Blocktide.LevelLab.Checks;

namespace Blocktide.LevelLab.Pictures;

/// <summary>
/// The cell sprites a picture uses, read from the game's textures and embedded once in the picture's definitions,
/// so a picture is one self-contained SVG file.
/// </summary>
public sealed class SpriteBook(string assetsRoot)
{
    private readonly SortedSet<string> _used = new(StringComparer.Ordinal);

    /// <summary>The sprite that shows the kind at the start, or null for a kind drawn without one.</summary>
    public string? SpriteOf(BlockType kind)
    {
        var name = kind switch
        {
            BlockType.None or BlockType.Air or BlockType.Random3 or BlockType.Random4 or BlockType.Random5 => null,
            BlockType.Fruit => "Fruit1",
            BlockType.Gift_Big => "Gift_Big1",
            BlockType.Mushroom => "Mushroom1",
            BlockType.Mushroom_Small => "Mushroom",
            _ => kind.ToString(),
        };
        if (name == null || !File.Exists(FileOf(name))) return null;
        _used.Add(name);
        return name;
    }

    public string Chain => SpriteOf(BlockType.Chain)!;

    /// <summary>True for the multi-cell kinds, whose sprite covers their whole 2x2 square.</summary>
    public static bool Covers2x2(BlockType kind) => KindFacts.BigKinds.Contains(kind);

    public string Definitions()
    {
        var defs = new StringBuilder("<defs>");
        foreach (var name in _used)
        {
            var data = Convert.ToBase64String(File.ReadAllBytes(FileOf(name)));
            defs.Append($"<image id=\"s-{name}\" width=\"1\" height=\"1\" preserveAspectRatio=\"none\" href=\"data:image/png;base64,{data}\"/>");
        }
        return defs.Append("</defs>").ToString();
    }

    private string FileOf(string name) => Path.Combine(assetsRoot, "Textures", "Block", name + ".png");
}
