using System.Text.Json;
using SkiaSharp;

namespace Blocktide.ArtGen;

/// <summary>Renders pictures and writes them as PNG files (and sheet frame lists) under the output folder.</summary>
internal sealed class PngOutput(string root)
{
    public int Written { get; private set; }

    /// <summary>
    /// Draws <paramref name="paint"/> into a w x h image, scaled so that <paramref name="designSize"/> design units span
    /// the image's width.
    /// </summary>
    public void Write(string relativePath, int width, int height, float designSize, Action<SKCanvas> paint)
    {
        var file = Path.Combine(root, relativePath + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, Render(width, height, designSize, paint));
        Written++;
    }

    /// <summary>The PNG bytes of <paramref name="paint"/> drawn as <see cref="Write"/> draws it.</summary>
    public static byte[] Render(int width, int height, float designSize, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / designSize);
        paint(canvas);
        canvas.Flush();
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// A sheet of <paramref name="count"/> frames of <paramref name="cell"/> pixels, <paramref name="columns"/> to a
    /// row, frame i drawn by <paramref name="paint"/> in the pieces' design square; and its frame list.
    /// </summary>
    public void WriteGrid(string relativePath, int count, int columns, int cell, float designSize, Action<SKCanvas, int> paint)
    {
        var rows = (count + columns - 1) / columns;
        Write(relativePath, columns * cell, rows * cell, columns * designSize, canvas =>
        {
            for (var i = 0; i < count; i++)
            {
                canvas.Save();
                canvas.Translate(i % columns * designSize, i / columns * designSize);
                paint(canvas, i);
                canvas.Restore();
            }
        });
        var name = Path.GetFileName(relativePath);
        var frames = Enumerable.Range(0, count)
            .Select(i => new { name = $"{name}_{i}", x = i % columns * cell, y = i / columns * cell, width = cell, height = cell });
        WriteJson(relativePath + ".sheet.json", new { frames });
    }

    /// <summary>The symbols of a strip picture in order, beside it as "*.order.json".</summary>
    public void WriteOrder(string relativePath, IEnumerable<string> symbols) =>
        WriteJson(relativePath + ".order.json", new { symbols });

    private void WriteJson(string relativeFile, object value)
    {
        var json = JsonSerializer.Serialize(value, new JsonSerializerOptions { WriteIndented = true });
        File.WriteAllText(Path.Combine(root, relativeFile), json + "\n");
    }

    /// <summary>A 2 x 2 sheet and its frame list, frames in part order top-left, top-right, bottom-left, bottom-right.</summary>
    public void WriteSheet(string relativePath, int cell, float designSize, Action<SKCanvas> paint)
    {
        Write(relativePath, 2 * cell, 2 * cell, designSize, paint);
        var name = Path.GetFileName(relativePath);
        var frames = new[] { (0, 0), (cell, 0), (0, cell), (cell, cell) }
            .Select((p, i) => new { name = $"{name}_{i}", x = p.Item1, y = p.Item2, width = cell, height = cell });
        WriteJson(relativePath + ".sheet.json", new { frames });
    }

    /// <summary>
    /// One picture of columns x rows cells, drawn in pixels, written as one sheet whose frames are its cells in
    /// reading order (name_0, name_1, ...); <paramref name="shadow"/> draws it as a flat grey silhouette.
    /// </summary>
    public void WriteTiles(string relativePath, int cell, int columns, int rows, Action<SKCanvas> paint, bool shadow = false)
    {
        Write(relativePath, columns * cell, rows * cell, columns * cell, c => Silhouette(c, paint, shadow));
        var name = Path.GetFileName(relativePath);
        var frames = Enumerable.Range(0, columns * rows)
            .Select(i => new { name = $"{name}_{i}", x = i % columns * cell, y = i / columns * cell, width = cell, height = cell });
        var json = JsonSerializer.Serialize(new { frames }, new JsonSerializerOptions { WriteIndented = true });
        File.WriteAllText(Path.Combine(root, relativePath + ".sheet.json"), json + "\n");
    }

    /// <summary>The cells of one picture as separate files name0, name1, ... in reading order.</summary>
    public void WriteTileFiles(string relativePath, int cell, int columns, int rows, Action<SKCanvas> paint)
    {
        for (var i = 0; i < columns * rows; i++)
        {
            var (x, y) = (i % columns * cell, i / columns * cell);
            Write(relativePath + i, cell, cell, cell, c =>
            {
                c.Translate(-x, -y);
                paint(c);
            });
        }
    }

    private static void Silhouette(SKCanvas canvas, Action<SKCanvas> paint, bool shadow)
    {
        if (!shadow)
        {
            paint(canvas);
            return;
        }
        using var grey = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(0x9A, 0x92, 0x8C, 0xB0), SKBlendMode.SrcIn) };
        canvas.SaveLayer(grey);
        paint(canvas);
        canvas.Restore();
    }
}
