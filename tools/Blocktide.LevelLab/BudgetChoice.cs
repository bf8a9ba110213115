namespace Blocktide.LevelLab;

/// <summary>
/// The move budget that puts every heuristic player in the level's band: a budget that leaves one outside costs
/// far more than one that only misses the aim, and the aim is missed by how far the players' average lies from it.
/// Of two budgets as good, the smaller: where more moves stop helping (a piece the players cannot always reach),
/// the budget stops growing too.
/// </summary>
public static class BudgetChoice
{
    private const double OutsideWeight = 10;

    /// <param name="heuristics">Each heuristic player's win rate at a budget.</param>
    /// <param name="random">Random play's win rate at a budget, which must stay short of a sure win when it may not win always.</param>
    public static int Pick(LevelBand band, IReadOnlyList<Func<int, double>> heuristics, Func<int, double> random, int mostMoves, bool randomMayAlwaysWin)
    {
        double Cost(int moves)
        {
            var rates = heuristics.Select(h => h(moves)).ToList();
            var outside = rates.Sum(r => r < band.Low ? band.Low - r : r > band.High ? r - band.High : 0);
            return outside * OutsideWeight + Math.Abs(rates.Average() - band.Target);
        }
        var moves = Enumerable.Range(1, mostMoves).MinBy(m => (Cost(m), m));
        while (!randomMayAlwaysWin && moves > 1 && random(moves) >= 1) moves--;
        return moves;
    }
}
