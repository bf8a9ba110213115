/*
 * Builds a small source tree, with the executable's folder two levels below the solution file, and
 * checks which assets folder is chosen.
 */
using Blocktide.Desktop;

namespace Blocktide.EndToEnd.Tests.Desktop;

public sealed class GameFoldersTests
{
    [Fact]
    public void Assets_are_found_beside_the_executable_before_the_source_tree()
    {
        var root = Directory.CreateTempSubdirectory("blocktide-folders-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(root, "Blocktide.slnx"), "<Solution />");
            Directory.CreateDirectory(Path.Combine(root, "assets"));
            var exe = Directory.CreateDirectory(Path.Combine(root, "src", "bin")).FullName;

            // The root is passed as the second starting folder, so the answer has to come from the
            // executable's side.
            Assert.Equal(Path.Combine(root, "assets"), GameFolders.AssetsFolder(exe, "/"));
            // Now both candidates exist, and the nearer one must win.
            Directory.CreateDirectory(Path.Combine(exe, "assets"));
            Assert.Equal(Path.Combine(exe, "assets"), GameFolders.AssetsFolder(exe, "/"));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
