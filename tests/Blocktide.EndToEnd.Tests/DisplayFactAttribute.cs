namespace Blocktide.EndToEnd.Tests;

/// <summary>A test that needs an X server (and optionally other X tools); skipped with the reason when they are missing.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute(params string[] alsoNeeds)
    {
        var missing = new[] { "Xvfb" }.Concat(alsoNeeds).Where(p => Tools.Find(p) == null).ToArray();
        if (missing.Length > 0)
            Skip = $"{string.Join(" and ", missing)} not installed (scripts/setup.sh --dev installs them)";
    }
}
