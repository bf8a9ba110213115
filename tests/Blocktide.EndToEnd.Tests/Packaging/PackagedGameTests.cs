/*
 * Checks the finished Linux archive, Debian package and Windows archive from the outside, as files
 * and as running programs. One BuiltPackages fixture is shared by the tests, so the script runs
 * once for the class. Each test first asks it for an archive, which skips or fails the test if the
 * build did not succeed, then unpacks into a subfolder under a name of its own. ProgramRun starts
 * the tools and the game and returns exit code and output for the assertions.
 */
using System.IO.Compression;
using System.Reflection.PortableExecutable;

namespace Blocktide.EndToEnd.Tests.Packaging;

/// <summary>The packages built by scripts/package.sh, unpacked into empty folders, checked with the platforms' own tools and run.</summary>
public sealed class PackagedGameTests(BuiltPackages packages) : IClassFixture<BuiltPackages>
{
    /// <summary>
    /// Paths below the archive's top folder, which UnpackLinux returns as the prefix.
    /// </summary>
    private static readonly string[] LinuxFiles =
    [
        "bin/blocktide", "lib/blocktide/Blocktide", "lib/blocktide/assets/Localization.json",
        "share/applications/blocktide.desktop", "share/metainfo/example.blocktide.Blocktide.metainfo.xml",
        "share/man/man6/blocktide.6.gz", "share/doc/blocktide/LICENSE", "share/doc/blocktide/THIRD-PARTY-NOTICES",
        "share/icons/hicolor/48x48/apps/blocktide.png", "share/icons/hicolor/64x64/apps/blocktide.png",
        "share/icons/hicolor/128x128/apps/blocktide.png", "share/icons/hicolor/256x256/apps/blocktide.png",
        "share/icons/hicolor/512x512/apps/blocktide.png", "share/icons/hicolor/scalable/apps/blocktide.svg",
    ];

    [Fact]
    public void The_unpacked_linux_package_runs_on_its_own_to_level_one()
    {
        Assert.SkipWhen(Tools.Find("Xvfb") == null, "Xvfb not installed (scripts/setup.sh --dev installs it)");
        var prefix = UnpackLinux("run");
        foreach (var file in LinuxFiles)
            Assert.True(File.Exists(Path.Combine(prefix, file)), $"The package has no {file}");

        // Started from another folder, with a PATH that holds no dotnet: the package carries its own runtime.
        var folder = packages.NewFolder("run-data");
        var png = Path.Combine(folder, "level1.png");
        // The server has to outlive the game's run; it is stopped when the test method ends.
        using var x = XvfbSession.Start();
        // ALSOFT_DRIVERS selects OpenAL Soft's null output, so the run needs no sound device. The
        // data folder is redirected so that the log can be read back from a known place below.
        var (run, runOutput) = ProgramRun.Run(Path.Combine(prefix, "bin", "blocktide"),
            ["--screenshot", png, "--frames", "300", "--data-dir", Path.Combine(folder, "data")],
            new Dictionary<string, string> { ["DISPLAY"] = x.Display, ["ALSOFT_DRIVERS"] = "null", ["PATH"] = "/usr/bin:/bin", ["DOTNET_ROOT"] = "" },
            workingFolder: folder);
        Assert.True(run == 0, $"The packaged game failed ({run}):\n{runOutput}");
        var image = PngImage.Read(png);
        // The same size as the screen XvfbSession starts by default.
        Assert.Equal((720, 1280), (image.Width, image.Height));
        // A picture of the right size with nothing drawn in it would pass the check above.
        Assert.True(image.Pixels.Distinct().Count() > 1, "The screenshot is one flat colour");
        Assert.Contains("Blocktide starting", File.ReadAllText(Path.Combine(folder, "data", "blocktide.log")));
    }

    [Fact]
    public void The_linux_package_passes_the_desktop_validators_and_reports_its_release()
    {
        // Unpacking comes before any tool is looked up, so a machine that cannot package skips
        // here instead of failing over a missing validator.
        var prefix = UnpackLinux("validate");
        var share = Path.Combine(prefix, "share");

        AssertPasses("desktop-file-validate", [Path.Combine(share, "applications", "blocktide.desktop")]);
        // With --no-net the validator does not try to reach the addresses in the metadata, so the
        // result does not depend on a connection.
        AssertPasses("appstreamcli", ["validate", "--no-net", Path.Combine(share, "metainfo", "example.blocktide.Blocktide.metainfo.xml")]);
        foreach (var size in new[] { 48, 64, 128, 256, 512 })
        {
            var icon = PngImage.Read(Path.Combine(share, "icons", "hicolor", $"{size}x{size}", "apps", "blocktide.png"));
            Assert.Equal((size, size), (icon.Width, icon.Height));
        }

        var (code, version) = ProgramRun.Run(Path.Combine(prefix, "bin", "blocktide"), ["--version"]);
        Assert.True(code == 0, version);
        // Without the multiline option the anchors span the whole output, so an extra line or a
        // warning on standard error fails the match. "blocktide 1.2.3" with a line break gives
        // 1.2.3.
        var number = Assert.Single(System.Text.RegularExpressions.Regex.Matches(version, @"^blocktide (\d+\.\d+\.\d+)\s*$")).Groups[1].Value;
        Assert.Contains($"<release version=\"{number}\"", File.ReadAllText(Path.Combine(share, "metainfo", "example.blocktide.Blocktide.metainfo.xml")));
    }

