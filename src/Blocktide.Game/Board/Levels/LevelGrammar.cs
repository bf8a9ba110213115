using System.Globalization;

namespace Blocktide.Game.Board;

/// <summary>The two small text languages of a level file: the board size and the goal list.</summary>
public static class LevelGrammar
{
    /// <summary>
    /// "W*H": columns, then rows. Pieces after the second are ignored; both numbers must be positive integers.
    /// </summary>
    public static bool TryParseSize(string? text, out int width, out int height, out string error)
    {
        width = height = 0;
        var pieces = (text ?? "").Split('*');
        if (pieces.Length < 2)
        {
            error = $"board size \"{text}\" is not two numbers joined by '*'";
            return false;
        }
        if (!TryParseInt(pieces[0], out width) || !TryParseInt(pieces[1], out height))
        {
            error = $"board size \"{text}\" has a non-numeric part";
            return false;
        }
        if (width <= 0 || height <= 0)
        {
            error = $"board size \"{text}\" must be at least 1*1";
            return false;
        }
        error = "";
        return true;
    }

    /// <summary>
    /// "kind*count#kind*count...". A goal written as a red crate (17) or a red balloon (16) asks for crates or
    /// balloons of any colour and is read as <see cref="BlockType.ColorWood"/> or <see cref="BlockType.ColorBalloon"/>.
    /// </summary>
    public static bool TryParseTarget(string? text, out List<LevelGoal> goals, out string error)
    {
        goals = [];
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "goal list is empty";
            return false;
        }
        foreach (var entry in text.Split('#'))
        {
            var pieces = entry.Split('*');
            if (pieces.Length != 2 || !TryParseInt(pieces[0], out var kindValue) || !TryParseInt(pieces[1], out var count))
            {
                error = $"goal \"{entry}\" in \"{text}\" is not a kind and a count joined by '*'";
                return false;
            }
            var kind = ReadGoalKind((BlockType)kindValue);
            if (!BlockTypes.IsKnown(kind))
            {
                error = $"goal \"{entry}\" names unknown kind {kindValue}";
                return false;
            }
            if (goals.Exists(g => g.Kind == kind))
            {
                error = $"goal kind {kind} is listed twice in \"{text}\"";
                return false;
            }
            goals.Add(new LevelGoal(kind, count));
        }
        error = "";
        return true;
    }

    /// <summary>The goal kind a goal written with <paramref name="written"/> counts: red crates and balloons stand for any colour.</summary>
    public static BlockType ReadGoalKind(BlockType written) => written switch
    {
        BlockType.Wood_Red => BlockType.ColorWood,
        BlockType.Balloon_Red => BlockType.ColorBalloon,
        _ => written,
    };

    private static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
