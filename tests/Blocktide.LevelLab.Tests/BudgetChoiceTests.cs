namespace Blocktide.LevelLab.Tests;

public class BudgetChoiceTests
{
    private static readonly LevelBand Hard = new("hard", 0.30, 0.15, 0.40);

    // Win rate climbing by a step a move from a given budget on, to a sure win.
    private static Func<int, double> Climb(int from, double step) => m => Math.Clamp((m - from) * step, 0, 1);

    public static TheoryData<string, int, int, double, double, bool, int> Cases => new()
    {
        // name, first move the quick player wins, first move the slow one wins, their climb, random's climb, random may always win, budget
        { "both players in the band at their average aim", 10, 14, 0.05, 0.01, false, 18 },
        { "no budget fits both: the least outside", 10, 20, 0.05, 0.01, false, 18 },
        { "a plateau: the first budget that reaches it", 10, 10, 0.0, 0.0, false, 1 },
        { "random play kept short of a sure win", 0, 0, 0.05, 0.25, false, 3 },
        { "random play may win every time on an early level", 0, 0, 0.05, 0.25, true, 6 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Picks_the_budget_that_keeps_every_heuristic_in_the_band(string name, int quick, int slow, double climb, double random, bool randomMayWin, int budget)
    {
        var picked = BudgetChoice.Pick(Hard, [Climb(quick, climb), Climb(slow, climb)], Climb(0, random), 40, randomMayWin);

        Assert.True(budget == picked, $"{name}: picked {picked}");
    }
}
