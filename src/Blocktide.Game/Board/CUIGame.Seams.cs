using System.Numerics;
using Blocktide.Engine;

namespace Blocktide.Game.Board;

// Board rules that the construction, tap, fall and shuffle code calls but that are built with the special pieces,
// obstacle turns, goals, props and tutorial. Each one here is the narrowest behaviour that keeps a level playable
// without them; the board-rules work replaces each body (and removes it from this file) as it lands.
public sealed partial class CUIGame
{
    private static readonly HashSet<string> ReportedSeams = new();

    /// <summary>Score of the level; the star bar follows it once goals and stars are built.</summary>
    public int Score
    {
        get => score;
        set => score = value;
    }

    /// <summary>Fires a tapped special piece. Until pieces fire, the tap is refused like a single block.</summary>
    public void ClearItemBlock(CBlock block)
    {
        ReportSeam(nameof(ClearItemBlock));
        canClick = true;
    }

    /// <summary>Starts a special piece hit by a blast (chain reaction).</summary>
    public void FireItemBlock(CBlock block, List<Vector2> blocks) => ReportSeam(nameof(FireItemBlock));

    /// <summary>The fan's burst once all its blades are lit.</summary>
    public void UseFan(CBlock block) => ReportSeam(nameof(UseFan));

    /// <summary>Marks special pieces that touch another special piece.</summary>
    public void ShowPropEft() { }

    /// <summary>Shells close and octopuses creep, once per move.</summary>
    public void CheckShell() { }

    public void CheckOctopus() { }

    /// <summary>The win sequence.</summary>
    public void Wait2Win() => ReportSeam(nameof(Wait2Win));

    /// <summary>The win sequence's hand-over to the result screen (the development key W starts it too).</summary>
    public void OpenWinUI() => ReportSeam(nameof(OpenWinUI));

    /// <summary>Ends the win sequence at once.</summary>
    public void Skip2Win() => ReportSeam(nameof(Skip2Win));

    // Listeners of the game screen: replay, goal counting, extra moves.
    private void OnReplay() => ReportSeam(nameof(OnReplay));

    private void OnRefreshTarget(BlockType kind) => ReportSeam(nameof(OnRefreshTarget));

    private void OnAddMoves(int count) => ReportSeam(nameof(OnAddMoves));

    private static void ReportSeam(string name)
    {
        if (ReportedSeams.Add(name)) Log.Warning($"{name} is not built yet");
    }
}
