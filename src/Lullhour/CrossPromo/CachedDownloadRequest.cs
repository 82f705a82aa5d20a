using System.Globalization;
using System.Text;
using Lullhour.Engine.Storage;
using Lullhour.Native;

namespace Lullhour.CrossPromo;

/// <summary>
/// Keeps one remote file in a folder on disk, and fetches it again only when the server has a newer one. Exactly
/// one of its three events ends each sending.
/// </summary>
internal sealed class CachedDownloadRequest
{
    private const string DEPIMSY_TAG = "MoreApps";
    private const string LAST_REQUEST_TIME_FORMAT = "{0}.LastRequestTime";
    private const int MOST_BYTES = 4 << 20;

    private static readonly HttpOptions m_DownloadOptions =
        new() { Timeout = TimeSpan.FromSeconds(60), MaxBytes = MOST_BYTES };

    private readonly string m_Hash;
    private readonly string? m_LocalPath;
    private HttpHeadRequest? m_HeadersRequest;
    private DateTime m_LocalTimestamp = DateTime.MinValue;
    private DateTime m_RemoteTimestamp = DateTime.MinValue;

    /// <param name="cacheRoot">The folder of the cache; by default the app's persistent data folder.</param>
    /// <exception cref="ArgumentNullException">There is no file description.</exception>
    /// <exception cref="UriFormatException">The address is not absolute.</exception>
    public CachedDownloadRequest(UriInfo uriInfo, string? cacheRoot = null)
    {
        ArgumentNullException.ThrowIfNull(uriInfo);
        m_Hash = Convert.ToBase64String(Encoding.ASCII.GetBytes(uriInfo.Uri));
        RemoteUri = new Uri(uriInfo.Uri, UriKind.Absolute);
        DownloadFormat = uriInfo.DownloadFormat;
        RootCachePath = cacheRoot ?? Utils.PersistentDataPath();

        // The path comes from a server: one that climbs out of the cache would overwrite the app's own files.
        m_LocalPath = SafePath.Resolve(RootCachePath, Uri.UnescapeDataString(RemoteUri.AbsolutePath.TrimStart('/')));
        if (TryParseRfc1123(Preferences.GetString(m_Hash), out var stored))
            m_LocalTimestamp = stored;
    }

    /// <summary>How a file is kept current.</summary>
    public enum eDownloadFormat
    {
        /// <summary>Fetched only while the file is missing.</summary>
        ONCE = 0,

        /// <summary>Checked with the server once the update interval has passed.</summary>
        AT_INTERVAL = 1,
    }

    /// <summary>The cached copy is current, fetched now or before.</summary>
    public event Action<CachedDownloadRequest>? Completed;

    public event Action<CachedDownloadRequest>? Failed;

    /// <summary>The server announced a file too large for the free storage; nothing was fetched.</summary>
    public event Action<CachedDownloadRequest>? InsufficientStorageDetected;

    public string Error { get; private set; } = "";

    public bool IsHttpError { get; private set; }

    public bool IsNetworkError { get; private set; }

    /// <summary>The status of the failed request, or -1 without one.</summary>
    public long ResponseCode { get; private set; } = -1;

    /// <summary>The cached file, or none when the address would lead out of the cache's folder.</summary>
    public Uri? LocalUri => m_LocalPath is null ? null : new Uri(m_LocalPath);

    public string? LocalPath => m_LocalPath;

    public Uri RemoteUri { get; }

    public string RootCachePath { get; }

    public eDownloadFormat DownloadFormat { get; }

    public TimeSpan UpdateInterval { get; set; }

    /// <summary>"Last-Modified" of the last download, or the minimum date.</summary>
    public DateTime RemoteTimestamp => m_RemoteTimestamp;

    private bool IsFilePresent => m_LocalPath is not null && File.Exists(m_LocalPath);

    private string LastRequestTimeKey => string.Format(CultureInfo.InvariantCulture, LAST_REQUEST_TIME_FORMAT, m_Hash);

    /// <exception cref="ArgumentNullException">There is no text.</exception>
    public static bool TryParseRfc1123(string input, out DateTime date)
    {
        ArgumentNullException.ThrowIfNull(input);
        return DateTime.TryParseExact(
            input, "R", CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out date);
    }

    public static long GetAvailableFreeSpace() => Utils.GetAvailableFreeSpace();

