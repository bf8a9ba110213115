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

    /// <summary>Uses the armed prop on the tapped cell.</summary>
    public void UseItemButton(CBlock block) => ReportSeam(nameof(UseItemButton));

    /// <summary>Ends the current tutorial step.</summary>
    public void ExitGuide() { }

    /// <summary>The first-move tip; without the tutorial the board simply carries on.</summary>
    public void ShowTipGuide() => canClick = true;

    /// <summary>The win sequence.</summary>
    public void Wait2Win() => ReportSeam(nameof(Wait2Win));

    private static void ReportSeam(string name)
    {
        if (ReportedSeams.Add(name)) Log.Warning($"{name} is not built yet");
    }
}
