using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Lullhour.Foundation;

/// <summary>
/// One pass over a JSON text. Stored files and peers rely on its leniency: commas are optional and may repeat,
/// unknown escapes are dropped, and whatever follows the first value is ignored.
/// </summary>
internal ref struct JsonReader(ReadOnlySpan<char> text)
{
    private const string BLANKS = " \t\n\r";
    private const string NUMBER_CHARACTERS = "0123456789+-.eE";

    private readonly ReadOnlySpan<char> m_Text = text;
    private int m_Depth;

    private enum eToken
    {
        TOKEN_NONE,
        TOKEN_CURLY_OPEN,
        TOKEN_CURLY_CLOSE,
        TOKEN_SQUARED_OPEN,
        TOKEN_SQUARED_CLOSE,
        TOKEN_COLON,
        TOKEN_COMMA,
        TOKEN_STRING,
        TOKEN_NUMBER,
        TOKEN_TRUE,
        TOKEN_FALSE,
        TOKEN_NULL,
    }

    /// <summary>How far the text has been read; after a failure, where the reader gave up.</summary>
    public int Position { get; private set; }

    private readonly ReadOnlySpan<char> Rest => m_Text[Position..];

    /// <summary>Reads the next value, which is null on failure.</summary>
    public bool TryReadValue(out object? value)
    {
        var token = LookAhead();
        if (token == eToken.TOKEN_NULL)
        {
            NextToken();
            value = null;
            return true;
        }

        value = token switch
        {
            eToken.TOKEN_CURLY_OPEN when m_Depth < PimsyJson.MAX_DEPTH => ReadObject(),
            eToken.TOKEN_SQUARED_OPEN when m_Depth < PimsyJson.MAX_DEPTH => ReadArray(),
            eToken.TOKEN_STRING => ReadString(),
            eToken.TOKEN_NUMBER => ReadNumber(),
            eToken.TOKEN_TRUE or eToken.TOKEN_FALSE => NextToken() == eToken.TOKEN_TRUE,
            _ => null,
        };
        return value is not null;
    }

    private Hashtable? ReadObject()
    {
        var table = new Hashtable();
        Open();
        while (!TryClose(eToken.TOKEN_CURLY_CLOSE))
        {
            if (!TryReadKey(out var key) || !TryReadValue(out var value))
                return null;
            table[key] = value;
        }

        return table;
    }

    private ArrayList? ReadArray()
    {
        var list = new ArrayList();
        Open();
        while (!TryClose(eToken.TOKEN_SQUARED_CLOSE))
        {
            if (!TryReadValue(out var value))
                return null;
            list.Add(value);
        }

        return list;
    }

    private void Open()
    {
        NextToken();
        m_Depth++;
    }

    private bool TryClose(eToken closing)
    {
        while (LookAhead() == eToken.TOKEN_COMMA)
            NextToken();
        if (LookAhead() != closing)
            return false;

        NextToken();
        m_Depth--;
        return true;
    }

    private bool TryReadKey([NotNullWhen(true)] out string? key)
    {
        key = LookAhead() == eToken.TOKEN_NONE ? null : ReadString();
        return key is not null && NextToken() == eToken.TOKEN_COLON;
    }

    private string? ReadString()
    {
        SkipBlanks();
        Position++;

        // Most strings hold no escape and are cut straight out of the text.
        StringBuilder? unescaped = null;
        while (Rest.IndexOfAny('"', '\\') is >= 0 and var length)
        {
            var run = Rest[..length];
            var isClosed = Rest[length] == '"';
            Position += length + 1;
            if (isClosed)
                return unescaped?.Append(run).ToString() ?? run.ToString();

            unescaped ??= new StringBuilder();
            if (!TryReadEscape(unescaped.Append(run)))
                return null;
        }

        Position = m_Text.Length;
        return null;
    }

    private bool TryReadEscape(StringBuilder builder)
    {
        if (Rest.IsEmpty)
            return false;

        var letter = m_Text[Position++];
        if (letter != 'u')
        {
            if ("\"\\/bfnrt".IndexOf(letter) is >= 0 and var known)
                builder.Append("\"\\/\b\f\n\r\t"[known]);
            return true;
        }

        if (Rest.Length < 4 || !ushort.TryParse(Rest[..4], NumberStyles.HexNumber, null, out var code))
            return false;

        builder.Append((char)code);
        Position += 4;
        return true;
    }

    private double? ReadNumber()
    {
        SkipBlanks();
        var run = Rest[..^Rest.TrimStart(NUMBER_CHARACTERS).Length];
        var isNumber = double.TryParse(run, NumberStyles.Any, CultureInfo.InvariantCulture, out var number)
            || double.TryParse(run, NumberStyles.Any, CultureInfo.CurrentCulture, out number);

        // An overflowing literal parses as infinity, which could never be written back.
        if (!isNumber || !double.IsFinite(number))
            return null;

        Position += run.Length;
        return number;
    }

    private readonly eToken LookAhead()
    {
        var copy = this;
        return copy.NextToken();
    }

    private eToken NextToken()
    {
        SkipBlanks();
        var (token, length) = Rest switch
        {
            ['{', ..] => (eToken.TOKEN_CURLY_OPEN, 1),
            ['}', ..] => (eToken.TOKEN_CURLY_CLOSE, 1),
            ['[', ..] => (eToken.TOKEN_SQUARED_OPEN, 1),
            [']', ..] => (eToken.TOKEN_SQUARED_CLOSE, 1),
            [':', ..] => (eToken.TOKEN_COLON, 1),
            [',', ..] => (eToken.TOKEN_COMMA, 1),
            ['"', ..] => (eToken.TOKEN_STRING, 1),
            ['-' or (>= '0' and <= '9'), ..] => (eToken.TOKEN_NUMBER, 1),
            ['f', 'a', 'l', 's', 'e', ..] => (eToken.TOKEN_FALSE, 5),
            ['t', 'r', 'u', 'e', ..] => (eToken.TOKEN_TRUE, 4),
            ['n', 'u', 'l', 'l', ..] => (eToken.TOKEN_NULL, 4),
            _ => (eToken.TOKEN_NONE, 0),
        };
        Position += length;
        return token;
    }

    private void SkipBlanks() => Position = m_Text.Length - Rest.TrimStart(BLANKS).Length;
}
