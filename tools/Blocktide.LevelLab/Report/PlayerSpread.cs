using Blocktide.LevelLab.Play;

namespace Blocktide.LevelLab.Report;

/// <summary>
/// How far apart the players' win rates on a level lie, and whether the heuristic players disagree about it: one
/// in the band and the other outside, or more than <see cref="FarApart"/> between them.
/// </summary>
public sealed record PlayerSpread(double Lowest, double Highest, bool Disagree)
{
    public const double FarApart = 0.30;

    public double Width => Highest - Lowest;

    public static PlayerSpread? Of(PlayResults results, int level)
    {
        var rates = Players.All.Select(p => results.Of(level, p)?.WinRate).OfType<double>().ToList();
        if (rates.Count == 0) return null;
        var band = DifficultyCurve.Of(level);
        var heuristic = Players.Heuristic.Select(p => results.Of(level, p)?.WinRate).OfType<double>().ToList();
        var disagree = heuristic.Count > 1
            && (heuristic.Select(band.Holds).Distinct().Count() > 1 || heuristic.Max() - heuristic.Min() > FarApart);
        return new PlayerSpread(rates.Min(), rates.Max(), disagree);
    }
}
