/*
 * Builds one overview picture from many image files. Every input is decoded first, because the
 * largest width and height set the size of every cell. The images are then drawn row by row with
 * captions, and the finished surface is encoded to the output path.
 */
using SkiaSharp;

namespace Blocktide.ArtGen;

/// <summary>Lays screenshots out in a grid, each scaled down and captioned with its file name, as one PNG.</summary>
internal static class ContactSheet
{
    private const int Columns = 8;
    private const float Scale = 0.25f;
    private const int Gap = 16;
    private const int CaptionHeight = 34;

    public static void Write(string output, IReadOnlyList<string> inputs, string fontFile)
    {
        // The list must not be empty, since Max throws on no items, and each file must decode,
        // since Decode returns null otherwise.
        var images = inputs.Select(path => (Name: Path.GetFileNameWithoutExtension(path), Bitmap: SKBitmap.Decode(path))).ToList();
        var cellWidth = (int)(images.Max(i => i.Bitmap.Width) * Scale);
        var cellHeight = (int)(images.Max(i => i.Bitmap.Height) * Scale);
        var columns = Math.Min(Columns, images.Count);
        // Rounds up: ten images in eight columns give (10 + 7) / 8 = 2 rows.
        var rows = (images.Count + columns - 1) / columns;
        var width = columns * (cellWidth + Gap) + Gap;
        var height = rows * (cellHeight + CaptionHeight + Gap) + Gap;
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x20, 0x24, 0x30));
        using var typeface = File.Exists(fontFile) ? SKTypeface.FromFile(fontFile) : SKTypeface.Default;
        using var font = new SKFont(typeface, 22);
        using var ink = Draw.Fill(SKColors.White);
        using var sampling = new SKPaint { IsAntialias = true };
        for (var i = 0; i < images.Count; i++)
        {
            var (name, bitmap) = images[i];
            var x = Gap + i % columns * (cellWidth + Gap);
            var y = Gap + i / columns * (cellHeight + CaptionHeight + Gap);
            using var image = SKImage.FromBitmap(bitmap);
            canvas.DrawImage(image, new SKRect(x, y, x + bitmap.Width * Scale, y + bitmap.Height * Scale),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), sampling);
            canvas.DrawText(name, x + cellWidth / 2f, y + cellHeight + 26, SKTextAlign.Center, font, ink);
            bitmap.Dispose();
        }
        using var snapshot = surface.Snapshot();
        using var data = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        // The full path gives a bare file name a directory; CreateDirectory would reject an empty
        // one.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
        using var stream = File.Create(output);
        data.SaveTo(stream);
    }
}
