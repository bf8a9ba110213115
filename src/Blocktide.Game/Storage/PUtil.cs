using Blocktide.Engine;
using Blocktide.Engine.Storage;

namespace Blocktide.Game.Storage;

/// <summary>
/// The game's utility singleton beside the settings store: typed local storage in enciphered files,
/// the game's read-only data files, small file operations, the network check and the vibrator.
/// The composition sets <see cref="PersistentDataPath"/> and <see cref="vibrator"/>.
/// </summary>
public sealed partial class PUtil
{
    private static PUtil? s_Instance;

    private readonly Dictionary<string, object?> m_ConfigDataDictionary = new(StringComparer.Ordinal);
    private string? _persistentDataPath;

    private PUtil() { }

    public static PUtil Instance => s_Instance ??= new PUtil();

    /// <summary>The writable data folder holding the local storage files; the player's data folder unless set.</summary>
    public string PersistentDataPath
    {
        get => _persistentDataPath ??= DataFolders.Resolve();
        set
        {
            _persistentDataPath = Path.GetFullPath(value);
            Directory.CreateDirectory(_persistentDataPath);
        }
    }

    /// <summary>The game's read-only data folder: the assets folder of the world.</summary>
    public string StreamingAssetsPath => World.Assets.RootFolder ?? "";

    /// <summary>The folder the game runs from.</summary>
    public string DataPath => AppContext.BaseDirectory;

    /// <summary>Forgets the singleton, the local storage cache and the cipher key.</summary>
    internal static void Reset()
    {
        s_Instance = null;
        LocalStorage.Clear();
        Crypto.Reset();
    }
}
