/*
 * Runs the real scripts/package.sh once per data row, with a small shell script named dotnet
 * placed first on its PATH. Each row picks the step that misbehaves and how, and the test then
 * checks the exit code, the output and the archive folder. The fake program and the archives live
 * in a temporary folder that Dispose removes.
 */
namespace Blocktide.EndToEnd.Tests.Packaging;

/// <summary>
/// scripts/package.sh against a stand-in dotnet that fails one step: the script stops, says which step failed and
/// why, and leaves no package behind.
/// </summary>
public sealed class PackageScriptFailureTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("blocktide-package-fail-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("restore", "1:error NU1101: Unable to find package Microsoft.NETCore.App.Crossgen2.linux-x64", 3,
        "cannot package for linux-x64 here", "NU1101")]
    [InlineData("restore", "1:Blocktide.Desktop.csproj(6,4): error MSB4025: The project file could not be loaded", 1,
        "restoring for linux-x64 failed", "MSB4025")]
    [InlineData("publish", "1:Program.cs(3,1): error CS0103: The name 'x' does not exist", 1, "publishing for linux-x64 failed", "CS0103")]
    [InlineData("publish", "0:", 1, "the linux-x64 publish holds no Blocktide", "")]
    public void A_failing_step_stops_the_script_naming_it(string step, string behaviour, int exitCode, string message, string cause)
    {
        var bin = Directory.CreateDirectory(Path.Combine(_folder, "bin")).FullName;
        // The exit code is what stands before the first colon and the text is everything after it,
        // so later colons survive: "1:error NU1101: Unable" prints "error NU1101: Unable" and
        // exits with 1.
        var dotnet = Path.Combine(bin, "dotnet");
        // Each step succeeds quietly unless its variable says "code:line to print".
        File.WriteAllText(dotnet, """
            #!/bin/sh
            case "$1" in restore) outcome="${FAKE_RESTORE:-0:}" ;; publish) outcome="${FAKE_PUBLISH:-0:}" ;; *) outcome="0:" ;; esac
            [ -n "${outcome#*:}" ] && echo "${outcome#*:}"
            exit "${outcome%%:*}"
            """);
        // A written file has no execute permission on Unix, and the shell would pass over it for a
        // real dotnet further along PATH.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(dotnet, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var archives = Path.Combine(_folder, "archives");

        var (code, output) = ProgramRun.Run("bash",
            [Path.Combine(BuiltPackages.RepositoryRoot, "scripts", "package.sh"), "--only", "linux-x64", "--out", archives],
            new Dictionary<string, string>
            {
                ["PATH"] = $"{bin}:{Environment.GetEnvironmentVariable("PATH")}",
                [step == "restore" ? "FAKE_RESTORE" : "FAKE_PUBLISH"] = behaviour,
            });

        Assert.True(code == exitCode, $"exit {code}, not {exitCode}:\n{output}");
        Assert.Contains(message, output);
        Assert.Contains(cause, output);
        // GetFiles throws when the folder is missing, so this also needs the script to have
        // created it before failing.
        Assert.Empty(Directory.GetFiles(archives));
    }
}
