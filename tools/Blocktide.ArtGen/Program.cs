// Draws the game's art: cell sprites, 2 x 2 sheets, goal icons, the gift shadow and the border set; the interface
// pieces, particle pictures, icons (glyphs and round tokens of the props and rewards), backgrounds and logo; the
// reward screens' pictures (prizes, reel and multiplier strips, wheel, handle, box, and the puzzle, redeem, free-offer
// and notice pictures); and the application icon of the packages. Regenerate from the repository root with:
//     dotnet run --project tools/Blocktide.ArtGen -- assets/Textures packaging
// With "sheet OUT.png IN.png ..." it lays screenshots out as one contact sheet instead (scripts/gallery.sh).
using Blocktide.ArtGen;

// Two arguments are needed here, so "sheet" alone falls through and is taken as the output
// folder's name. With an output name but no inputs, args[2..] is an empty array.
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
// Files written through this one instance add to the count printed at the end.
var output = new PngOutput(root);
var packaging = Path.GetFullPath(args.Length > 1 ? args[1] : "packaging");

foreach (var (name, paint) in Catalogue.Cells())
    output.Write("Block/" + name, Cell, Cell, Pieces.Size, paint);
foreach (var (name, paint) in Catalogue.BigCells())
    output.Write("Block/" + name, 2 * Cell, 2 * Cell, Pieces.Size, paint);
foreach (var (name, paint) in Catalogue.Sheets())
    output.WriteSheet("Block/" + name, Cell, Pieces.Size, paint);
foreach (var (name, paint) in Catalogue.Previews())
    output.Write("Preview/" + name, Icon, Icon, Pieces.Size, paint);
output.Write("Block_S/Gift", Cell, Cell, Pieces.Size, Catalogue.GiftShadow);
// Passing the width as the design size makes the scale width / width = 1, so these pieces are
// drawn directly in pixels.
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
// The font is looked up beside the output folder: assets/Textures leads to assets/Fonts, and
// another output folder needs its own Fonts sibling.
var displayFont = Path.Combine(root, "..", "Fonts", "MPLUSRounded1c-Bold.ttf");
output.Write("Ui/Logo", Logo.Width, Logo.Height, Logo.Width, k => Logo.Paint(k, displayFont));

// The reward screens.
for (var i = 0; i < PrizeArt.RewardOrder.Count; i++)
    output.Write("Prize/Reward" + i, Cell, Cell, Pieces.Size, PrizeArt.Symbols[PrizeArt.RewardOrder[i]]);
// File names count from 1 but pieces from 0, so Materia1 shows piece 0. The copy gives each lambda
// its own value instead of the shared loop variable.
for (var i = 0; i < 10; i++)
{
    var piece = i;
    output.Write("Lib/Materia" + (i + 1), Cell, Cell, Pieces.Size, k => PrizeArt.Materia(k, piece));
}
// 32 frames at 8 to a row give (32 + 7) / 8 = 4 rows, a 1040 x 520 picture. Frame 9 sits at x 130,
// y 130.
output.WriteGrid("Other/Jewelry", 32, 8, Cell, Pieces.Size, PrizeArt.Jewel);
output.WriteGrid("Other/Watchs", 32, 8, Cell, Pieces.Size, PrizeArt.Watch);
// Strip steps by StripCell in design units, so its 18 cells fill the 130 x 2340 picture exactly
// only while Pieces.Size equals StripCell.
output.Write("Slot/Strip", RewardScreenArt.StripCell, RewardScreenArt.StripCell * RewardScreenArt.StripOrder.Count, Pieces.Size,
    RewardScreenArt.Strip);
// This must follow a Write to the same folder, because Write creates the folder and WriteOrder
// does not.
output.WriteOrder("Slot/Strip", RewardScreenArt.StripOrder);
var multipliersWidth = RewardScreenArt.MultiplierCell * RewardScreenArt.Multipliers.Count;
output.Write("Slot/Multipliers", multipliersWidth, 100, multipliersWidth, RewardScreenArt.MultiplierStrip);
// Using the same Label that the strip is painted with keeps the listed symbols equal to the drawn
// ones, such as "x1.1".
output.WriteOrder("Slot/Multipliers", RewardScreenArt.Multipliers.Select(RewardScreenArt.Label));
// Frames 0 to 3 put the knob at y 40, 125, 210 and 125, so playing them in order pulls the lever
// down and lets it return.
for (var frame = 0; frame < 4; frame++)
{
    var f = frame;
    output.Write("Slot/Handle" + frame, 70, 300, 70, k => RewardScreenArt.Handle(k, f));
}
output.Write("Slot/OnceMore", 380, 110, 380, RewardScreenArt.FreeButton);
output.Write("Slot/Claim", 380, 110, 380, RewardScreenArt.FreeButton);
foreach (var name in new[] { "Show", "RiskShow" })
{
    output.Write($"Slot/{name}0", 2 * Cell, 2 * Cell, Pieces.Size, PrizeArt.CoinPile);
    output.Write($"Slot/{name}1", 2 * Cell, 2 * Cell, Pieces.Size, PrizeArt.DollarStack);
}
// Body, lid and burst all come out at two pixels a unit (200 / 100 and 300 / 150), so they keep
// their relative sizes.
output.Write("Box/Body", 200, 124, 100, RewardScreenArt.BoxBody);
output.Write("Box/Lid", 200, 56, 100, RewardScreenArt.BoxLid);
output.Write("Box/Burst", 300, 300, 150, RewardScreenArt.BoxBurst);
output.Write("Spin/Wheel", 600, 600, 600, RewardScreenArt.Wheel);
output.Write("Spin/Sign", 80, 100, 80, RewardScreenArt.Sign);
// This has the wheel's size and centre, so it can be laid over the wheel without an offset.
output.Write("Spin/Light", 600, 600, 600, RewardScreenArt.WheelLight);
// A 46 x 34 foot becomes 138 x 102 pixels; passing the unscaled width as design size makes Write
// scale the drawing by the same 3.
foreach (var (name, width, height, paint) in MascotArt.Parts())
    output.Write("Mascot/" + name, (int)(width * MascotArt.PixelsPerUnit), (int)(height * MascotArt.PixelsPerUnit), width, paint);
// The creatures share the mascot's pixel density, so changing that constant resizes both sets.
foreach (var (name, width, height, paint) in SeaCreatureArt.Parts())
    output.Write("Characters/" + name, (int)(width * MascotArt.PixelsPerUnit), (int)(height * MascotArt.PixelsPerUnit), width, paint);
RewardCatalogue.WriteAll(output);

// The icon writers don't go through output, so their files are not in the printed count.
AppIcon.WriteTheme(Path.Combine(packaging, "linux", "icons"));
AppIcon.WriteIco(Path.Combine(packaging, "windows", "blocktide.ico"));

Console.WriteLine($"Wrote {output.Written} pictures under {root} and the icon under {packaging}");
