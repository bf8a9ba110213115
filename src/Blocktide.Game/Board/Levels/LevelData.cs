namespace Blocktide.Game.Board;

/// <summary>One level as written in its file "Level/Level" + <see cref="levelId"/>.</summary>
public sealed class LevelData
{
    public int levelId;

    /// <summary>Goals: "kind*count" entries joined by '#'; see <see cref="LevelGrammar.TryParseTarget"/>.</summary>
    public string target = "";

    public int moveTimes;

    /// <summary>The score that fills the score bar.</summary>
    public int score;

    /// <summary>Board size "columns*rows"; see <see cref="LevelGrammar.TryParseSize"/>.</summary>
    public string levelSize = "";

    /// <summary>Columns x rows records, column by column from the left, each column bottom-up.</summary>
    public List<BlockData> blocks = [];
}
