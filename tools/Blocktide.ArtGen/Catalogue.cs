/*
 * Maps sprite names to the code that paints them. Each list yields pairs of a name and a painter,
 * and nothing is drawn until the caller invokes the painter. Lambdas fit the differing parameters
 * of the Pieces methods to the one-canvas shape the caller expects. Cells, BigCells and Sheets
 * feed the same folder, so a name must not recur among them. The private helpers at the end fix
 * the colours of gifts and crates, so a board sprite and its goal icon match.
 */
using SkiaSharp;

namespace Blocktide.ArtGen;

/// <summary>Which picture each asset file gets.</summary>
internal static class Catalogue
{
    /// <summary>
    /// Shared by the plain and rainbow balloons in both Cells and Previews, so a change here
    /// reaches the board and the goal icons together.
    /// </summary>
    private static readonly SKColor BalloonLight = new(0xFF, 0xFF, 0xFF);
    private static readonly SKColor BalloonDark = new(0x9C, 0xAA, 0xBC);
    private static readonly SKColor JellyLight = new(0xFF, 0xC8, 0xE4);
    private static readonly SKColor JellyDark = new(0xF0, 0x5A, 0xA8);
    /// <summary>
    /// The large gift has its own box colours, while the small one borrows red and gold from the
    /// palette.
    /// </summary>
    private static readonly SKColor BigGift = new(0x26, 0xB8, 0xC0);
    private static readonly SKColor BigGiftDark = new(0x0E, 0x6E, 0x7C);

    /// <summary>The single cell sprites of "Textures/Block/", drawn at one cell.</summary>
    public static IEnumerable<(string Name, Action<SKCanvas> Paint)> Cells()
    {
        // Each pass has its own col, so a painter kept for later still draws its own colour. A
        // colour yields eight sprites: names that start with the colour are blocks, and names that
        // end with it are other objects tinted to match.
        foreach (var col in Palette.Colors)
        {
            var c = col.Name;
            yield return (c, k => Pieces.Block(k, col));
            // The inner painter is handed to Pieces.Block, which makes this a block with a rocket
            // on it rather than the bare rocket of "Rocket_H".
            yield return (c + "_Rocket", k => Pieces.Block(k, col, b => Pieces.Rocket(b, true)));
            yield return (c + "_Boom", k => Pieces.Block(k, col, Pieces.Bomb));
            // Passes null where "ColorBall_" plus the colour passes col: here the colour belongs
            // to the block, there to the ball.
            yield return (c + "_ColorBall", k => Pieces.Block(k, col, b => Pieces.ColorBall(b, null)));
            yield return ("Balloon_" + c, k => Pieces.Balloon(k, col.Light, col.Dark));
            yield return ("Wood_" + c, k => PaintedCrate(k, col, locked: false));
            yield return ("WoodLock_" + c, k => PaintedCrate(k, col, locked: true));
            yield return ("ColorBall_" + c, k => Pieces.ColorBall(k, col));
        }
        yield return ("Balloon", k => Pieces.Balloon(k, BalloonLight, BalloonDark));
        yield return ("Wood", k => WoodCrate(k, rainbow: false, locked: false));
        yield return ("WoodLock", k => WoodCrate(k, rainbow: false, locked: true));
        yield return ("Duck", Pieces.Duck);
        yield return ("Jelly", k => Pieces.Jelly(k, JellyLight, JellyDark));
        yield return ("Gift", SmallGift);
        yield return ("Chain", Pieces.Chain);
        yield return ("Rocket_H", k => Pieces.Rocket(k, true));
        yield return ("Rocket_V", k => Pieces.Rocket(k, false));
        yield return ("Boom", Pieces.Bomb);
        yield return ("ColorWood", k => WoodCrate(k, rainbow: true, locked: false));
        yield return ("ColorBalloon", k => Pieces.Balloon(k, BalloonLight, BalloonDark, rainbow: true));
        yield return ("Shell", k => Pieces.Shell(k, open: false));
        yield return ("Shell2", k => Pieces.Shell(k, open: true));
        yield return ("Fan_Ex", k => Pieces.Fan(k, blades: true));
        yield return ("Fan", k => Pieces.Fan(k, blades: false));
        yield return ("Octopus", Pieces.Octopus);
        yield return ("Jelly_Purple", k => Pieces.Jelly(k, Palette.Purple.Light, Palette.Purple.Dark));
        // Painted without the damage or stage number that Sheets passes for its numbered mushrooms
        // and fruits.
        yield return ("Mushroom", k => Pieces.Mushroom(k));
        yield return ("Fruit", k => Pieces.Fruit(k));
        yield return ("Dollar", Pieces.Dollar);
        yield return ("Coin", Pieces.Coin);
        yield return ("Reward", Pieces.Reward);
    }

    /// <summary>Whole-block sprites of "Textures/Block/" that cover a 2 x 2 block.</summary>
    public static IEnumerable<(string Name, Action<SKCanvas> Paint)> BigCells()
    {
        // The same painter serves "Duck_Big" in Sheets and "Duck_BP" in Previews, so the three
        // pictures change together.
        yield return ("Duck_B", Pieces.BigDuck);
        yield return ("Gift_B", k => LargeGift(k, 0));
    }

