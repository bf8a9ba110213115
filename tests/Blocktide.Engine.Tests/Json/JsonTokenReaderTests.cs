/*
 * Runs JsonTokenReader and System.Text.Json's Utf8JsonReader over the same texts and compares what
 * they yield. Tokens and ReferenceTokens turn a text into one string of token types, byte
 * positions and values, ending in "!" where the reader refuses it, so a single string comparison
 * covers all of these. The remaining tests check Skip, broken surrogate escapes and the position
 * in an error message directly.
 */
using System.Text;
using System.Text.Json;
using Blocktide.Engine.Json;

namespace Blocktide.Engine.Tests.Json;

// The token reader must take and refuse exactly what System.Text.Json's reader does with comments skipped and
// trailing commas allowed, token for token and at the same bytes.
public class JsonTokenReaderTests
{
    /// <summary>
    /// MaxDepth is left unset, which gives the reference reader its default limit of 64 levels.
    /// </summary>
    private static readonly JsonReaderOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// No expected result is written beside a text: the reference reader decides whether it is
    /// valid, so a new case needs only its text.
    /// </summary>
    [Theory]
    // values, nesting, whitespace
    [InlineData("""{"a":1,"b":[true,false,null,"x"],"c":{"d":-2.5e+3}}""")]
    [InlineData(" \t\r\n[ 1 , 2 ]\n")]
    [InlineData("7")]
    [InlineData("\"just a string\"")]
    [InlineData("{}")]
    [InlineData("[[],{},[[{}]]]")]
    // comments go anywhere but between a key and its colon
    [InlineData("/*a*/{/*b*/\"k\":/*c*/1/*d*/,/*e*/\"l\"://f\n2//g\r}//h")]
    [InlineData("{\"k\"/*c*/:1}")]
    [InlineData("{\"k\" \t:1}")]
    [InlineData("{\"k\"://c\u2028\n1}")]
    [InlineData("{\"k\":/*\u2028*/1}")]
    [InlineData("{\"k\":1}/*")]
    [InlineData("{\"k\":1}/")]
    [InlineData("{\"k\":/ 1}")]
    [InlineData("//only a comment")]
    [InlineData("")]
    // trailing commas, and commas that do not trail
    [InlineData("{\"a\":1,}")]
    [InlineData("[1,]")]
    [InlineData("[,1]")]
    [InlineData("{,}")]
    [InlineData("[1,,2]")]
    [InlineData("[1 2]")]
    // brackets and keys that do not fit
    [InlineData("[1}")]
    [InlineData("{\"a\":1]")]
    [InlineData("{\"a\"}")]
    [InlineData("{\"a\":}")]
    [InlineData("{'a':1}")]
    [InlineData("{\"a\":1}}")]
    [InlineData("{\"a\":1} 2")]
    [InlineData("{\"a\":[1,2")]
    // numbers
    [InlineData("[0,-0,10,2147483647,-2147483648,2147483648,1.0,1e2,1E-2,0.5e+7,123456789012345678901234567890]")]
    [InlineData("[01]")]
    [InlineData("[-]")]
    [InlineData("[1.]")]
    [InlineData("[.5]")]
    [InlineData("[1e]")]
    [InlineData("[+1]")]
    [InlineData("[1x]")]
    [InlineData("[1e5.0]")]
    // literals
    [InlineData("[tru]")]
    [InlineData("[truex]")]
    [InlineData("[nul")]
    [InlineData("[True]")]
    // strings: escapes, characters that must be escaped, text beyond ASCII
    [InlineData("[\"\\\"\\\\\\/\\b\\f\\n\\r\\t\\u00e9\\u00E9\\ud83d\\ude00\"]")]
    [InlineData("[\"é😀\u2028\"]")]
    [InlineData("{\"é\":\"ü\",\"a\":[1.5]}")]
    [InlineData("[\"\\x\"]")]
    [InlineData("[\"\\u12g4\"]")]
    [InlineData("[\"\\u12\"]")]
    [InlineData("[\"a\tb\"]")]
    [InlineData("[\"unterminated]")]
    [InlineData("[\"ends in an escape\\")]
    [InlineData("\uFEFF{}")]
    [InlineData("[1]\u00a0")]
    public void Reads_every_text_as_the_System_Text_Json_reader_does(string text) =>
        Assert.Equal(ReferenceTokens(text), Tokens(text));

