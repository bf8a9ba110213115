namespace Blocktide.Engine;

/// <summary>The one source of randomness of the game and the engine; seed it to replay a run exactly.</summary>
public static class RandomSource
{
    private static Random _random = new();

    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>A whole number from <paramref name="min"/> (inclusive) to <paramref name="max"/> (exclusive).</summary>
    public static int Next(int min, int max) => _random.Next(min, max);

    /// <summary>A number from 0 (inclusive) to 1 (exclusive).</summary>
    public static float NextFloat() => _random.NextSingle();

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static float Range(float min, float max) => min + (max - min) * _random.NextSingle();
}
