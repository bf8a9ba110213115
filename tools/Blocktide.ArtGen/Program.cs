// Draws the placeholder art: cell sprites, 2 x 2 sheets, goal icons, the gift shadow, the border set and the
// reward features' pictures (puzzle pieces, props, collected prizes, redeem and shop icons).
// Regenerate from the repository root with:
//     dotnet run --project tools/Blocktide.ArtGen -- assets/Textures
using Blocktide.ArtGen;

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

RewardCatalogue.WriteAll(output);

Console.WriteLine($"Wrote {output.Written} pictures under {root}");
