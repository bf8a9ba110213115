using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Blocktide.Engine.Json;

namespace Blocktide.Bench.Play;

/// <summary>
/// The game's JSON token reader against the framework's UTF-8 reader (with the same options: comments skipped,
/// trailing commas allowed) on the largest shipped level file, in a fresh process for each: the first walk over
/// every token (the cold one, as the level reader meets it at start-up), then the mean of many. A walk looks at
/// each key without copying it, takes each string and reads each number as an int, as the level reader does; the
/// UTF-8 reader's walk includes the encoding of the text, which the game holds as a string.
/// </summary>
public static class ReaderBench
{
    public const string Tokens = "tokens";
    public const string Utf8 = "utf8";

    private const int Walks = 2000;

    private static readonly JsonReaderOptions Utf8Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static void Run(string reader, IReadOnlyList<string> levels)
    {
        var text = levels.MaxBy(l => l.Length)!;
        Func<string, int> walk = reader switch
        {
            Tokens => WalkTokens,
            Utf8 => WalkUtf8,
            _ => throw new ArgumentException($"no reader \"{reader}\"; {Tokens} or {Utf8}", nameof(reader)),
        };
        var clock = Stopwatch.StartNew();
        var tokens = walk(text);
        var cold = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        for (var i = 0; i < Walks; i++) walk(text);
        var warm = clock.Elapsed.TotalMilliseconds * 1000 / Walks;
        Console.WriteLine(FormattableString.Invariant(
            $"level reader {reader,-6} on {Encoding.UTF8.GetByteCount(text),6:N0} bytes ({tokens:N0} tokens): first read {cold,5:0.00} ms, then {warm,6:0.0} us a read"));
    }

    private static int WalkTokens(string text)
    {
        var reader = new JsonTokenReader(text);
        var count = 0;
        while (reader.Read())
        {
            count++;
            if (reader.TokenType is JsonTokenType.PropertyName) _ = reader.GetChars();
            else if (reader.TokenType is JsonTokenType.String) _ = reader.GetString();
            else if (reader.TokenType == JsonTokenType.Number) reader.TryGetInt32(out _);
        }
        return count;
    }

    private static int WalkUtf8(string text)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), Utf8Options);
        var count = 0;
        while (reader.Read())
        {
            count++;
            if (reader.TokenType is JsonTokenType.PropertyName) _ = reader.ValueSpan;
            else if (reader.TokenType is JsonTokenType.String) _ = reader.GetString();
            else if (reader.TokenType == JsonTokenType.Number) reader.TryGetInt32(out _);
        }
        return count;
    }
}
