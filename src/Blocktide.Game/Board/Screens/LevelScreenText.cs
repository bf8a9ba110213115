using System.Globalization;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>Texts shared by the level start, win and fail screens.</summary>
public static class LevelScreenText
{
    /// <summary>"Level 12": the localised level word, a space and the level's number.</summary>
    public static string Level(int levelId) =>
        CLocalization.GetValue(TextKeys.LevelStartLevel) + " " + levelId.ToString(CultureInfo.InvariantCulture);
}
