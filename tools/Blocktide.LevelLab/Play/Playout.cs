using Blocktide.LevelLab.Heat;

namespace Blocktide.LevelLab.Play;

/// <summary>One play of a level to its end.</summary>
public sealed record Playout(bool Won, int MovesUsed, int MovesLeft, int GoalsLeft, int Moves)
{
    /// <summary>How well it went: moves to spare for a win, minus the goal cells still open for a loss.</summary>
    public int Merit => Won ? MovesLeft : -GoalsLeft;
}

/// <summary>A slice of work for a worker: one player's series of attempts at one level.</summary>
/// <param name="Budget">Move budget to play with instead of the file's; 0 keeps the file's.</param>
/// <param name="File">A level file to play as level <paramref name="Level"/> instead of the catalogue's, or null.</param>
public sealed record PlayTask(int Level, string Policy, int FirstRun, int Runs, int Seed, int Budget, string? File = null);

/// <summary>What a worker sends back for a task; <see cref="Fault"/> is a fault of the game found while playing.</summary>
public sealed record TaskResult(PlayTask Task, List<Playout> Playouts, double Seconds, string? Fault, LevelHeat Heat);
