using Blocktide.Bot;

namespace Blocktide.LevelLab.Play;

/// <summary>The lab's players by name; the heuristic ones are those the difficulty curve holds to its bands.</summary>
public static class Players
{
    public const string Greedy = "greedy", GoalFirst = "goal-first", BiggestGroup = "biggest-group", Random = "random";

    public static IReadOnlyList<string> All { get; } = [Greedy, GoalFirst, BiggestGroup, Random];

    /// <summary>The players whose win rates must fall in each level's band.</summary>
    public static IReadOnlyList<string> Heuristic { get; } = [Greedy, GoalFirst];

    public static IPlayer Make(string name) => name switch
    {
        Greedy => new GreedyPlayer(),
        GoalFirst => new GoalFirstPlayer(),
        BiggestGroup => new BiggestGroupPlayer(),
        Random => new RandomPlayer(),
        _ => throw new ArgumentException($"unknown player {name}"),
    };
}