    /// <summary>Decides whether the server is asked and the file fetched; the answer may come before it returns.</summary>
    public void Send()
    {
        if (m_LocalPath is null)
        {
            Fail("The file's path leads out of the cache.");
            return;
        }

        if (!TryParseRfc1123(Preferences.GetString(LastRequestTimeKey), out var lastRequest))
            lastRequest = DateTime.MinValue;
        var now = Time.Now;
        var isDue = DownloadFormat == eDownloadFormat.AT_INTERVAL ? now - lastRequest > UpdateInterval : !IsFilePresent;
        if (!isDue)
        {
            // Within the interval the server is not asked, but a file that is gone is no current copy.
            if (IsFilePresent)
                Completed?.Invoke(this);
            else
                Fail("The cached file is missing, and the server is not asked again before the interval ends.");
            return;
        }

        Preferences.SetString(LastRequestTimeKey, now.ToString("R", CultureInfo.InvariantCulture));
        if (m_HeadersRequest is not null)
            return;

        m_HeadersRequest = new HttpHeadRequest(RemoteUri.AbsoluteUri);
        m_HeadersRequest.Completed += OnHeadersReceived;
        m_HeadersRequest.Failed += OnHeadersFailed;
        m_HeadersRequest.Send();
    }

    private void OnHeadersReceived(IReadOnlyDictionary<string, string> headers)
    {
        Unsubscribe();
        if (headers.TryGetValue(HttpResponseHeaders.CONTENT_LENGTH, out var length)
            && long.TryParse(length, NumberStyles.None, CultureInfo.InvariantCulture, out var size)
            && size >= GetAvailableFreeSpace())
        {
            InsufficientStorageDetected?.Invoke(this);
            return;
        }

        // Without a date to compare, a present copy is kept and a missing one fetched.
        var isNewer = headers.TryGetValue(HttpResponseHeaders.LAST_MODIFIED, out var modified)
            && TryParseRfc1123(modified, out var remote) && remote > m_LocalTimestamp;
        if (isNewer || !IsFilePresent)
            Download();
        else
            Completed?.Invoke(this);
    }

    private void OnHeadersFailed(HttpHeadRequest request)
    {
        Unsubscribe();
        (Error, IsHttpError, IsNetworkError, ResponseCode) =
            (request.Error, request.IsHttpError, request.IsNetworkError, request.ResponseCode);
        Failed?.Invoke(this);
    }

    private void Unsubscribe()
    {
        m_HeadersRequest!.Completed -= OnHeadersReceived;
        m_HeadersRequest.Failed -= OnHeadersFailed;
    }

    private void Download() => Http.Get(RemoteUri.AbsoluteUri, m_DownloadOptions).Completed += OnDownloaded;

    private void OnDownloaded(HttpRequest answer)
    {
        (Error, IsHttpError, IsNetworkError, ResponseCode) =
            (answer.Error ?? "", answer.IsHttpError, answer.IsNetworkError, answer.Status > 0 ? answer.Status : -1);
        if (answer.IsHttpError || answer.IsNetworkError)
        {
            Failed?.Invoke(this);
            return;
        }

        var bytes = answer.Bytes;
        var modified = answer.ResponseHeaders.GetValueOrDefault(HttpResponseHeaders.LAST_MODIFIED);
        Jobs.Run(() => Write(m_LocalPath!, bytes), error =>
        {
            // The date is stored only once the file is whole, so that a failed write is never taken for current.
            if (error is not null)
            {
                Depimsy.LogErrorFormat(DEPIMSY_TAG, "The file {0} could not be written: {1}", m_LocalPath!, error);
                Fail(error);
                return;
            }

            if (modified is not null && TryParseRfc1123(modified, out var date))
            {
                (m_LocalTimestamp, m_RemoteTimestamp) = (date, date);
                Preferences.SetString(m_Hash, modified);
            }

            Completed?.Invoke(this);
        });
    }

    /// <summary>Puts the whole file in place of the old one; the error, if any.</summary>
    private static string? Write(string path, byte[] bytes)
    {
        try
        {
            AtomicFile.Write(path, bytes);
            return null;
        }
        catch (Exception error) when (error.IsFileError())
        {
            return error.Message;
        }
    }

    private void Fail(string error)
    {
        (Error, IsHttpError, IsNetworkError, ResponseCode) = (error, false, false, -1);
        Failed?.Invoke(this);
    }

    /// <summary>The headers that the cache reads.</summary>
    public static class HttpResponseHeaders
    {
        public const string CONTENT_LENGTH = "Content-Length";
        public const string LAST_MODIFIED = "Last-Modified";
    }

    /// <summary>One file to keep, and how.</summary>
    public sealed class UriInfo(string uri, eDownloadFormat downloadFormat = eDownloadFormat.AT_INTERVAL)
    {
        public string Uri => uri;

        public eDownloadFormat DownloadFormat => downloadFormat;
    }
}
