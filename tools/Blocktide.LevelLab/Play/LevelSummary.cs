using Blocktide.LevelLab.Heat;

namespace Blocktide.LevelLab.Play;

/// <summary>
/// The playouts of one level with one policy, and what they come to; <see cref="Seconds"/> is the time they took,
/// <see cref="Heat"/> where they got stuck.
/// </summary>
public sealed record LevelSummary(int Level, string Policy, List<Playout> Playouts, double Seconds, LevelHeat? Heat = null)
{
    public double SecondsPerPlayout => Runs == 0 ? 0 : Seconds / Runs;

    public double MovesPerPlayout => Runs == 0 ? 0 : Playouts.Average(p => p.Moves);

    public int Runs => Playouts.Count;
    public double WinRate => Runs == 0 ? 0 : Playouts.Count(p => p.Won) / (double)Runs;

    /// <summary>Moves to spare, on average over the won playouts.</summary>
    public double MovesLeft => Playouts.Where(p => p.Won).Select(p => (double)p.MovesLeft).DefaultIfEmpty(0).Average();

    /// <summary>The best tenth of the playouts by <see cref="Playout.Merit"/>, averaged: how a good day goes.</summary>
    public double BestTenth => Playouts.Count == 0 ? 0
        : Playouts.Select(p => (double)p.Merit).OrderDescending().Take(Math.Max(1, Runs / 10)).Average();

    /// <summary>The win rate had the level a budget of <paramref name="moves"/>, from playouts with a larger one.</summary>
    public double WinRateWith(int moves) => Runs == 0 ? 0 : Playouts.Count(p => p.Won && p.MovesUsed <= moves) / (double)Runs;
}
