namespace Blocktide.Engine;

/// <summary>
/// The one source of randomness for the engine and the game, so a failing case can be replayed from its seed.
/// Main thread only, like everything else in the world.
/// </summary>
public static class RandomSource
{
    private static Random _random = new();

    /// <summary>
    /// A second stream, seeded with the first, for what only shows (particles): however many particles a look
    /// throws, the game's own draws stay the same for the same seed.
    /// </summary>
    public static Random Looks { get; private set; } = new();

    public static void Seed(int seed)
    {
        _random = new Random(seed);
        Looks = new Random(unchecked(seed * 31 + 17));
    }

    /// <summary>An integer from <paramref name="min"/> (inclusive) to <paramref name="max"/> (exclusive).</summary>
    public static int Next(int min, int max) => _random.Next(min, max);

    /// <summary>A float from 0 (inclusive) to 1 (exclusive).</summary>
    public static float NextFloat() => _random.NextSingle();

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static float Range(float min, float max) => min + (max - min) * _random.NextSingle();
}
