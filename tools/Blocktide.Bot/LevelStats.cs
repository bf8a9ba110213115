namespace Blocktide.Bot;

/// <summary>What the runs of one level came to.</summary>
public sealed class LevelStats(int levelId)
{
    public int LevelId { get; } = levelId;
    public int Runs { get; private set; }
    public int Wins { get; private set; }
    public long MovesUsed { get; private set; }

    public void Add(RunResult result)
    {
        Runs++;
        if (result.Won) Wins++;
        MovesUsed += result.MovesUsed;
    }

    public double WinRate => Runs == 0 ? 0 : (double)Wins / Runs;
    public double AverageMoves => Runs == 0 ? 0 : (double)MovesUsed / Runs;
}

/// <summary>One play of a level: won or out of moves, the moves it took and the goal cells still open at its end.</summary>
public readonly record struct RunResult(bool Won, int MovesUsed, int GoalsLeft);
