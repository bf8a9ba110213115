/*
 * Checks the search for font files and what happens when none is usable. FindFontFiles gets a
 * delegate in place of fontconfig and, where given, a list of families with their known paths, so
 * a test decides what is installed. The search tests need files that exist, not valid fonts, and
 * Font writes such stubs; FontLibrary.Create is then handed unusable files and must return null.
 */
using Blocktide.Engine.MonoGame.Rendering;

namespace Blocktide.EndToEnd.Tests.Desktop;

public sealed class FontLocatorTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("blocktide-fonts-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Fontconfig_answers_for_another_family_are_not_taken_for_the_wanted_font()
    {
        var substitute = Font("Substitute.ttf");
        var dejavu = Font("DejaVuSans.ttf");
        // An answer counts only if the family returned is the one asked for. The other preferred
        // families get "Substitute Sans" back and are dropped, which leaves one file.
        var files = FontLocator.FindFontFiles(family => family switch
        {
            "DejaVu Sans" => ("DejaVu Sans", dejavu),
            _ => ("Substitute Sans", substitute), // fontconfig's best match when the family is missing
        }, NotInKnownFolders);

        Assert.Equal([dejavu], files);
    }

    [Fact]
    public void A_font_in_its_known_folder_is_taken_without_asking_fontconfig()
    {
        var known = Font("ipag.ttf");
        var asked = new List<string>();
        // The first known path is missing and the second exists, so the list has to be tried to
        // its end before fontconfig. The delegate notes each call, which would show up in asked.
        var files = FontLocator.FindFontFiles(family =>
        {
            asked.Add(family);
            return null;
        }, [new("IPAGothic", [Path.Combine(_folder, "missing.ttf"), known])]);

        Assert.Equal([known], files);
        Assert.Empty(asked);
    }

    [Fact]
    public void Without_the_preferred_fonts_the_default_sans_serif_stands_in()
    {
        var substitute = Font("Substitute.ttf");
        var files = FontLocator.FindFontFiles(_ => ("Substitute Sans", substitute));

        // The known Debian paths may exist on this machine; the substitute only stands in when they do not.
        Assert.True(files.Count > 0);
        Assert.True(files.All(File.Exists));
    }

    [Fact]
    public void No_usable_font_gives_no_font_system_instead_of_an_error()
    {
        // A table directory that points past the end of the file would be read past its buffer by the rasteriser.
        byte[] truncated = [0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, .. "glyf"u8, 0, 0, 0, 0, 0, 0, 0, 28, 0, 1, 0, 0];

        // Four ways to have no font: an empty list, a file of four bytes, a table reaching past
        // the end, and a path with no file.
        Assert.Null(FontLibrary.Create([]));
        Assert.Null(FontLibrary.Create([Font("tiny.ttf")]));
        Assert.Null(FontLibrary.Create([Font("truncated.ttf", truncated)]));
        Assert.Null(FontLibrary.Create([Path.Combine(_folder, "missing.ttf")]));
    }

    /// <summary>
    /// Keeps the preferred families but points each at a path that is never created, so fonts
    /// installed on this machine cannot influence the result.
    /// </summary>
    private IReadOnlyList<FontLocator.FontChoice> NotInKnownFolders =>
        [.. FontLocator.Preferred.Select(c => c with { KnownFiles = [Path.Combine(_folder, "absent.ttf")] })];

    private string Font(string name, byte[]? contents = null)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, contents ?? [0, 1, 0, 0]);
        return path;
    }
}
