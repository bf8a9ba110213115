/*
 * Creates a uniquely named temporary folder, makes it the world's asset root, and deletes it with
 * all its contents on disposal.
 */
using Blocktide.Engine;
using Blocktide.Engine.Assets;

namespace Blocktide.Game.Tests.Board;

/// <summary>A throw-away asset folder that the world reads from while a test runs.</summary>
public sealed class TempAssetFolder : IDisposable
{
    public TempAssetFolder()
    {
        Root = Directory.CreateTempSubdirectory("blocktide-assets-").FullName;
        World.Reset(new AssetStore(Root));
    }

    public string Root { get; }

    public void Write(string relativePath, string text)
    {
        var file = Path.Combine(Root, relativePath);
        // The path may name subfolders, such as Level/Level1.json, and WriteAllText does not
        // create them.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
