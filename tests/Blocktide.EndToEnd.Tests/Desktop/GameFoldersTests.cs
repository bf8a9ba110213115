using Blocktide.Desktop;

namespace Blocktide.EndToEnd.Tests.Desktop;

public sealed class GameFoldersTests
{
    [Theory]
    [InlineData("/flag", "/var", "/xdg", "/flag")]
    [InlineData(null, "/var", "/xdg", "/var")]
    [InlineData(null, null, "/xdg", "/xdg/blocktide")]
    [InlineData(null, "", "", "/home/p/.local/share/blocktide")]
    [InlineData(null, null, "relative/xdg", "/home/p/.local/share/blocktide")]
    public void The_data_folder_is_the_flag_then_the_variable_then_the_xdg_default(
        string? flag, string? variable, string? xdg, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            [GameFolders.DataDirVariable] = variable, ["XDG_DATA_HOME"] = xdg, ["HOME"] = "/home/p",
        };
        Assert.Equal(expected, GameFolders.DataFolder(flag, name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void Assets_are_found_beside_the_executable_before_the_source_tree()
    {
        var root = Directory.CreateTempSubdirectory("blocktide-folders-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(root, "Blocktide.slnx"), "<Solution />");
            Directory.CreateDirectory(Path.Combine(root, "assets"));
            var exe = Directory.CreateDirectory(Path.Combine(root, "src", "bin")).FullName;

            Assert.Equal(Path.Combine(root, "assets"), GameFolders.AssetsFolder(exe, "/"));
            Directory.CreateDirectory(Path.Combine(exe, "assets"));
            Assert.Equal(Path.Combine(exe, "assets"), GameFolders.AssetsFolder(exe, "/"));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
