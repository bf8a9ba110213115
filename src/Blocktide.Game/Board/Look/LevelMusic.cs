namespace Blocktide.Game.Board;

/// <summary>The music the main menu and the game screen play for the level to play.</summary>
public static class LevelMusic
{
    public const string DayMusic = "bgm01";
    public const string OddLevelMusic = "bgm02";

    /// <summary>The music for a stored level (0-based): the second tune on odd levels.</summary>
    public static string MusicFor(int storedLevel) => storedLevel % 2 != 0 ? OddLevelMusic : DayMusic;
}
