/*
 * Builds the Linux archive with the repository's packaging script, unpacks it in a temporary
 * folder and plays the result on a virtual X display. Each step needs what the one before left on
 * disk, so the test stops at the first that fails. The script, tar and the game all go through one
 * helper, which returns an exit code and the collected output for the test to judge.
 */
using System.Diagnostics;
using System.Reflection;

namespace Blocktide.EndToEnd.Tests;

/// <summary>The Linux package built by scripts/package.sh, unpacked into an empty folder and run there under Xvfb.</summary>
public sealed class PackagedGameTests : IDisposable
{
    /// <summary>
    /// The exit code of package.sh that the test turns into a skip instead of a failure.
    /// </summary>
    private const int CannotPackageHere = 3;
    /// <summary>
    /// Limits each started process, not the whole test: three runs may take up to 15 minutes
    /// together.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    private readonly string _folder = Directory.CreateTempSubdirectory("blocktide-package-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The build must put this key in the assembly's metadata exactly once, or Single throws.
    /// </summary>
    private static string RepositoryRoot => typeof(PackagedGameTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "RepositoryRoot").Value!;

    [Fact]
    public void The_unpacked_linux_package_runs_on_its_own_to_level_one()
    {
        Assert.SkipWhen(Tools.Find("Xvfb") == null, "Xvfb not installed (scripts/setup.sh installs it)");
        var archives = Path.Combine(_folder, "archives");
        var (code, output) = Run("bash", [Path.Combine(RepositoryRoot, "scripts", "package.sh"), "--only", "linux-x64", "--out", archives]);
        // Has to come before the zero check, which would report code 3 as a failure.
        Assert.SkipWhen(code == CannotPackageHere, "This machine cannot build a self-contained package: " + output);
        Assert.True(code == 0, $"scripts/package.sh failed ({code}):\n{output}");

        var unpacked = Path.Combine(_folder, "unpacked");
        // tar's -C changes into this folder and fails if it does not exist.
        Directory.CreateDirectory(unpacked);
        var (tar, tarOutput) = Run("tar", ["-C", unpacked, "-xzf", Path.Combine(archives, "blocktide-linux-x64.tar.gz")]);
        Assert.True(tar == 0, tarOutput);
        var prefix = Path.Combine(unpacked, "blocktide");
        foreach (var file in new[] { "bin/blocktide", "lib/blocktide/assets/Localization.json", "share/applications/blocktide.desktop",
                     "share/icons/hicolor/256x256/apps/blocktide.png" })
            Assert.True(File.Exists(Path.Combine(prefix, file)), $"The package has no {file}");

        // Started from another folder, with a PATH that holds no dotnet: the package carries its own runtime.
        var png = Path.Combine(_folder, "level1.png");
        using var x = XvfbSession.Start();
        var (run, runOutput) = Run(Path.Combine(prefix, "bin", "blocktide"),
            ["--screenshot", png, "--frames", "300", "--data-dir", Path.Combine(_folder, "data")],
            new() { ["DISPLAY"] = x.Display, ["ALSOFT_DRIVERS"] = "null", ["PATH"] = "/usr/bin:/bin", ["DOTNET_ROOT"] = "" },
            workingFolder: _folder);
        Assert.True(run == 0, $"The packaged game failed ({run}):\n{runOutput}");
        var image = PngImage.Read(png);
        Assert.Equal((720, 1280), (image.Width, image.Height));
        // A blank window would pass the size check, so at least two colours are required.
        Assert.True(image.Pixels.Distinct().Count() > 1, "The screenshot is one flat colour");
        Assert.Contains("Blocktide starting", File.ReadAllText(Path.Combine(_folder, "data", "blocktide.log")));
    }

    private static (int Code, string Output) Run(string program, string[] args, Dictionary<string, string>? environment = null,
        string? workingFolder = null)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingFolder ?? Environment.CurrentDirectory,
        };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        // The indexer replaces an inherited variable such as PATH, where Add would throw on the
        // duplicate.
        foreach (var (key, value) in environment ?? new()) start.Environment[key] = value;
        using var process = Process.Start(start)!;
        // Both pipes are read while the process runs; a full one would block it until the timeout.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            // The script's own child processes must end too. The -1 differs from 3, so a packaging
            // timeout fails the test and does not skip it.
            process.Kill(entireProcessTree: true);
            return (-1, $"{program} did not finish within {Patience}");
        }
        return (process.ExitCode, output.Result + errors.Result);
    }
}
