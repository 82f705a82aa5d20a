using System.Globalization;
using System.Text;

namespace PimsyStudios.Core.Compatibility.LegacyWrappers;

/// <summary>Escapes and unescapes texts for addresses (percent-encoding) and for forms (quoted-printable).</summary>
internal static class WWWTranscoder
{
    private const byte URL_ESCAPE_CHAR = (byte)'%';
    private const byte URL_SPACE = (byte)'+';
    private const byte QP_ESCAPE_CHAR = (byte)'=';
    private const byte QP_SPACE = (byte)'_';
    private const byte FIRST_PRINTABLE = 0x20;
    private const byte LAST_PRINTABLE = 0x7E;

    private static ReadOnlySpan<byte> UcHexChars => "0123456789ABCDEF"u8;

    private static ReadOnlySpan<byte> LcHexChars => "0123456789abcdef"u8;

    private static ReadOnlySpan<byte> UrlForbidden => """@&;:<>=?"'/\!#%+$,{}|^[]`"""u8;

    /// <summary>
    /// Holds "=" and "_" for the same reason: a literal "_" becomes "=5F", while a bare one means a
    /// blank.
    /// </summary>
    private static ReadOnlySpan<byte> QpForbidden => """&;=?"'%+_"""u8;

    public static string URLEncode(string toEncode, Encoding? e = null) => EncodeText(toEncode, e, URLEncode);

    public static byte[] URLEncode(byte[] toEncode) =>
        Encode(toEncode, URL_ESCAPE_CHAR, URL_SPACE, UrlForbidden, uppercase: false);

    public static string QPEncode(string toEncode, Encoding? e = null) => EncodeText(toEncode, e, QPEncode);

    public static byte[] QPEncode(byte[] toEncode) =>
        Encode(toEncode, QP_ESCAPE_CHAR, QP_SPACE, QpForbidden, uppercase: true);

    public static string URLDecode(string toEncode, Encoding? e = null) => DecodeText(toEncode, e, URLDecode);

    public static byte[] URLDecode(byte[] toEncode) => Decode(toEncode, URL_ESCAPE_CHAR, URL_SPACE);

    public static string QPDecode(string toEncode, Encoding? e = null) => DecodeText(toEncode, e, QPDecode);

    public static byte[] QPDecode(byte[] toEncode) => Decode(toEncode, QP_ESCAPE_CHAR, QP_SPACE);

    /// <summary>Whether a text's bytes are all printable ASCII.</summary>
    public static bool SevenBitClean(string s, Encoding? e = null) => SevenBitClean((e ?? Encoding.UTF8).GetBytes(s));

    /// <summary>Whether all bytes are printable ASCII.</summary>
    public static bool SevenBitClean(byte[] input) => !input.ContainsAnyExceptInRange(FIRST_PRINTABLE, LAST_PRINTABLE);

    /// <summary>Writes a blank as the given space, and unprintable or forbidden bytes as hexadecimal escapes.</summary>
    public static byte[] Encode(byte[] input, byte escapeChar, byte space, ReadOnlySpan<byte> forbidden, bool uppercase)
    {
        var output = new List<byte>(input.Length * 2);
        foreach (var b in input)
        {
            // The blank is tested first because it lies within the printable range and would
            // otherwise be copied. In UTF-8, URLEncode turns "a b+é" into "a+b%2b%c3%a9".
            if (b == ' ')
                output.Add(space);
            else if (b is < FIRST_PRINTABLE or > LAST_PRINTABLE || ByteArrayContains(forbidden, b))
                output.AddRange([escapeChar, .. Byte2Hex(b, uppercase ? UcHexChars : LcHexChars)]);
            else
                output.Add(b);
        }

        return [.. output];
    }

    /// <summary>Undoes <see cref="Encode"/>; an escape cut short by the end of the input stays as it is.</summary>
    public static byte[] Decode(byte[] input, byte escapeChar, byte space)
    {
        var output = new List<byte>(input.Length);
        for (var i = 0; i < input.Length; i++)
        {
            // Both digits must exist: "%41" becomes "A", but "%4" is copied unchanged. Two
            // characters that aren't digits are still consumed, so "%zz" becomes "?".
            if (input[i] == escapeChar && i + 2 < input.Length)
            {
                output.Add(Hex2Byte(input, i + 1));
                i += 2;
            }
            else
            {
                output.Add(input[i] == space ? (byte)' ' : input[i]);
            }
        }

        return [.. output];
    }

    /// <summary>The byte that two hexadecimal digits spell, or "?" when they are not digits.</summary>
    public static byte Hex2Byte(byte[] b, int offset) =>
        char.IsAsciiHexDigit((char)b[offset]) && char.IsAsciiHexDigit((char)b[offset + 1])
            ? byte.Parse(b.AsSpan(offset, 2), NumberStyles.AllowHexSpecifier)
            : (byte)'?';

    /// <summary>
    /// The high half of the byte comes first: 0x2B picks entries 2 and 11, giving "2b". The digit
    /// table needs 16 entries.
    /// </summary>
    public static byte[] Byte2Hex(byte b, ReadOnlySpan<byte> hexChars) => [hexChars[b >> 4], hexChars[b & 0xF]];

    public static bool ByteArrayContains(ReadOnlySpan<byte> array, byte b) => array.Contains(b);

    /// <summary>
    /// ASCII loses nothing here, because the encoders above emit only printable ASCII bytes.
    /// </summary>
    private static string EncodeText(string text, Encoding? e, Func<byte[], byte[]> encode) =>
        Encoding.ASCII.GetString(encode((e ?? Encoding.UTF8).GetBytes(text)));

    /// <summary>
    /// ASCII turns any other character of the escaped text into "?" before decoding; the chosen
    /// encoding applies only to the unescaped bytes.
    /// </summary>
    private static string DecodeText(string text, Encoding? e, Func<byte[], byte[]> decode) =>
        (e ?? Encoding.UTF8).GetString(decode(Encoding.ASCII.GetBytes(text)));
}
