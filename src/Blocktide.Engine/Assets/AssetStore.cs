using System.Text;
using Blocktide.Engine.Audio;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Assets;

/// <summary>
/// Assets by path, as the game names them: "Level/Level12" (text), "Textures/Block/Red" (sprite),
/// "Audios/Btn_sfx" (sound), and node templates such as "UIPrefabs/UIGame" or "GamePrefabs/EftBoom",
/// which are builders registered in code. Files live under <see cref="RootFolder"/>.
/// </summary>
public sealed class AssetStore(string? rootFolder)
{
    private static readonly string[] TextExtensions = [".json", ".txt", ""];
    private static readonly string[] AudioExtensions = [".wav", ".ogg"];

    private readonly Dictionary<string, Func<Node>> _builders = new(StringComparer.Ordinal);
    /// <summary>How many of the pictures asked for last are kept loaded whether or not anything shows them.</summary>
    public const int RecentPicturesKept = 64;

    // Pictures read from files are held only while something uses them (a closed screen's go with it, once the
    // collector has been by) and while they are among the last ones asked for; those made in code are kept.
    private readonly Dictionary<string, WeakReference<Sprite>> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _madeInCode = new(StringComparer.Ordinal);
    private readonly Sprite?[] _recent = new Sprite?[RecentPicturesKept];
    private int _nextRecent;
    private readonly Dictionary<string, IAudioClip> _clips = new(StringComparer.Ordinal);

    /// <summary>The game's read-only data folder; null when the world runs without files.</summary>
    public string? RootFolder { get; } = rootFolder;

    /// <summary>Where textures come from; without one, sprites are blank stand-ins of the PNG's size.</summary>
    public IRenderBackend? Renderer { get; set; }

    public IAudioBackend? Audio { get; set; }

    // ---- templates ----

    /// <summary>Registers the builder of a node template; a later registration replaces an earlier one.</summary>
    public void RegisterBuilder(string path, Func<Node> build) => _builders[path] = build;

    public bool HasBuilder(string path) => _builders.ContainsKey(path);

    /// <summary>Builds a new instance of a template, named after the template plus "(Clone)".</summary>
    public Node Instantiate(string path, Node? parent = null)
    {
        if (!_builders.TryGetValue(path, out var build))
            throw new AssetNotFoundException(path, "no template registered");
        var node = build();
        node.Name = LastSegment(path) + "(Clone)";
        if (parent != null) node.SetParent(parent, worldPositionStays: false);
        return node;
    }

    // ---- files ----

    /// <summary>Full path of a file under the data folder; the path uses '/' whatever the platform.</summary>
    public string FullPath(string relativePath) =>
        System.IO.Path.Combine(RootFolder ?? "", relativePath.Replace('/', System.IO.Path.DirectorySeparatorChar));

    public bool TryLoadText(string path, out string text)
    {
        text = "";
        var file = TextFile(path);
        if (file == null) return false;
        text = ReadText(file);
        return true;
    }

    /// <summary>
    /// The names of the text assets directly in <paramref name="folder"/> ("Level" gives "Level1", "Level2", ...),
    /// from one listing of the folder, without opening a file; none when the folder is missing.
    /// </summary>
    public HashSet<string> TextNamesIn(string folder)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        var directory = FullPath(folder);
        if (RootFolder == null || !Directory.Exists(directory)) return names;
        foreach (var file in Directory.EnumerateFiles(directory))
        {
            var extension = System.IO.Path.GetExtension(file);
            if (Array.IndexOf(TextExtensions, extension) < 0) continue;
            names.Add(System.IO.Path.GetFileNameWithoutExtension(file));
        }
        return names;
    }

    /// <summary>Whether a text asset exists, without reading it.</summary>
    public bool HasText(string path) => TextFile(path) != null;

    private string? TextFile(string path)
    {
        if (RootFolder == null) return null;
        foreach (var ext in TextExtensions)
        {
            var file = FullPath(path + ext);
            if (File.Exists(file)) return file;
        }
        return null;
    }

    // Reads what File.ReadAllText reads, without its stream and buffers in the common case: UTF-8, with or
    // without its byte order mark. A file marked as UTF-16 or UTF-32 is left to File.ReadAllText.
    private static string ReadText(string file)
    {
        var bytes = File.ReadAllBytes(file);
        if (bytes is [0xFE, 0xFF, ..] or [0xFF, 0xFE, ..] or [0, 0, 0xFE, 0xFF, ..]) return File.ReadAllText(file);
        var start = bytes is [0xEF, 0xBB, 0xBF, ..] ? 3 : 0;
        return Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
    }

    /// <summary>Reads a text asset ("Level/Level3" finds Level/Level3.json or .txt).</summary>
    public string LoadText(string path) =>
        TryLoadText(path, out var text) ? text : throw new AssetNotFoundException(path);

    public bool HasSprite(string path)
    {
        lock (_sprites) if (_madeInCode.ContainsKey(path)) return true;
        return File.Exists(FullPath(path + ".png"));
    }

    /// <summary>
    /// Loads "Textures/..." as one sprite from its PNG; the same sprite for the same path while it is in use or among
    /// the <see cref="RecentPicturesKept"/> asked for last, else read again. Pictures may be loaded from a worker
    /// thread while the drawing thread loads others (the game reads the board's pictures that way while it starts).
    /// </summary>
    public Sprite LoadSprite(string path)
    {
        lock (_sprites)
        {
            if (_madeInCode.TryGetValue(path, out var made)) return made;
            if (!_sprites.TryGetValue(path, out var held) || !held.TryGetTarget(out var sprite))
            {
                var file = FullPath(path + ".png");
                if (RootFolder == null || !File.Exists(file)) throw new AssetNotFoundException(path);
                var texture = Renderer?.LoadTexture(file) ?? PngInfo.BlankTexture(file);
                sprite = new Sprite(LastSegment(path), texture);
                _sprites[path] = new WeakReference<Sprite>(sprite);
            }
            _recent[_nextRecent] = sprite;
            _nextRecent = (_nextRecent + 1) % RecentPicturesKept;
            return sprite;
        }
    }

    /// <summary>Adds a sprite made in code under a path, so it can be loaded like a file; it stays loaded.</summary>
    public void RegisterSprite(string path, Sprite sprite)
    {
        lock (_sprites) _madeInCode[path] = sprite;
    }

    public IAudioClip LoadAudio(string path)
    {
        if (_clips.TryGetValue(path, out var cached)) return cached;
        foreach (var ext in AudioExtensions)
        {
            var file = FullPath(path + ext);
            if (RootFolder == null || !File.Exists(file)) continue;
            var clip = Audio?.LoadClip(file) ?? new SilentClip(LastSegment(path));
            _clips[path] = clip;
            return clip;
        }
        throw new AssetNotFoundException(path);
    }

    private static string LastSegment(string path) => path[(path.LastIndexOf('/') + 1)..];

    private sealed record SilentClip(string Name) : IAudioClip
    {
        public float Length => 0;
    }
}
