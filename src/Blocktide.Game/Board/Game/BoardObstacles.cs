namespace Blocktide.Game.Board;

/// <summary>
/// The obstacles a level keeps track of between moves: the jellies of both colours, the shells with whether each
/// was hit during the current move, and the octopuses.
/// </summary>
public sealed class BoardObstacles
{
    public List<CBlock> Jellies { get; } = new();
    public List<CBlock> PurpleJellies { get; } = new();
    public Dictionary<CBlock, bool> Shells { get; private set; } = new();
    public List<CBlock> Octopuses { get; } = new();

    /// <summary>Jellies of each colour the level started with.</summary>
    public int JellyCount { get; private set; }
    public int PurpleJellyCount { get; private set; }

    /// <summary>A level is being built: nothing is tracked.</summary>
    public void Clear()
    {
        Jellies.Clear();
        JellyCount = 0;
        PurpleJellies.Clear();
        PurpleJellyCount = 0;
        Shells = new Dictionary<CBlock, bool>();
        Octopuses.Clear();
    }

    /// <summary>Tracks a cell of the new board when it is an obstacle (a shell starts unhit).</summary>
    public void Track(CBlock cell)
    {
        switch (cell.blockType)
        {
            case BlockType.Jelly: Jellies.Add(cell); break;
            case BlockType.Shell: Shells[cell] = false; break;
            case BlockType.Jelly_Purple: PurpleJellies.Add(cell); break;
            case BlockType.Octopus: Octopuses.Add(cell); break;
        }
    }

    /// <summary>The board is built: the jellies on it are the level's starting counts.</summary>
    public void CountStartingJellies()
    {
        JellyCount = Jellies.Count;
        PurpleJellyCount = PurpleJellies.Count;
    }

    /// <summary>A shell is hit: it counts as hit this move. True when it broke, which ends its tracking.</summary>
    public bool HitShell(CBlock shell)
    {
        Shells[shell] = true;
        if (!shell.HitShell(true)) return false;
        Shells.Remove(shell);
        return true;
    }
}
