/*
 * Turns a finished answer's header lines into a dictionary, converts request headers between
 * dictionaries and flat arrays, and decides which of them may be sent. CustomInitWWW silently
 * drops what IsForbiddenHeader or HasForbiddenCharacters rejects, whereas CheckSecurityOnHeaders
 * throws. Reading goes from HeaderLines through ParseHTTPHeaderString to responseHeaders, where
 * GetTextEncoder finds the encoding that the text property decodes with. Both responseHeaders and
 * GetTextEncoder throw while the request is still running.
 */
using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace PimsyStudios.Core.Compatibility.LegacyWrappers;

internal sealed partial class WWW
{
    private static readonly string[] m_ForbiddenHeaderKeys =
    [
        "Accept-Charset", "Accept-Encoding", "Access-Control-Request-Headers", "Access-Control-Request-Method",
        "Connection", "Content-Length", "Cookie", "Cookie2", "Date", "DNT", "Expect", "Host", "Keep-Alive", "Origin",
        "Referer", "TE", "Trailer", "Transfer-Encoding", "Upgrade", "User-Agent", "Via", "X-Engine-Version",
    ];

    /// <summary>
    /// Carriage return and line feed are among these; either could end a header early and begin
    /// another. Tab is barred too.
    /// </summary>
    private static readonly SearchValues<char> m_ForbiddenCharacters =
        SearchValues.Create([.. Enumerable.Range(0, 0x20).Select(code => (char)code), '\x7F']);

    /// <summary>
    /// A blank is barred in names only, since values such as "text/html; charset=utf-8" contain it.
    /// </summary>
    private static readonly SearchValues<char> m_ForbiddenCharactersForNames = SearchValues.Create(" ");

    /// <summary>The answer's headers on one line, separated by commas.</summary>
    public string responseHeadersString => string.Join(',', HeaderLines).Trim(',');

    /// <summary>The answer's headers under their upper-case names; letter case is ignored in look-ups.</summary>
    public Dictionary<string, string> responseHeaders => isDone
        ? ParseHTTPHeaderString(string.Join('\n', HeaderLines))
        : throw new InvalidOperationException("WWW is not finished downloading yet");

    /// <summary>
    /// Once the request has been let go this is empty while isDone is true, so responseHeaders
    /// gives an empty dictionary instead of throwing.
    /// </summary>
    private IEnumerable<string> HeaderLines =>
        m_Request?.ResponseHeaders.Select(header => $"{header.Key}: {header.Value}") ?? [];

    /// <summary>Reads one header a line; a leading status line is kept under "STATUS".</summary>
    public static Dictionary<string, string> ParseHTTPHeaderString(string? input)
    {
        if (input is null)
            throw new ArgumentException("input was null to ParseHTTPHeaderString");

        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (index, line) in input.Split(["\r\n", "\n"], StringSplitOptions.None).Index())
        {
            // Only the first ": " separates, so "X-A: b: c" stores "b: c" under "X-A". Lines
            // without a separator are skipped, and a repeated name keeps its last value.
            if (index == 0 && line.StartsWith("HTTP", StringComparison.Ordinal))
                headers["STATUS"] = line;
            else if (line.Split(": ", 2) is [var name, var value])
                headers[name.ToUpperInvariant()] = value;
        }

        return headers;
    }

    /// <summary>The headers as name, value, name, value.</summary>
    [return: NotNullIfNotNull(nameof(headers))]
    public static string[]? FlattenedHeadersFrom(Dictionary<string, string>? headers) =>
        headers?.SelectMany(header => new[] { header.Key, header.Value }).ToArray();

    /// <summary>Undoes <see cref="FlattenedHeadersFrom"/>; of two pairs with one name the later holds.</summary>
    public static Dictionary<string, string> ExpandHeaders(string[]? headers)
    {
        var expanded = new Dictionary<string, string>();
        // A null array makes the comparison false and yields an empty dictionary; a last name
        // without a value is left out.
        for (var i = 0; i + 1 < headers?.Length; i += 2)
            expanded[headers[i]] = headers[i + 1];
        return expanded;
    }

    /// <summary>Whether a header is the HTTP client's to set, in any letter case.</summary>
    public static bool IsForbiddenHeader(string headerKey) =>
        m_ForbiddenHeaderKeys.Contains(headerKey, StringComparer.OrdinalIgnoreCase);

    /// <summary>Throws for the first header of a flat list that must not be sent.</summary>
    public static void CheckSecurityOnHeaders(string[] headers)
    {
        foreach (var pair in headers.Chunk(2))
        {
            // With an odd number of entries the last chunk holds a name alone.
            if (pair is not [var name, var value])
                throw new ArgumentException($"The header {pair[0]} has no value.");

            // The prefixes cover whole families of names, so "Sec-Fetch-Mode" throws without being
            // in the list.
            if (IsForbiddenHeader(name)
                || name.StartsWith("Sec-", StringComparison.OrdinalIgnoreCase)
                || name.StartsWith("Proxy-", StringComparison.OrdinalIgnoreCase))
                throw new ArgumentException($"Cannot overwrite header: {name}");

            if (HasForbiddenCharacters(name, value))
            {
                throw new ArgumentException(
                    "Cannot include control characters in a HTTP header, either as key or value.");
            }
        }
    }

    /// <summary>The encoding that the answer's content type names, or UTF-8.</summary>
    public Encoding GetTextEncoder()
    {
        var contentType = responseHeaders.GetValueOrDefault("CONTENT-TYPE", "");
        var charset = contentType.IndexOf("charset", StringComparison.OrdinalIgnoreCase);
        // Cutting at "charset" first skips any earlier "=". From "text/html; charset="utf-8"; a=b"
        // the rest is ""utf-8"; a=b", which the next step reduces to utf-8.
        if (charset < 0 || contentType[charset..].Split('=', 2) is not [_, var rest])
            return Encoding.UTF8;

        var name = rest.Split(';')[0].Trim().Trim('\'', '"').Trim();
        try
        {
            // The provider is asked directly, so code pages such as windows-1252 work without
            // being registered. It returns null for names it doesn't know, and the second look-up
            // throws if it doesn't know them either.
            return CodePagesEncodingProvider.Instance.GetEncoding(name) ?? Encoding.GetEncoding(name);
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException)
        {
            Log.Warning($"Unsupported encoding: '{name}'");
            return Encoding.UTF8;
        }
    }

    private static bool HasForbiddenCharacters(string name, string value) =>
        name.ContainsAny(m_ForbiddenCharacters)
        || name.ContainsAny(m_ForbiddenCharactersForNames)
        || value.ContainsAny(m_ForbiddenCharacters);
}