    [Fact]
    public void The_debian_package_installs_under_usr_as_a_game_and_lintian_reports_no_error()
    {
        var deb = packages.Archive("blocktide_*_amd64.deb");

        // A display limit of 0 means no limit, so lintian does not cut short a long run of the
        // same tag.
        var (lint, lintOutput) = ProgramRun.Run(RequiredTool("lintian"), ["--tag-display-limit", "0", deb]);
        // Errors are the lines starting with "E: "; warnings, which start with "W: ", do not match
        // that test.
        Assert.True(lint == 0 && !lintOutput.Split('\n').Any(l => l.StartsWith("E: ", StringComparison.Ordinal)), $"lintian ({lint}):\n{lintOutput}");
        Assert.Equal("games", Field(deb, "Section"));
        Assert.Matches(@"libc6 \(>= 2\.34\)", Field(deb, "Depends"));

        var root = packages.NewFolder("deb");
        // Extracting with -x needs no root rights and leaves the control files out, which is why
        // usr can be the single entry at the top.
        var (extract, extractOutput) = ProgramRun.Run("dpkg-deb", ["-x", deb, root]);
        Assert.True(extract == 0, extractOutput);
        Assert.Equal(["usr"], Directory.GetFileSystemEntries(root).Select(Path.GetFileName));
        foreach (var file in new[] { "usr/games/blocktide", "usr/lib/games/blocktide/Blocktide", "usr/share/man/man6/blocktide.6.gz",
                     "usr/share/doc/blocktide/copyright", "usr/share/doc/blocktide/changelog.gz", "usr/share/applications/blocktide.desktop" })
            Assert.True(File.Exists(Path.Combine(root, file)), $"The .deb has no {file}");
        // The launcher is started from below the unpack folder, so it has to work from a place
        // other than the system's own /usr.
        var (code, version) = ProgramRun.Run(Path.Combine(root, "usr", "games", "blocktide"), ["--version"]);
        Assert.True(code == 0 && version.StartsWith("blocktide ", StringComparison.Ordinal), version);
    }

    [Fact]
    public void The_windows_program_opens_no_console_and_carries_its_icon()
    {
        var zip = packages.Archive("blocktide-win-x64.zip");
        var folder = packages.NewFolder("win");
        ZipFile.ExtractToDirectory(zip, folder);
        foreach (var file in new[] { "blocktide.ico", "LICENSE.txt", "THIRD-PARTY-NOTICES.txt", "assets/Localization.json" })
            Assert.True(File.Exists(Path.Combine(folder, "Blocktide", file)), $"The archive has no Blocktide/{file}");

        // The headers are read as data and the program is not started, so this test does not need
        // Windows.
        var exe = WindowsExecutable.Read(Path.Combine(folder, "Blocktide", "Blocktide.exe"));

        Assert.Equal(Subsystem.WindowsGui, exe.Subsystem);
        // Assert.Single demands exactly one icon group. The sizes are sorted first because their
        // order in the directory does not matter here.
        Assert.Equal([16, 24, 32, 48, 256], Assert.Single(exe.IconGroups).Order());
    }

    /// <summary>
    /// Names must differ between tests, since the folders share one parent and files from one test
    /// would otherwise show up in another.
    /// </summary>
    private string UnpackLinux(string name)
    {
        var archive = packages.Archive("blocktide-linux-x64.tar.gz");
        var folder = packages.NewFolder(name);
        var (tar, output) = ProgramRun.Run("tar", ["-C", folder, "-xzf", archive]);
        Assert.True(tar == 0, output);
        return Path.Combine(folder, "blocktide");
    }

    /// <summary>
    /// Asked for one field, dpkg-deb prints its value without the name. ProgramRun appends standard
    /// error, so a warning would become part of the value.
    /// </summary>
    private static string Field(string deb, string name)
    {
        var (code, value) = ProgramRun.Run("dpkg-deb", ["-f", deb, name]);
        Assert.True(code == 0, value);
        return value.Trim();
    }

    private static void AssertPasses(string tool, string[] args)
    {
        var (code, output) = ProgramRun.Run(RequiredTool(tool), args);
        Assert.True(code == 0, $"{tool} {string.Join(' ', args)} failed ({code}):\n{output}");
    }

    /// <summary>
    /// A missing tool throws and so fails the test, unlike a missing Xvfb, which skips it.
    /// </summary>
    private static string RequiredTool(string name) =>
        Tools.Find(name) ?? throw new InvalidOperationException($"{name} is not installed (scripts/setup.sh --dev installs it)");
}
