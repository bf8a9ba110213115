/*
 * Paints a fixed list of reward pictures through the PngOutput it is handed, which also creates
 * folders and counts the files. Single pictures are mostly drawn in Pieces.Size units and scaled
 * to the icon size, while the large or oblong ones pass their pixel width as design size and are
 * drawn at scale 1. Pictures cut into pieces go out either as one sheet with a frame list or as
 * separate numbered files.
 */
namespace Blocktide.ArtGen;

/// <summary>
/// Writes the pictures of the puzzle event, the redeem screens, the free prop offer and the notice under their
/// asset folders (the puzzle pieces themselves and the prize sheets of the spin and box come from the prize art).
/// </summary>
internal static class RewardCatalogue
{
    private const int Icon = 130;
    private const int SetPiece = 64;
    private const int PhonePiece = 88;

    public static void WriteAll(PngOutput output)
    {
        // Here the number passed to the painter is the one in the file name, 1 to 10.
        for (var i = 1; i <= 10; i++)
        {
            var number = i;
            output.Write("Lib/MateriaChip" + i, Icon, Icon, Pieces.Size, c => CollectionArt.MateriaChip(c, number));
        }
        output.Write("Lib/Random", Icon, Icon, Pieces.Size, c => CollectionArt.Materia(c, 0));

        // Watches and jewellery: one picture cut into 8 x 4 pieces, collected and as a shadow.
        void Watch(SkiaSharp.SKCanvas c) => CollectionArt.Watch(c, 8 * SetPiece, 4 * SetPiece);
        // Both painters fill 512 x 256 pixels, which must match the 8 x 4 cells of 64 passed below
        // or the frames would cut the picture in the wrong places.
        void Jewellery(SkiaSharp.SKCanvas c) => CollectionArt.Jewellery(c, 8 * SetPiece, 4 * SetPiece);
        output.WriteTiles("Other/shoubiao", SetPiece, 8, 4, Watch);
        // The same painter with shadow set keeps the silhouette's outline and frames in step with
        // the collected picture.
        output.WriteTiles("Other/watchShadow", SetPiece, 8, 4, Watch, shadow: true);
        output.WriteTiles("Other/shoushi", SetPiece, 8, 4, Jewellery);
        output.WriteTiles("Other/jewelryShadow", SetPiece, 8, 4, Jewellery, shadow: true);

        // Writes Back0 to Back14 by painting the whole 264 x 440 phone once per tile, shifted;
        // tile 4 starts at x 88, y 88.
        output.WriteTileFiles("Redeem/Phone/Back", PhonePiece, 3, 5, c => CollectionArt.Phone(c, 3 * PhonePiece, 5 * PhonePiece, front: false));
        output.WriteTileFiles("Redeem/Phone/Front", PhonePiece, 3, 5, c => CollectionArt.Phone(c, 3 * PhonePiece, 5 * PhonePiece, front: true));

        output.Write("Redeem/Dollor", Icon, Icon, Pieces.Size, Pieces.Dollar);
        output.Write("Redeem/Dollor1", Icon, Icon, Pieces.Size, Pieces.Dollar);
        output.Write("Redeem/Coin", Icon, Icon, Pieces.Size, Pieces.Coin);
        output.Write("Redeem/Coin1", Icon, Icon, Pieces.Size, Pieces.Coin);
        output.Write("Redeem/Amazon", Icon, Icon, Pieces.Size, CollectionArt.Card);
        output.Write("Redeem/PiggyBank", Icon, Icon, Pieces.Size, CollectionArt.PiggyBank);
        // The same phone painter is given 130 x 260 here, so it has to lay itself out from the
        // size it receives.
        output.Write("Redeem/PhoneChip", Icon, 2 * Icon, Icon, c => CollectionArt.Phone(c, Icon, 2 * Icon, front: true));
        output.Write("Redeem/Watch", 2 * Icon, Icon, 2 * Icon, c => CollectionArt.Watch(c, 2 * Icon, Icon));
        output.Write("Redeem/Jewlry", 2 * Icon, Icon, 2 * Icon, c => CollectionArt.Jewellery(c, 2 * Icon, Icon));
        output.Write("Redeem/Empty", Icon, Icon, Pieces.Size, Pieces.Reward);
        output.Write("Redeem/HistoryCard", Icon, Icon, Pieces.Size, CollectionArt.Card);
        output.Write("Redeem/HistoryCash", Icon, Icon, Pieces.Size, Pieces.Dollar);

        output.Write("FreeProp/Gift", Icon, Icon, Pieces.Size, CollectionArt.FreeGift);
        output.Write("Risk/Notice", 520, 360, 520, c => CollectionArt.Notice(c, 520, 360, fun: true));
        output.Write("Risk/NoFun", 520, 360, 520, c => CollectionArt.Notice(c, 520, 360, fun: false));
        output.Write("Materia/Bubble", Icon, Icon, Pieces.Size, CollectionArt.Bubble);
        // Smaller in pixels but still drawn in Pieces.Size units, so Write does the shrinking.
        output.Write("Materia/Tick", 64, 64, Pieces.Size, CollectionArt.Tick);
    }
}