    [Theory]
    [InlineData(63, true)]
    [InlineData(64, true)]
    [InlineData(65, false)]
    public void Nesting_is_allowed_to_64_levels(int depth, bool allowed)
    {
        var text = new string('[', depth) + new string(']', depth);

        Assert.Equal(ReferenceTokens(text), Tokens(text));
        // The comparison above would also pass if both readers had another limit; this line pins
        // it to 64.
        Assert.Equal(allowed, !Tokens(text).EndsWith("!"));
    }

    [Fact]
    public void Skip_reads_past_a_whole_list_or_object()
    {
        var reader = new JsonTokenReader("""{"skip":[1,{"a":[2]},3],"next":4}""");
        reader.Read();
        reader.Read();
        // The three reads reach the opening brace, the key "skip" and the opening bracket. Skip
        // then goes to the matching closing bracket, past the nested object and list, so one more
        // read gives the key "next".
        reader.Read();
        reader.Skip();
        reader.Read();

        Assert.Equal("next", reader.GetString());
    }

    [Theory]
    [InlineData("[\"\\ud800\"]")]
    [InlineData("[\"\\udc00\"]")]
    [InlineData("[\"\\ud83dx\"]")]
    [InlineData("[\"\\ud83d\\u0041\"]")]
    public void Half_a_surrogate_pair_escaped_is_bad_text_not_a_crash(string text)
    {
        var reader = new JsonTokenReader(text);
        reader.Read();
        // Reading up to the string succeeds; the bad escape is reported only when GetString
        // decodes it, so just that call is inside the try.
        reader.Read();

        try
        {
            reader.GetString();
            // Assert.Fail throws an exception of another type, so the catch below does not hide
            // it.
            Assert.Fail("the string was read");
        }
        catch (JsonException e)
        {
            Assert.Contains("surrogate", e.Message);
        }
    }

    [Fact]
    public void An_error_names_the_byte_of_the_UTF8_text()
    {
        // The é takes two bytes, which puts the x at byte 8, where counting characters would give
        // 7.
        var error = Assert.Throws<JsonException>(() => Tokens("{\"é\":1 x}", rethrow: true));

        Assert.EndsWith("at byte 8", error.Message);
    }

    // Each token as its type, its start and its value; "!" where the text is refused.
    private static string Tokens(string text, bool rethrow = false)
    {
        var tokens = new StringBuilder();
        var reader = new JsonTokenReader(text);
        try
        {
            while (reader.Read())
            {
                // The result is ignored on purpose: for a token that is no number, or one that
                // does not fit an int such as 2147483648, number must come out as 0 to match the
                // reference.
                reader.TryGetInt32(out var number);
                var value = reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName ? reader.GetString() : $"{number}";
                tokens.Append($"{reader.TokenType}@{reader.TokenStartIndex}={value} ");
            }
        }
        catch (JsonException) when (!rethrow)
        {
            // The tokens read before the error stay in the string, so both readers must refuse a
            // text after the same token.
            tokens.Append('!');
        }
        return tokens.ToString();
    }

    private static string ReferenceTokens(string text)
    {
        var tokens = new StringBuilder();
        // This reader works on bytes, so its positions are UTF-8 offsets; the reader under test
        // takes a string and must still report the same ones.
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), Options);
        try
        {
            while (reader.Read())
            {
                // Utf8JsonReader.TryGetInt32 throws on a token that is not a number, so the type
                // is checked first.
                var number = reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var n) ? n : 0;
                var value = reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName ? reader.GetString() : $"{number}";
                tokens.Append($"{reader.TokenType}@{reader.TokenStartIndex}={value} ");
            }
        }
        catch (JsonException)
        {
            tokens.Append('!');
        }
        return tokens.ToString();
    }
}
