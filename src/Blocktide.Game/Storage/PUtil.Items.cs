/*
 * Gives typed access to the enciphered local storage files and caches records of the read-only
 * data files. Plain values pass false to LocalStorage, which wraps them, while records pass true
 * and are stored bare, so a key must be read and written the same way. Reading an absent key also
 * writes the default to its file.
 */
namespace Blocktide.Game.Storage;

public sealed partial class PUtil
{
    public string GetItem(string localStorageKey, string defaultValue) =>
        LocalStorage.GetItem(localStorageKey, defaultValue, false);

    public int GetItem(string localStorageKey, int defaultValue) =>
        LocalStorage.GetItem(localStorageKey, defaultValue, false);

    /// <summary>
    /// The cached value must match the type exactly: a key first read as int throws when later read
    /// as double.
    /// </summary>
    public double GetItem(string localStorageKey, double defaultValue) =>
        LocalStorage.GetItem(localStorageKey, defaultValue, false);

    public bool GetItem(string localStorageKey, bool defaultValue) =>
        LocalStorage.GetItem(localStorageKey, defaultValue, false);

    /// <summary>Reads a record stored as itself (not wrapped).</summary>
    public T GetItem<T>(string localStorageKey, T defaultValue) where T : class =>
        LocalStorage.GetItem(localStorageKey, defaultValue, true);

    public void SetItem(string localStorageKey, string value) => LocalStorage.SetItem(localStorageKey, value, false);
    public void SetItem(string localStorageKey, int value) => LocalStorage.SetItem(localStorageKey, value, false);
    public void SetItem(string localStorageKey, double value) => LocalStorage.SetItem(localStorageKey, value, false);
    public void SetItem(string localStorageKey, bool value) => LocalStorage.SetItem(localStorageKey, value, false);

    /// <summary>Stores a record as itself (not wrapped).</summary>
    public void SetItem<T>(string localStorageKey, T value) where T : class =>
        LocalStorage.SetItem(localStorageKey, value, true);

    /// <summary>The record cached under <paramref name="key"/>, read from the read-only data file on first request.</summary>
    public T GetConfig<T>(string path, string key) where T : new()
    {
        // Only the key is looked up, so a repeated key returns the first record even if the path
        // differs.
        if (m_ConfigDataDictionary.TryGetValue(key, out var cached)) return (T)cached!;
        var record = ReadFromStreamAssets<T>(path);
        m_ConfigDataDictionary[key] = record;
        return record;
    }
}
