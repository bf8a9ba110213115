namespace Blocktide.Game.Board;

/// <summary>
/// What the level lab says of a saved level: the problems its checks found (none for a valid level), and when it
/// is valid, each realistic player's win rate in a quick playout, the band the level's place on the curve asks and
/// the players who fall outside it.
/// </summary>
public sealed record LevelVerdict(
    IReadOnlyList<string> Problems, IReadOnlyList<(string Player, double WinRate)> WinRates, string Band = "", IReadOnlyList<string>? Outside = null)
{
    public bool Valid => Problems.Count == 0;
}

/// <summary>Judges a saved level file; the editor shows the verdict beside the board when it comes.</summary>
public interface ILevelJudge
{
    Task<LevelVerdict> Judge(string levelFile, int levelNumber);
}

/// <summary>The game's own loader as the judge, for when the lab is not at hand: problems only, no playout.</summary>
public sealed class LoaderJudge : ILevelJudge
{
    public Task<LevelVerdict> Judge(string levelFile, int levelNumber)
    {
        var problems = CLevelManager.TryRead(levelNumber, File.ReadAllText(levelFile), out _, out var error) ? [] : new List<string> { error };
        return Task.FromResult(new LevelVerdict(problems, []));
    }
}
