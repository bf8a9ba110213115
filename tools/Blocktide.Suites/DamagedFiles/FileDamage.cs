namespace Blocktide.Suites;

/// <summary>The ways the damaged-files suite spoils a file.</summary>
public enum FileDamage
{
    /// <summary>Cut to a random length short of its end, as a full disk or a torn copy leaves it.</summary>
    Truncated,

    /// <summary>Its length kept, every byte random.</summary>
    Garbage,
}

public static class FileDamages
{
    public static void Apply(this FileDamage damage, string path, Random random)
    {
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case FileDamage.Truncated:
                File.WriteAllBytes(path, bytes[..random.Next(1, Math.Max(bytes.Length, 2))]);
                break;
            default:
                random.NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                break;
        }
    }
}
