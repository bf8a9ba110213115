using System.Runtime.CompilerServices;

namespace Blocktide.EndToEnd.Tests;

/// <summary>
/// A test that needs an X server and, when named, one more X tool; skipped with the reason when they are missing.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute(string? alsoNeeds = null, [CallerFilePath] string? sourceFilePath = null,
        [CallerLineNumber] int sourceLineNumber = -1) : base(sourceFilePath, sourceLineNumber)
    {
        var missing = new[] { "Xvfb", alsoNeeds }.OfType<string>().Where(p => Tools.Find(p) == null).ToArray();
        if (missing.Length > 0)
            Skip = $"{string.Join(" and ", missing)} not installed (scripts/setup.sh --dev installs them)";
    }
}
