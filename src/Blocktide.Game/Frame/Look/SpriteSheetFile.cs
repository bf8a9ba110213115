using Blocktide.Engine.Json;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;

namespace Blocktide.Game.Frame;

/// <summary>
/// A sprite sheet: "X.png" beside "X.sheet.json", which lists the frames in sheet order as
/// {"frames":[{"name":"X_0","x":0,"y":0,"width":130,"height":130}, ...]}, in pixels from the image's top-left corner.
/// </summary>
internal static class SpriteSheetFile
{
    public static string FramesPath(string sheetPath) => sheetPath + ".sheet";

    /// <summary>Cuts the frames listed in <paramref name="framesText"/> out of the sheet's whole-image sprite.</summary>
    public static Sprite[] Cut(Sprite sheet, string framesText)
    {
        var data = JsonRecords.FromJson(framesText, StartupRecordsJson.Default.SheetData);
        return [.. (data.frames ?? []).Select(f => new Sprite(f.name, sheet.Texture, new RectF(f.x, f.y, f.width, f.height)))];
    }

    internal sealed class SheetData
    {
        public List<FrameData>? frames { get; init; }
    }

    internal sealed class FrameData
    {
        public string name { get; init; } = "";
        public int x { get; init; }
        public int y { get; init; }
        public int width { get; init; }
        public int height { get; init; }
    }
}
