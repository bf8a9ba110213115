using System.Globalization;
using System.Text.Json;
using Blocktide.Engine.Json;

namespace Blocktide.Game.Board;

/// <summary>
/// Reads a level file straight off the JSON tokens of its text, so the first level read costs no serialiser or
/// reader set-up. It follows the rules of the game's other records: keys by their exact names, unknown keys skipped,
/// absent keys keep their defaults, numbers may be written as strings, comments and trailing commas are allowed;
/// anything else that does not fit the record throws <see cref="JsonException"/>.
/// </summary>
public static class LevelReader
{
    public static LevelData Read(string text)
    {
        var level = new LevelData();
        if (string.IsNullOrWhiteSpace(text)) return level;
        var reader = new JsonTokenReader(text);
        Expect(ref reader, JsonTokenType.StartObject);
        while (NextKey(ref reader, out var key))
        {
            switch (key)
            {
                case "levelId": level.levelId = ReadInt(ref reader); break;
                case "target": level.target = ReadString(ref reader)!; break;
                case "moveTimes": level.moveTimes = ReadInt(ref reader); break;
                case "score": level.score = ReadInt(ref reader); break;
                case "levelSize": level.levelSize = ReadString(ref reader)!; break;
                case "blocks": level.blocks = ReadBlocks(ref reader)!; break;
                default: reader.Skip(); break;
            }
        }
        // Only whitespace and comments may follow the record; the reader refuses anything else.
        reader.Read();
        return level;
    }

    private static List<BlockData>? ReadBlocks(ref JsonTokenReader reader)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (reader.TokenType != JsonTokenType.StartArray) throw Mismatch(ref reader, "a list of cells");
        var blocks = new List<BlockData>();
        while (true)
        {
            Advance(ref reader);
            if (reader.TokenType == JsonTokenType.EndArray) return blocks;
            // An empty record is kept as null: the level check names it.
            blocks.Add(reader.TokenType == JsonTokenType.Null ? null! : ReadBlock(ref reader));
        }
    }

    private static BlockData ReadBlock(ref JsonTokenReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw Mismatch(ref reader, "a cell record");
        var block = new BlockData();
        while (NextKey(ref reader, out var key))
        {
            switch (key)
            {
                // Kinds are written as numbers only, as the other records' enumerations are.
                case "blockType" when reader.TokenType == JsonTokenType.Number: block.blockType = (BlockType)ReadInt(ref reader); break;
                case "blockType": throw Mismatch(ref reader, "a cell kind number");
                case "isLock": block.isLock = ReadBool(ref reader); break;
                case "canMoveDown": block.canMoveDown = ReadBool(ref reader); break;
                case "isGuide": block.isGuide = ReadBool(ref reader); break;
                case "part": block.part = ReadInt(ref reader); break;
                case "isBig": block.isBig = ReadBool(ref reader); break;
                case "bigIndex": block.bigIndex = ReadInt(ref reader); break;
                default: reader.Skip(); break;
            }
        }
        return block;
    }

    // Moves to the next key of the object the reader is in and onto its value; false at the object's end.
    private static bool NextKey(ref JsonTokenReader reader, out ReadOnlySpan<char> key)
    {
        Advance(ref reader);
        key = "";
        if (reader.TokenType == JsonTokenType.EndObject) return false;
        key = reader.GetChars();
        Advance(ref reader);
        return true;
    }

    private static int ReadInt(ref JsonTokenReader reader) => reader.TokenType switch
    {
        JsonTokenType.Number when reader.TryGetInt32(out var n) => n,
        JsonTokenType.String when int.TryParse(reader.GetChars(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) => n,
        _ => throw Mismatch(ref reader, "a whole number"),
    };

    private static bool ReadBool(ref JsonTokenReader reader) => reader.TokenType switch
    {
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        _ => throw Mismatch(ref reader, "true or false"),
    };

    private static string? ReadString(ref JsonTokenReader reader) => reader.TokenType switch
    {
        JsonTokenType.String => reader.GetString(),
        JsonTokenType.Null => null,
        _ => throw Mismatch(ref reader, "a text"),
    };

    private static void Expect(ref JsonTokenReader reader, JsonTokenType type)
    {
        Advance(ref reader);
        if (reader.TokenType != type) throw Mismatch(ref reader, "a level record");
    }

    private static void Advance(ref JsonTokenReader reader)
    {
        if (!reader.Read()) throw new JsonException("the text ends before the level record does");
    }

    private static JsonException Mismatch(ref JsonTokenReader reader, string wanted) =>
        new($"{wanted} was expected at byte {reader.TokenStartIndex}, found {reader.TokenType}");
}