    /// <summary>The 2 x 2 sheets of "Textures/Block/", drawn over four cells.</summary>
    public static IEnumerable<(string Name, Action<SKCanvas> Paint)> Sheets()
    {
        for (var stage = 1; stage <= 3; stage++)
        {
            // Stage numbers in the names start at 1 and damage at 0, so "Snail1" is undamaged and
            // "Snail3" has damage 2. The copy inside the loop matters too: a for variable is
            // shared by all passes, so painters that captured stage and ran after the loop would
            // see 4.
            var damage = stage - 1;
            yield return ($"Snail{stage}", k => Snail.Draw(k, damage));
        }
        yield return ("Duck_Big", Pieces.BigDuck);
        for (var stage = 1; stage <= 3; stage++)
        {
            var damage = stage - 1;
            yield return ($"Gift_Big{stage}", k => LargeGift(k, damage));
        }
        for (var stage = 1; stage <= 3; stage++)
        {
            var damage = stage - 1;
            yield return ($"Mushroom{stage}", k => Pieces.Mushroom(k, damage));
        }
        for (var stage = 1; stage <= 7; stage++)
        {
            // Copied for the same capture reason, but not lowered by one: Fruit receives the stage
            // itself, 1 to 7.
            var s = stage;
            yield return ($"Fruit{stage}", k => Pieces.Fruit(k, s));
        }
    }

    /// <summary>The goal icons of "Textures/Preview/".</summary>
    public static IEnumerable<(string Name, Action<SKCanvas> Paint)> Previews()
    {
        // Goal icons reuse the board painters with a "_P" style suffix, so an icon follows its
        // sprite when the painter changes.
        foreach (var col in Palette.Colors)
            yield return (col.Name + "_P", k => Pieces.Block(k, col));
        yield return ("Wood_P", k => WoodCrate(k, rainbow: false, locked: false));
        yield return ("ColorWood_P", k => WoodCrate(k, rainbow: true, locked: false));
        yield return ("Balloon_P", k => Pieces.Balloon(k, BalloonLight, BalloonDark));
        yield return ("ColorBalloon_P", k => Pieces.Balloon(k, BalloonLight, BalloonDark, rainbow: true));
        yield return ("Chain_P", Pieces.Chain);
        yield return ("Jelly_P", k => Pieces.Jelly(k, JellyLight, JellyDark));
        yield return ("Gift_P", SmallGift);
        yield return ("Duck_P", Pieces.Duck);
        // Painted with blades, so this icon matches "Fan_Ex" rather than "Fan".
        yield return ("Fan_P", k => Pieces.Fan(k, blades: true));
        yield return ("Fruit_P", k => Pieces.Fruit(k));
        yield return ("Shell_P", k => Pieces.Shell(k, open: false));
        yield return ("Octopus_P", Pieces.Octopus);
        yield return ("Jelly_PP", k => Pieces.Jelly(k, Palette.Purple.Light, Palette.Purple.Dark));
        yield return ("Duck_BP", Pieces.BigDuck);
        yield return ("Gift_BP", k => LargeGift(k, 0));
    }

    /// <summary>The gift's shadow in "Textures/Block_S/".</summary>
    public static void GiftShadow(SKCanvas k)
    {
        // SrcIn keeps the layer's coverage and replaces its colour: an opaque gift pixel becomes
        // black at alpha 110, a half-transparent one about 55.
        using var layer = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(0, 0, 0, 110), SKBlendMode.SrcIn) };
        // The gift is gathered in a layer first and the filter acts once, on Restore. Filtering
        // each shape separately would darken the shadow wherever shapes overlap.
        k.SaveLayer(layer);
        SmallGift(k);
        k.Restore();
    }

    private static void SmallGift(SKCanvas k) => Pieces.Gift(k, Palette.Red.Base, Palette.Red.Dark, Palette.Gold, Palette.GoldDark);

    /// <summary>
    /// Damage 0 is the intact gift, used by "Gift_B", "Gift_BP" and "Gift_Big1"; Sheets goes up to
    /// 2.
    /// </summary>
    private static void LargeGift(SKCanvas k, int damage) =>
        Pieces.Gift(k, BigGift, BigGiftDark, new SKColor(0xFF, 0x8C, 0xC0), new SKColor(0xC8, 0x3A, 0x80), damage);

    private static void WoodCrate(SKCanvas k, bool rainbow, bool locked) =>
        Pieces.Crate(k, Palette.WoodLight, Palette.Wood, Palette.WoodDark, rainbow, locked);

    /// <summary>
    /// Wood tones are mixed into the light and base shades so the crate still reads as wood, while
    /// the dark shade stays the pure block colour.
    /// </summary>
    private static void PaintedCrate(SKCanvas k, BlockColor col, bool locked) =>
        Pieces.Crate(k, Draw.Mix(col.Light, Palette.WoodLight, 0.3f), Draw.Mix(col.Base, Palette.Wood, 0.25f), col.Dark, false, locked);
}
