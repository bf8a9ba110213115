using System.Text;
using Blocktide.Engine;
using Blocktide.Engine.Json;
using Blocktide.Engine.Storage;

namespace Blocktide.Game.Storage;

public sealed partial class PUtil
{
    private static readonly UTF8Encoding Utf8WithBom = new(encoderShouldEmitUTF8Identifier: true);

    /// <summary>The text of a read-only data file; empty text (and an error in the log) when it cannot be read.</summary>
    public string ReadFromStreamAssets(string jsonFilePath)
    {
        var fullPath = GetFilePathOfStreamingAssetsPath(jsonFilePath);
        try
        {
            return File.ReadAllText(fullPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("error : " + fullPath);
            return "";
        }
    }

    public T ReadFromStreamAssets<T>(string jsonFilePath) where T : new() =>
        JsonRecords.FromJson<T>(ReadFromStreamAssets(jsonFilePath));

    /// <summary>Reads a local storage file; throws when it cannot be read, deciphered or parsed.</summary>
    public T ReadFromPersistentData<T>(string jsonFilePath)
    {
        var text = File.ReadAllText(GetFilePathOfPersistentDataPath(jsonFilePath), Encoding.UTF8);
        return JsonRecords.Parse<T>(Crypto.Decrypt(text))!;
    }

    /// <summary>
    /// Replaces a local storage file with the enciphered JSON of <paramref name="data"/>, written atomically so a
    /// crash while writing keeps the old file. <paramref name="append"/> has no effect.
    /// </summary>
    public void WriteToPersistentData<T>(string jsonFilePath, T data, bool append)
    {
        var text = Crypto.Encrypt(JsonRecords.ToJson(data));
        var bytes = new byte[Utf8WithBom.Preamble.Length + Utf8WithBom.GetByteCount(text)];
        Utf8WithBom.Preamble.CopyTo(bytes);
        Utf8WithBom.GetBytes(text, bytes.AsSpan(Utf8WithBom.Preamble.Length));
        AtomicFile.WriteAllBytes(GetFilePathOfPersistentDataPath(jsonFilePath), bytes);
    }

    public string GetFilePathOfPersistentDataPath(string relativePath) =>
        PersistentDataPath + Path.DirectorySeparatorChar + relativePath;

    public string GetFilePathOfStreamingAssetsPath(string relativePath) =>
        StreamingAssetsPath + Path.DirectorySeparatorChar + relativePath;

    public bool IsFileExistInPersistentDataPath(string relativePath) =>
        File.Exists(GetFilePathOfPersistentDataPath(relativePath));

    public void RemoveFile(string relativePath)
    {
        var fullPath = GetFilePathOfPersistentDataPath(relativePath);
        if (File.Exists(fullPath))
            File.Delete(fullPath);
        else
            Log.Info(string.Format("File {0} is not Exist in {1}!", relativePath, PersistentDataPath));
    }

    public string GetPathsInfo() =>
        string.Format("streamingAssetsPath: {0} persistentDataPath: {1} dataPath: {2} ",
            StreamingAssetsPath, PersistentDataPath, DataPath);
}
