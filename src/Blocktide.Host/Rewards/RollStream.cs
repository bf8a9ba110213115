namespace Blocktide.Host.Rewards;

/// <summary>
/// The rolls of one device: roll number <c>n</c> draws from its own random source made from the device's seed and
/// <c>n</c>, so whoever knows the seed can draw any roll again without the ones before it.
/// </summary>
public sealed class RollStream(long seed)
{
    public long Seed => seed;

    internal HostRandom RandomFor(long index) => new(Mix(seed, index));

    // SplitMix64's finaliser over the seed and the index, folded to the 32 bits the random source takes.
    private static int Mix(long seed, long index)
    {
        unchecked
        {
            var z = (ulong)seed + 0x9E3779B97F4A7C15UL * ((ulong)index + 1);
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            z ^= z >> 31;
            return (int)(z ^ (z >> 32));
        }
    }
}
