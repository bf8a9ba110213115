namespace Blocktide.LevelLab;

/// <summary>A level's place on the difficulty curve: the greedy win rate it aims at and the band it must stay in.</summary>
public sealed record LevelBand(string Name, double Target, double Low, double High)
{
    public bool Holds(double winRate) => winRate >= Low && winRate <= High;
}

/// <summary>
/// The difficulty curve: ten learning levels, ten that introduce the rest of the pieces, then waves of ten that rise
/// to a hard level and rest right after it.
/// Each wave's hard level is a little harder than the last one's.
/// </summary>
public static class DifficultyCurve
{
    public const int LearningLevels = 10;
    private const int FirstWave = 21;
    private const int Wave = 10;

    // Within a wave: warm up, climb, dip, climb again, the hard level, then the rest level.
    private static readonly double[] WaveShape = [0.85, 0.75, 0.65, 0.80, 0.60, 0.52, 0.70, 0.48, 0, 0.92];

    public static LevelBand Of(int level)
    {
        if (level <= LearningLevels) return new LevelBand("learning", 0.97, 0.90, 1);
        if (level < FirstWave) return new LevelBand("introduction", 0.85, 0.50, 1);
        var place = (level - FirstWave) % Wave;
        var wave = (level - FirstWave) / Wave;
        if (place == Wave - 2)
        {
            var target = Math.Max(0.22, 0.36 - wave * 0.008);
            return new LevelBand("hard", target, 0.15, 0.40);
        }
        var shape = WaveShape[place];
        return shape >= 0.8 ? new LevelBand("easy", shape, 0.70, 1) : new LevelBand("medium", shape, 0.38, 0.90);
    }

    /// <summary>Random play must not win every time past this level.</summary>
    public const int RandomMayAlwaysWinUpTo = 20;
}
