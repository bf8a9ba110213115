using Blocktide.Game.Frame;
using System.Text.Json;
using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Engine.Rendering;

namespace Blocktide.Game.Board;

/// <summary>
/// The board's picture tables, loaded once at start-up: cell sprites and multi-cell sheets from "Textures/Block/",
/// the gift shadow from "Textures/Block_S/" and goal icons from "Textures/Preview/", each under its entry name.
/// </summary>
public static partial class CTextureLib
{
    private const string BlockFolder = "Textures/Block/";
    private const string ShadowFolder = "Textures/Block_S/";
    private const string PreviewFolder = "Textures/Preview/";

    private static readonly string[] ColorNames = ["Red", "Yellow", "Blue", "Green", "Purple"];

    /// <summary>Every single cell sprite, by entry name (which is also its file name).</summary>
    public static IReadOnlyList<string> CellEntries { get; } =
    [
        .. ColorNames.SelectMany(c => new[]
        {
            c, c + "_Rocket", c + "_Boom", c + "_ColorBall", "Balloon_" + c, "Wood_" + c, "WoodLock_" + c, "ColorBall_" + c,
        }),
        "Balloon", "Wood", "WoodLock", "Duck", "Jelly", "Gift", "Chain", "Rocket_H", "Rocket_V", "Boom", "ColorWood",
        "ColorBalloon", "Shell", "Shell2", "Fan_Ex", "Fan", "Octopus", "Jelly_Purple", "Duck_B", "Gift_B", "Mushroom",
        "Fruit", "Dollar", "Coin", "Reward",
    ];

    /// <summary>Every multi-cell sheet: four frames each, in part order top-left, top-right, bottom-left, bottom-right.</summary>
    public static IReadOnlyList<string> SheetEntries { get; } =
    [
        "Snail1", "Snail2", "Snail3", "Duck_Big", "Gift_Big1", "Gift_Big2", "Gift_Big3", "Mushroom1", "Mushroom2",
        "Mushroom3", "Fruit1", "Fruit2", "Fruit3", "Fruit4", "Fruit5", "Fruit6", "Fruit7",
    ];

    /// <summary>Every goal icon, by entry name (which is also its file name).</summary>
    public static IReadOnlyList<string> PreviewEntries { get; } =
    [
        .. ColorNames.Select(c => c + "_P"),
        "Wood_P", "ColorWood_P", "Balloon_P", "ColorBalloon_P", "Chain_P", "Jelly_P", "Gift_P", "Duck_P", "Fan_P",
        "Fruit_P", "Shell_P", "Octopus_P", "Jelly_PP", "Duck_BP", "Gift_BP",
    ];

    private static readonly Dictionary<string, Sprite> Entries = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Sprite[]> Sheets = new(StringComparer.Ordinal);
    // The load running on a worker thread, until a lookup has waited for it.
    private static volatile Task? _loading;

    /// <summary>Loads every entry from the world's assets; missing or unreadable ones are logged and left out.</summary>
    public static void Init()
    {
        FinishLoading();
        Load();
    }

    /// <summary>
    /// Loads the entries on a worker thread, for a start-up whose first frame shows none of them; the first lookup
    /// waits for the load if it is still running.
    /// </summary>
    public static void StartLoading()
    {
        FinishLoading();
        _loading = Task.Run(Load);
    }

    /// <summary>Waits for a load started by <see cref="StartLoading"/>, if one is running.</summary>
    public static void FinishLoading()
    {
        if (_loading is not { } loading) return;
        loading.GetAwaiter().GetResult();
        _loading = null;
    }

    private static void Load()
    {
        Entries.Clear();
        Sheets.Clear();
        var missing = new List<string>();
        foreach (var name in CellEntries) Add(name, BlockFolder + name, missing);
        foreach (var name in PreviewEntries) Add(name, PreviewFolder + name, missing);
        Add("Gift_S", ShadowFolder + "Gift", missing);
        foreach (var name in SheetEntries) AddSheet(name, BlockFolder + name, missing);
        if (missing.Count > 0) Log.Error("Missing board sprites: " + string.Join(", ", missing));
    }

    /// <summary>A cell sprite, shadow or goal icon by entry name ("Wood_Green", "Gift_S", "Jelly_PP"), or null.</summary>
    public static Sprite? GetEntry(string name)
    {
        FinishLoading();
        return Entries.GetValueOrDefault(name);
    }

    /// <summary>The frames of a multi-cell sheet ("Fruit2"), indexed by part; empty when the sheet is missing.</summary>
    public static IReadOnlyList<Sprite> GetSheet(string name)
    {
        FinishLoading();
        return Sheets.TryGetValue(name, out var frames) ? frames : [];
    }

    private static void Add(string name, string path, List<string> missing)
    {
        if (TryLoad(path, out var sprite))
            Entries[name] = sprite.Name == name ? sprite : new Sprite(name, sprite.Texture, sprite.PixelRect);
        else
            missing.Add(path);
    }

    private static void AddSheet(string name, string path, List<string> missing)
    {
        if (!TryLoad(path, out var sheet) || !World.Assets.TryLoadText(SpriteSheetFile.FramesPath(path), out var frames))
        {
            missing.Add(path);
            return;
        }
        try
        {
            Sheets[name] = SpriteSheetFile.Cut(sheet, frames);
        }
        catch (JsonException e)
        {
            missing.Add($"{path} (bad frame list: {e.Message})");
        }
    }

    private static bool TryLoad(string path, out Sprite sprite)
    {
        sprite = null!;
        if (!World.Assets.HasSprite(path)) return false;
        try
        {
            sprite = World.Assets.LoadSprite(path);
            return true;
        }
        catch (Exception e) when (e is AssetNotFoundException or InvalidDataException or IOException)
        {
            return false;
        }
    }
}
