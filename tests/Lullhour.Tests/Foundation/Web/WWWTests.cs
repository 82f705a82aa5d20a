/*
 * Exercises the web request wrapper against a local server, then its header checks and text
 * encodings without one. A request starts when the object is constructed, and its results are read
 * after the host has stepped. Requests received by the server show what was really sent.
 */
using System.Text;
using PimsyStudios.Core.Compatibility.LegacyWrappers;

namespace Lullhour.Tests.Foundation;

public sealed class WWWTests : IDisposable
{
    private readonly TestHost m_Host = new();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void Results_are_there_only_between_the_answer_and_disposal()
    {
        using var server = new LoopbackServer(_ => new(new Texture(5, 3).EncodePng()));
        // No body makes it a GET. Until the answer arrives most results are null, but reading the
        // text throws.
        var www = new WWW(server.Url, postData: null);
        Assert.Equal((false, null, null), (www.isDone, www.bytes, www.texture));
        Assert.Equal("WWW is not ready downloading yet", Record.Exception(() => www.text)?.Message);

        m_Host.Step();
        var target = new Texture(1, 1);
        // The target takes on the size of the downloaded image, as its height of 3 shows.
        www.LoadImageIntoTexture(target);
        Assert.Equal(("GET", null, 1), (server.Requests.Single().Method, www.error, www.progress));
        Assert.Equal((5, 3), (www.texture!.Width, target.Height));

        www.Dispose();
        // After disposal the request still counts as done, while its bytes are gone and its texts
        // are empty.
        Assert.Equal((true, null, "", ""), (www.isDone, www.bytes, www.error, www.url));
    }

    [Fact]
    public void A_request_that_gets_no_answer_is_done()
    {
        // No server can be reached under this text. The failure has to end up in error instead of
        // being thrown, or code waiting for isDone would never go on.
        using var www = new WWW("nowhere");
        m_Host.Step();

        Assert.True(www.isDone);
        Assert.NotEmpty(www.error!);
    }

    [Fact]
    public void Forbidden_headers_are_dropped_in_any_letter_case_and_a_form_brings_its_own()
    {
        using var server = new LoopbackServer(_ => new(""));
        // The cookie header is refused in lower case too. The second value contains a line break
        // that would start a header of its own, so the whole entry is dropped. Content-Length and
        // Host are added by the client.
        _ = new WWW(server.Url, [1], new() { ["cookie"] = "a", ["X-Split"] = "a\r\nX-Evil: b", ["X-Kept"] = "c" });
        m_Host.Step();
        _ = new WWW(server.Url, new FormUrlEncodedContent([new("name", "Ada L")]));
        m_Host.Step();

        var (raw, form) = (server.Requests[0], server.Requests[1]);
        Assert.Equal(["Content-Length", "Host", "X-Kept"], raw.Headers.Keys.Order());
        Assert.Equal(("name=Ada+L", "application/x-www-form-urlencoded"), (form.Text, form.Headers["Content-Type"]));
    }

    /// <summary>
    /// The body is the two UTF-8 bytes C3 A9. Read as ISO-8859-1 they are two characters, which
    /// proves that the charset is found despite its capitals, spaces and quotes. Without a charset,
    /// or with an unknown one, UTF-8 is used, and the unknown one logs a warning.
    /// </summary>
    [Theory]
    [InlineData("text/plain; Charset = \"ISO-8859-1\"; x=y", "Ã©", 0)]
    [InlineData("text/plain", "é", 0)]
    [InlineData("text/plain; charset=moonish", "é", 1)]
    public void Text_is_decoded_as_the_answer_says(string contentType, string text, int warnings)
    {
        using var server = new LoopbackServer(
            _ => new("é") { Headers = { ["Age"] = "1", ["Content-Type"] = contentType } });
        using var www = new WWW(server.Url);
        m_Host.Step();

        Assert.Equal((text, warnings), (www.text, m_Host.LoggedAt(LogLevel.Warning).Count));
        Assert.StartsWith("Age: 1,Connection: close,", www.responseHeadersString);
    }

    /// <summary>
    /// Names become upper case, so the later "age" replaces "Age". Only the first colon separates,
    /// which keeps the one in "a: b". The line without a colon is skipped, and both kinds of line
    /// ending are accepted.
    /// </summary>
    [Fact]
    public void Header_texts_are_read_a_line_at_a_time() => Assert.Equal(
        new() { ["STATUS"] = "HTTP/1.1 200 OK", ["CONTENT-TYPE"] = "a: b", ["AGE"] = "2" },
        WWW.ParseHTTPHeaderString("HTTP/1.1 200 OK\r\nContent-Type: a: b\nAge: 1\nnothing\nage: 2"));

    /// <summary>
    /// The array alternates names and values, so an odd length leaves a name without its value. A
    /// space is refused in a name but allowed in a value, and the delete character 7F counts as a
    /// control character.
    /// </summary>
    [Theory]
    [InlineData("Cannot overwrite header: host", "host", "a")]
    [InlineData("Cannot overwrite header: Sec-Key", "Fine", "a b", "Sec-Key", "a")]
    [InlineData("Cannot include control", "Two words", "a")]
    [InlineData("Cannot include control", "Name", "a\x7F")]
    [InlineData("The header Name has no value", "Name")]
    public void Unsafe_headers_fail_the_check(string message, params string[] headers) =>
        Assert.StartsWith(message, Assert.Throws<ArgumentException>(() => WWW.CheckSecurityOnHeaders(headers)).Message);

    /// <summary>
    /// Letters outside ASCII are encoded as their UTF-8 bytes, in lower case for URLs and upper
    /// case for quoted text. Quoted text writes a space as an underscore, so a real underscore must
    /// become =5F to be told apart.
    /// </summary>
    [Theory]
    [InlineData("a b&é", "a+b%26%c3%a9", "a_b=26=C3=A9")]
    [InlineData("~(*)-._", "~(*)-._", "~(*)-.=5F")]
    [InlineData("=/\\`\"\t", "%3d%2f%5c%60%22%09", "=3D/\\`=22=09")]
    public void Both_encodings_go_there_and_back(string text, string url, string quoted)
    {
        Assert.Equal((url, quoted), (WWW.EscapeURL(text), WWWTranscoder.QPEncode(text)));
        Assert.Equal((text, text), (WWW.UnEscapeURL(url), WWWTranscoder.QPDecode(quoted)));
        // Only the second sample counts as clean, although its underscore is still changed by the
        // encoder.
        Assert.Equal(text.StartsWith('~'), WWWTranscoder.SevenBitClean(text, Encoding.UTF8));
    }

    /// <summary>
    /// An escape that is cut off stays as written, while one with wrong digits becomes a question
    /// mark. A bare "é" passes unchanged when there is nothing to decode, but turns into a question
    /// mark as soon as a plus sign has to be decoded.
    /// </summary>
    [Theory]
    [InlineData("%C3%A9", "é")]
    [InlineData("a%", "a%")]
    [InlineData("a%4", "a%4")]
    [InlineData("%zz1", "?1")]
    [InlineData("é+", "? ")]
    [InlineData("é", "é")]
    public void Odd_escapes_are_read_leniently(string escaped, string text) =>
        Assert.Equal(text, WWW.UnEscapeURL(escaped));
}
