namespace Blocktide.Game.Menu;

/// <summary>What the main menu looks like for the level to play and the hour of the day.</summary>
public static class MenuLook
{
    public const int Day = 0;
    public const int Night = 1;
    public const int LevelsPerBoardBackground = 10;

    /// <summary>Day or night background for a local hour (0 to 23): night from 18:00 to 05:59.</summary>
    public static int BackgroundFor(int hour) => hour > 17 || hour < 6 ? Night : Day;

    /// <summary>Which of <paramref name="count"/> board backgrounds the coming level uses: a new one every ten levels.</summary>
    public static int BoardBackgroundFor(int storedLevel, int count) =>
        count <= 0 ? -1 : Math.Max(storedLevel, 0) / LevelsPerBoardBackground % count;
}
