using System.Security.Cryptography;
using System.Text.Json;
using Blocktide.Engine;
using Blocktide.Engine.Storage;

namespace Blocktide.Game.Storage;

public sealed partial class PUtil
{
    /// <summary>
    /// Typed values kept one per file ("ls_" + key + ".json", enciphered) in the persistent data folder,
    /// with an in-memory cache of the values read.
    /// </summary>
    public static class LocalStorage
    {
        private static readonly Dictionary<string, object?> m_Cache = new(StringComparer.Ordinal);

        /// <summary>The cached value, else the value read from the key's file; throws on a cached value of another type.</summary>
        public static T GetItem<T>(string key, T defaultValue, bool isObject)
        {
            if (m_Cache.TryGetValue(key, out var cached)) return (T)cached!;
            var value = ReadItem(key, defaultValue, isObject);
            m_Cache[key] = value;
            return value;
        }

        /// <summary>Writes the key's file; the cache is updated only for a key already in it.</summary>
        public static void SetItem<T>(string key, T value, bool isObject)
        {
            if (m_Cache.ContainsKey(key)) m_Cache[key] = value;
            WriteItem(key, value, isObject);
        }

        /// <summary>
        /// Reads the key's file. An absent file gets the default written and returned; so does a file that cannot
        /// be read, deciphered or parsed, after it is logged and moved aside.
        /// </summary>
        public static T ReadItem<T>(string key, T defaultValue, bool isObject)
        {
            var path = JsonFilePath(key);
            if (Instance.IsFileExistInPersistentDataPath(path))
            {
                try
                {
                    return isObject
                        ? Instance.ReadFromPersistentData<T>(path)
                        : (Instance.ReadFromPersistentData<LocalStorageTypeData<T>>(path)
                           ?? throw new JsonException("no value in the file")).data;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException
                                              or CryptographicException or JsonException)
                {
                    var fullPath = Instance.GetFilePathOfPersistentDataPath(path);
                    var aside = AtomicFile.SetAside(fullPath);
                    Log.Error($"Local storage file {fullPath} is unreadable ({e.Message}); "
                              + $"{(aside == null ? "" : "moved it to " + aside + " and ")}using the default value.");
                }
            }
            WriteItem(key, defaultValue, isObject);
            return defaultValue;
        }

        public static void WriteItem<T>(string key, T value, bool isObject)
        {
            if (isObject)
                Instance.WriteToPersistentData(JsonFilePath(key), value, false);
            else
                Instance.WriteToPersistentData(JsonFilePath(key), new LocalStorageTypeData<T> { data = value }, false);
        }

        /// <summary>The file name of a key, relative to the persistent data folder.</summary>
        public static string JsonFilePath(string key) => "ls_" + key + ".json";

        internal static void Clear() => m_Cache.Clear();
    }
}
