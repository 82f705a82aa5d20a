using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace PimsyStudios.Core.Compatibility.LegacyWrappers;

/// <summary>
/// One web request behind an older interface, whose spellings its callers rely on. It is sent when it is made; poll
/// it, or yield it from a coroutine.
/// </summary>
internal sealed partial class WWW : IDisposable, IEnumerator
{
    private HttpRequest? m_Request;

    /// <summary>Posts the data, or with none gets the address.</summary>
    public WWW(string url, byte[]? postData = null, Dictionary<string, string>? headers = null) =>
        InitWWW(url, postData, FlattenedHeadersFrom(headers));

    /// <summary>Posts a form's body with the form's own headers.</summary>
    public WWW(string url, HttpContent form) : this(
        url,
        form.ReadAsByteArrayAsync().GetAwaiter().GetResult(),
        form.Headers.NonValidated.ToDictionary(header => header.Key, header => header.Value.ToString()))
    {
    }

    /// <summary>Gets the address; the hash and the checksum are ignored.</summary>
    public WWW(string url, UInt128 hash, uint crc) : this(url)
    {
    }

    public static Encoding DefaultEncoding => Encoding.ASCII;

    public bool isDone => !IsRequestActive();

    /// <summary>The body, once the request is done.</summary>
    public byte[]? bytes => isDone ? m_Request?.Bytes : null;

    public int size => bytes?.Length ?? 0;

    public int bytesDownloaded => m_Request?.BytesDownloaded ?? 0;

    public float progress => m_Request?.DownloadProgress ?? 0;

    public float uploadProgress => m_Request?.UploadProgress ?? 0;

    /// <summary>What went wrong: null when nothing did, and empty once the request has been let go.</summary>
    public string? error => m_Request is null ? "" : m_Request.Error;

    public string url => m_Request?.Url ?? "";

    /// <summary>The body in the encoding that the answer names.</summary>
    public string text => isDone
        ? GetTextEncoder().GetString(bytes ?? [])
        : throw new InvalidOperationException("WWW is not ready downloading yet");

    /// <inheritdoc cref="text"/>
    public string data => text;

    /// <summary>Only remembered.</summary>
    public ThreadPriority threadPriority { get; set; }

    object? IEnumerator.Current => null;

    /// <summary>Gets the address; nothing is cached, so the version and the checksum are ignored.</summary>
    public static WWW LoadFromCacheOrDownload(string url, int version, uint crc = 0) => new(url);

    /// <summary>Gets the address; nothing is cached, so the hash and the checksum are ignored.</summary>
    public static WWW LoadFromCacheOrDownload(string url, UInt128 hash, uint crc = 0) => new(url);

    public static string? EscapeURL(string? s) => EscapeURL(s, Encoding.UTF8);

    public static string? EscapeURL(string? s, Encoding? e) =>
        s is "" ? "" : s is null || e is null ? null : WWWTranscoder.URLEncode(s, e);

    [return: NotNullIfNotNull(nameof(s))]
    public static string? UnEscapeURL(string? s, Encoding? e = null) =>
        s is not null && s.ContainsAny('%', '+') ? WWWTranscoder.URLDecode(s, e) : s;

    /// <summary>Sends a POST whose body is the data as it stands.</summary>
    public static HttpRequest CreateRawPostRequest(string uri, byte[] data, HttpOptions? options = null) =>
        Http.Post(uri, data, options);

    /// <summary>Sends the request; headers come as name, value, name, value, and forbidden ones are dropped.</summary>
    public void InitWWW(string url, byte[]? postData, string[]? iHeaders) => CustomInitWWW(url, postData, iHeaders);

    public bool IsRequestActive() => m_Request is { IsDone: false };

    public void Dispose() => DestroyWWW(cancel: true);

    /// <summary>Lets go of the request, and aborts it if asked to.</summary>
    public void DestroyWWW(bool cancel) => CustomDestroyWWW(cancel);

    bool IEnumerator.MoveNext() => IsRequestActive();

    void IEnumerator.Reset()
    {
    }

    private void CustomInitWWW(string url, byte[]? postData, string[]? iHeaders)
    {
        var options = new HttpOptions
        {
            Headers = ExpandHeaders(iHeaders)
                .Where(header => !IsForbiddenHeader(header.Key) && !HasForbiddenCharacters(header.Key, header.Value)),
        };
        m_Request = postData is null ? Http.Get(url, options) : CreateRawPostRequest(url, postData, options);
    }

    private void CustomDestroyWWW(bool cancel)
    {
        if (cancel)
            m_Request?.Abort();
        m_Request = null;
    }

    /// <summary>The bounds of <see cref="progress"/>, and its value before anything is known.</summary>
    public static class DownloadProgress
    {
        public const float NONE = -1;
        public const float MAX = 1;
    }

    /// <summary>The response codes that the older interface names.</summary>
    public static class ResponseCodes
    {
        public const long NONE = -1;
        public const long CACHED = 0;
        public const long HTTP_OK = 200;
    }
}
