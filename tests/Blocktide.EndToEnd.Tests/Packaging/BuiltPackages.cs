using System.Reflection;

namespace Blocktide.EndToEnd.Tests.Packaging;

/// <summary>
/// The packages scripts/package.sh builds, made once for the packaging tests in a folder of their own. A machine that
/// cannot restore the runtime packs skips them, saying why; any other failure of the script fails them with its
/// output, which names the step that failed.
/// </summary>
public sealed class BuiltPackages : IDisposable
{
    public const int CannotPackageHere = 3;

    public BuiltPackages()
    {
        Folder = Directory.CreateTempSubdirectory("blocktide-packages-").FullName;
        (ExitCode, Output) = ProgramRun.Run("bash", [Path.Combine(RepositoryRoot, "scripts", "package.sh"), "--out", Folder]);
    }

    public string Folder { get; }
    public int ExitCode { get; }
    public string Output { get; }

    public static string RepositoryRoot => typeof(BuiltPackages).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "RepositoryRoot").Value!;

    /// <summary>The path of a package the script wrote, after checking that it wrote them all.</summary>
    public string Archive(string pattern)
    {
        Assert.SkipWhen(ExitCode == CannotPackageHere, "This machine cannot build a self-contained package: " + Output);
        Assert.True(ExitCode == 0, $"scripts/package.sh failed ({ExitCode}):\n{Output}");
        return Assert.Single(Directory.GetFiles(Folder, pattern));
    }

    /// <summary>A folder of its own for one test to unpack into.</summary>
    public string NewFolder(string name) => Directory.CreateDirectory(Path.Combine(Folder, "unpacked", name)).FullName;

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
