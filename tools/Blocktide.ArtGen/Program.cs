// Draws the game's art: cell sprites, 2 x 2 sheets, goal icons, the gift shadow, the border set, the interface
// pieces, the particle pictures, the icons, the backgrounds and the logo.
// Regenerate from the repository root with:
//     dotnet run --project tools/Blocktide.ArtGen -- assets/Textures
// With "sheet OUT.png IN.png ..." it lays screenshots out as one contact sheet instead (scripts/gallery.sh).
using Blocktide.ArtGen;

if (args.Length > 1 && args[0] == "sheet")
{
    var font = Path.Combine("assets", "Fonts", "MPLUSRounded1c-Bold.ttf");
    ContactSheet.Write(args[1], args[2..], font);
    Console.WriteLine($"Wrote a contact sheet of {args.Length - 2} screenshots to {args[1]}");
    return;
}

const int Cell = 130;
const int Icon = 100;

var root = Path.GetFullPath(args.Length > 0 ? args[0] : Path.Combine("assets", "Textures"));
var output = new PngOutput(root);

foreach (var (name, paint) in Catalogue.Cells())
    output.Write("Block/" + name, Cell, Cell, Pieces.Size, paint);
foreach (var (name, paint) in Catalogue.BigCells())
    output.Write("Block/" + name, 2 * Cell, 2 * Cell, Pieces.Size, paint);
foreach (var (name, paint) in Catalogue.Sheets())
    output.WriteSheet("Block/" + name, Cell, Pieces.Size, paint);
foreach (var (name, paint) in Catalogue.Previews())
    output.Write("Preview/" + name, Icon, Icon, Pieces.Size, paint);
output.Write("Block_S/Gift", Cell, Cell, Pieces.Size, Catalogue.GiftShadow);
foreach (var (name, width, height, paint) in FrameArt.Pieces())
    output.Write("Frame/" + name, width, height, width, paint);

foreach (var (name, width, height, paint) in Interface.Pieces())
    output.Write("Ui/" + name, width, height, width, paint);
foreach (var (name, width, height, paint) in Particles.Pieces())
    output.Write("Fx/" + name, width, height, width, paint);
foreach (var (name, paint) in IconArt.Glyphs())
    output.Write("Icons/" + name, 96, 96, 96, paint);
foreach (var (name, paint) in IconArt.Tokens())
    output.Write("Lib/" + name, 128, 128, 128, paint);
foreach (var (name, paint) in Backgrounds.Pictures())
    output.Write("Background/" + name, Backgrounds.Width, Backgrounds.Height, Backgrounds.Width, paint);
var displayFont = Path.Combine(root, "..", "Fonts", "MPLUSRounded1c-Bold.ttf");
output.Write("Ui/Logo", Logo.Width, Logo.Height, Logo.Width, k => Logo.Paint(k, displayFont));

Console.WriteLine($"Wrote {output.Written} pictures under {root}");
