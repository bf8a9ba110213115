namespace Blocktide.Engine.Storage;

/// <summary>
/// Holds a file store's saves while a run of keys is written (the game's start, closing the window) and saves once
/// at the end, instead of replacing the file once a key. Stores that do not save on every change are left alone.
/// </summary>
public readonly struct SettingsBatch : IDisposable
{
    private readonly FileSettingsStore? _held;

    public SettingsBatch(ISettingsStore store)
    {
        if (store is not FileSettingsStore { AutoSave: true } file) return;
        file.AutoSave = false;
        _held = file;
    }

    public void Dispose()
    {
        if (_held == null) return;
        _held.AutoSave = true;
        _held.Save();
    }
}
