using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Blocktide.Engine.Json;

/// <summary>
/// Reads JSON text token by token, straight off the characters of a string, so the first text read costs no more
/// than the next. It accepts what System.Text.Json's reader accepts with comments skipped and trailing commas
/// allowed: comments anywhere except between a key and its ':', at most <see cref="MaxDepth"/> nested lists and
/// objects, one value in all. Anything else throws <see cref="JsonException"/> naming the byte where the text goes
/// wrong, counted in the text's UTF-8 form.
/// </summary>
public ref struct JsonTokenReader(ReadOnlySpan<char> text)
{
    public const int MaxDepth = 64;

    private readonly ReadOnlySpan<char> _text = text;
    private int _position;
    private int _tokenStart;

    // The characters of the current string inside its quotes, or of the current number.
    private int _valueStart;
    private int _valueLength;

    // The current string holds neither escapes nor surrogates, so its characters are its value.
    private bool _plainString;

    // Bit d is set when the list or object at depth d + 1 is an object.
    private ulong _objects;
    private int _depth;
    private JsonTokenType _type;

    public readonly JsonTokenType TokenType => _type;

    /// <summary>Lists and objects open around the reader; 0 before the value and after it.</summary>
    public readonly int CurrentDepth => _depth;

    /// <summary>Byte at which the current token starts (the quote of a string or key).</summary>
    public readonly long TokenStartIndex => ByteIndex(_tokenStart);

    /// <summary>Moves to the next token; false once the value has been read and only whitespace or comments follow.</summary>
    public bool Read()
    {
        _position = SkipTrivia(_position);
        if (_position == _text.Length)
        {
            if (_depth == 0 && _type != JsonTokenType.None) return false;
            throw Error(_type == JsonTokenType.None ? "the text holds no JSON value" : "the text ends inside a JSON value", _position);
        }
        _tokenStart = _position;
        var c = _text[_position];
        switch (_type)
        {
            case JsonTokenType.None or JsonTokenType.PropertyName:
                ReadValue(c);
                break;
            case JsonTokenType.StartObject:
                ReadKeyOrEnd(c);
                break;
            case JsonTokenType.StartArray:
                ReadItemOrEnd(c);
                break;
            default:
                ReadAfterValue(c);
                break;
        }
        return true;
    }

    /// <summary>On the start of a list or an object, reads on to its end; on any other value does nothing.</summary>
    public void Skip()
    {
        if (_type is not (JsonTokenType.StartObject or JsonTokenType.StartArray)) return;
        var depth = _depth;
        while (_depth >= depth) Read();
    }

    /// <summary>The current string or key, unescaped.</summary>
    public readonly string GetString() => _plainString ? RawValue.ToString() : Unescape();

    /// <summary>The current string or key, unescaped; a slice of the text when it holds no escapes.</summary>
    public readonly ReadOnlySpan<char> GetChars() => _plainString ? RawValue : Unescape();

    /// <summary>The current number as an int; false when it has a fraction or an exponent or does not fit.</summary>
    public readonly bool TryGetInt32(out int value)
    {
        value = 0;
        if (_type != JsonTokenType.Number) return false;
        var digits = RawValue;
        var negative = digits[0] == '-';
        long magnitude = 0;
        for (var i = negative ? 1 : 0; i < digits.Length; i++)
        {
            var digit = (uint)(digits[i] - '0');
            if (digit > 9) return false;
            magnitude = magnitude * 10 + digit;
            if (magnitude > 1L << 31) return false;
        }
        if (!negative && magnitude == 1L << 31) return false;
        value = (int)(negative ? -magnitude : magnitude);
        return true;
    }

    private readonly ReadOnlySpan<char> RawValue => _text.Slice(_valueStart, _valueLength);

    private readonly bool InObject => (_objects >> (_depth - 1) & 1) == 1;

    private void ReadValue(char c)
    {
        switch (c)
        {
            case '{':
                Open(JsonTokenType.StartObject);
                break;
            case '[':
                Open(JsonTokenType.StartArray);
                break;
            case '"':
                ReadStringBody();
                _type = JsonTokenType.String;
                break;
            case '-' or (>= '0' and <= '9'):
                ReadNumber();
                break;
            case 't':
                ReadLiteral("true", JsonTokenType.True);
                break;
            case 'f':
                ReadLiteral("false", JsonTokenType.False);
                break;
            case 'n':
                ReadLiteral("null", JsonTokenType.Null);
                break;
            default:
                throw Error($"{Show(c)} cannot start a value", _position);
        }
    }

    private void ReadKeyOrEnd(char c)
    {
        if (c == '}') Close(JsonTokenType.EndObject);
        else ReadKey(c);
    }

    private void ReadItemOrEnd(char c)
    {
        if (c == ']') Close(JsonTokenType.EndArray);
        else ReadValue(c);
    }

    private void ReadAfterValue(char c)
    {
        if (_depth == 0) throw Error($"{Show(c)} follows the end of the JSON value", _position);
        var inObject = InObject;
        var end = inObject ? '}' : ']';
        if (c == end)
        {
            Close(inObject ? JsonTokenType.EndObject : JsonTokenType.EndArray);
            return;
        }
        if (c != ',') throw Error($"{Show(c)} follows a value where ',' or '{end}' belongs", _position);
        _position = SkipTrivia(_position + 1);
        if (_position == _text.Length) throw Error("the text ends inside a JSON value", _position);
        _tokenStart = _position;
        // A comma may trail the last member or item.
        if (inObject) ReadKeyOrEnd(_text[_position]);
        else ReadItemOrEnd(_text[_position]);
    }

    private void ReadKey(char c)
    {
        if (c != '"') throw Error($"{Show(c)} stands where a key in double quotes belongs", _position);
        ReadStringBody();
        // A comment may not come between a key and its ':'.
        var colon = SkipWhitespace(_text, _position);
        if (colon == _text.Length) throw Error("the text ends inside a JSON value", colon);
        if (_text[colon] != ':') throw Error($"{Show(_text[colon])} follows a key where ':' belongs", colon);
        _position = colon + 1;
        _type = JsonTokenType.PropertyName;
    }

    private void Open(JsonTokenType type)
    {
        if (_depth == MaxDepth) throw Error($"the text nests lists and objects deeper than {MaxDepth}", _position);
        var bit = 1UL << _depth;
        _objects = type == JsonTokenType.StartObject ? _objects | bit : _objects & ~bit;
        _depth++;
        _position++;
        _type = type;
    }

    private void Close(JsonTokenType type)
    {
        _depth--;
        _position++;
        _type = type;
    }

    private void ReadLiteral(string literal, JsonTokenType type)
    {
        if (!_text[_position..].StartsWith(literal)) throw Error($"the text is not the literal {literal}", _position);
        _position += literal.Length;
        _type = type;
    }

    // -?(0|[1-9][0-9]*)(.[0-9]+)?([eE][+-]?[0-9]+)?
    private void ReadNumber()
    {
        var text = _text;
        var at = _position;
        if (text[at] == '-') at++;
        if (at < text.Length && text[at] == '0')
        {
            at++;
            if (IsDigit(text, at)) throw Error("a number has a leading zero", at);
        }
        else at = Digits(text, at, "a digit after the sign");
        if (at < text.Length && text[at] == '.') at = Digits(text, at + 1, "a digit after the decimal point");
        if (at < text.Length && text[at] is 'e' or 'E')
        {
            at++;
            if (at < text.Length && text[at] is '+' or '-') at++;
            at = Digits(text, at, "a digit in the exponent");
        }
        // A number is refused at once when the text runs out inside a list or object or goes on without a break.
        if (at == text.Length ? _depth > 0 : text[at] is not (' ' or '\t' or '\r' or '\n' or ',' or '}' or ']' or '/'))
            throw Error(at == text.Length ? "the text ends inside a JSON value" : $"{Show(text[at])} cannot end a number", at);
        _valueStart = _position;
        _valueLength = at - _position;
        _position = at;
        _type = JsonTokenType.Number;
    }

    private readonly int Digits(ReadOnlySpan<char> text, int at, string wanted)
    {
        if (!IsDigit(text, at))
            throw Error($"{(at < text.Length ? Show(text[at]) : "the end of the text")} stands where {wanted} belongs", at);
        do at++;
        while (IsDigit(text, at));
        return at;
    }

    private static bool IsDigit(ReadOnlySpan<char> text, int at) => at < text.Length && (uint)(text[at] - '0') <= 9;

    // From the opening quote to just past the closing one; checks escapes and characters that must be escaped.
    private void ReadStringBody()
    {
        var text = _text;
        var at = _position + 1;
        _valueStart = at;
        _plainString = true;
        while (true)
        {
            if (at == text.Length) throw Error("the text ends inside a string", at);
            var c = text[at];
            if (c == '"') break;
            if (c == '\\')
            {
                at = SkipEscape(text, at);
                _plainString = false;
                continue;
            }
            if (c < ' ') throw Error($"{Show(c)} must be escaped within a string", at);
            if (c is >= '\uD800' and <= '\uDFFF') _plainString = false;
            at++;
        }
        _valueLength = at - _valueStart;
        _position = at + 1;
    }

    // From the backslash to just past the escape.
    private readonly int SkipEscape(ReadOnlySpan<char> text, int at)
    {
        at++;
        if (at == text.Length) throw Error("the text ends inside a string", at);
        switch (text[at])
        {
            case '"' or '\\' or '/' or 'b' or 'f' or 'n' or 'r' or 't':
                return at + 1;
            case 'u':
                for (var k = 1; k <= 4; k++)
                {
                    if (at + k == text.Length) throw Error("the text ends inside a string", at + k);
                    if (!char.IsAsciiHexDigit(text[at + k])) throw Error($"{Show(text[at + k])} is not a hex digit of a \\u escape", at + k);
                }
                return at + 5;
            default:
                throw Error($"{Show(text[at])} cannot be escaped within a string", at);
        }
    }

    // Escapes decoded; an escaped surrogate must pair with an escaped one, a bare unpaired one reads as U+FFFD,
    // as the text's UTF-8 form would have it.
    private readonly string Unescape()
    {
        var raw = RawValue;
        var text = new StringBuilder(raw.Length);
        for (var i = 0; i < raw.Length; i++)
        {
            var c = raw[i];
            if (char.IsHighSurrogate(c) && i + 1 < raw.Length && char.IsLowSurrogate(raw[i + 1])) text.Append(c).Append(raw[++i]);
            else if (char.IsSurrogate(c)) text.Append('\uFFFD');
            else if (c != '\\') text.Append(c);
            else if (raw[++i] != 'u') text.Append(Escaped(raw[i]));
            else
            {
                var unit = HexUnit(raw, i + 1);
                i += 4;
                if (char.IsHighSurrogate(unit))
                {
                    if (i + 6 >= raw.Length || raw[i + 1] != '\\' || raw[i + 2] != 'u' || !char.IsLowSurrogate(HexUnit(raw, i + 3)))
                        throw InvalidSurrogate();
                    text.Append(unit).Append(HexUnit(raw, i + 3));
                    i += 6;
                }
                else if (char.IsLowSurrogate(unit)) throw InvalidSurrogate();
                else text.Append(unit);
            }
        }
        return text.ToString();
    }

    private readonly JsonException InvalidSurrogate() =>
        new($"the string at byte {TokenStartIndex} escapes half of a surrogate pair without the other half");

    private static char HexUnit(ReadOnlySpan<char> raw, int at) =>
        (char)int.Parse(raw.Slice(at, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);

    private static char Escaped(char c) => c switch
    {
        'b' => '\b',
        'f' => '\f',
        'n' => '\n',
        'r' => '\r',
        't' => '\t',
        _ => c,
    };

    // Whitespace and comments: "//" up to the end of the line, which may not hold U+2028 or U+2029; "/* ... */".
    private readonly int SkipTrivia(int at)
    {
        var text = _text;
        while (true)
        {
            at = SkipWhitespace(text, at);
            if (at + 1 >= text.Length || text[at] != '/') return at;
            var rest = text[(at + 2)..];
            switch (text[at + 1])
            {
                case '/':
                    var end = rest.IndexOfAny('\n', '\r');
                    var line = end < 0 ? rest : rest[..end];
                    var separator = line.IndexOfAny('\u2028', '\u2029');
                    if (separator >= 0) throw Error("a line comment holds a line or paragraph separator", at + 2 + separator);
                    at += 2 + line.Length;
                    break;
                case '*':
                    var close = rest.IndexOf("*/", StringComparison.Ordinal);
                    if (close < 0) throw Error("the text ends inside a comment", text.Length);
                    at += 2 + close + 2;
                    break;
                default:
                    return at;
            }
        }
    }

    private static int SkipWhitespace(ReadOnlySpan<char> text, int at)
    {
        while (at < text.Length && text[at] is ' ' or '\t' or '\r' or '\n') at++;
        return at;
    }

    private readonly long ByteIndex(int at) => Encoding.UTF8.GetByteCount(_text[..at]);

    private readonly JsonException Error(string problem, int at) => new($"{problem} at byte {ByteIndex(at)}");

    private static string Show(char c) => char.IsControl(c) || char.IsWhiteSpace(c) && c != ' '
        ? $"character 0x{(int)c:X2}"
        : $"'{c}'";
}
