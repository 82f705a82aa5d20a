using System.Globalization;
using PimsyStudios.Telemetry;
using static Lullhour.CrossPromo.CachedDownloadRequest;

namespace Lullhour.CrossPromo;

/// <summary>Downloads the button's pictures into the cache and keeps them in memory by their addresses.</summary>
internal sealed class MoreAppsTextureProvider
{
    private const string DEPIMSY_TAG = "MoreApps";
    private const string DOWNLOAD_FAILED = "MoreAppsImageDownloadFailed";
    private const string DISK_WRITE_FAIL = "MoreAppsImageDiskWriteFail";

    /// <summary>
    /// Far more than a button's picture needs: a larger one from a lying host would hold up a frame while it loads.
    /// </summary>
    private const int MOST_PIXELS = 1024 * 1024;

    private readonly Dictionary<string, Texture> m_TexturesByUri = [];
    private readonly List<CachedDownloadRequest> m_ActiveRequests = [];
    private Action? m_ActiveDownloadsComplete;

    /// <summary>Applied in order to every picture that loads.</summary>
    public List<ITexture2DProcessor> PostProcessors { get; } = [];

    public int ActiveRequestsCount => m_ActiveRequests.Count;

    public int TextureCount => m_TexturesByUri.Count;

    /// <summary>Checks every picture of a list; the callback runs once none is left running and all are stored.</summary>
    /// <exception cref="ArgumentNullException">There is no list.</exception>
    public void Download(IEnumerable<UriInfo?> uris, Action? onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(uris);
        if (onComplete is not null)
            m_ActiveDownloadsComplete += onComplete;

        var hours = MoreAppsManager.IsInstanceNull
            ? 0
            : MoreAppsManager.Instance.Configuration?.FetchFromServerInHours ?? 0;

        // Every request is listed before any is sent, so that one answered at once cannot end the whole list early.
        List<CachedDownloadRequest> requests = [];
        foreach (var uri in uris.OfType<UriInfo>())
        {
            CachedDownloadRequest request;
            try
            {
                request = new CachedDownloadRequest(uri) { UpdateInterval = TimeSpan.FromHours(hours) };
            }
            catch (UriFormatException error)
            {
                Depimsy.LogException(DEPIMSY_TAG, error);
                continue;
            }

            request.Completed += OnCompleted;
            request.Failed += OnFailed;
            request.InsufficientStorageDetected += OnInsufficientStorage;
            requests.Add(request);
        }

        m_ActiveRequests.AddRange(requests);
        foreach (var request in requests)
            request.Send();
        CallIfDone();
    }

    /// <summary>The picture kept for an address, whatever its letter case.</summary>
    /// <exception cref="ArgumentNullException">There is no address.</exception>
    public Texture? GetTextureForUri(string uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        return m_TexturesByUri.GetValueOrDefault(Normalize(uri));
    }

    /// <summary>
    /// A picture from a PNG or JPEG file: a mask keeps only its alpha, anything else 16-bit colour (its alpha too,
    /// since an outline is laid over the picture by it); none when the file holds no picture.
    /// </summary>
    /// <param name="cacheRoot">The part of the path above this is not read for the word "mask".</param>
    /// <exception cref="FileNotFoundException">There is no such file.</exception>
    public static Texture? LoadTexture(string filePath, string? cacheRoot = null)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        if (!File.Exists(filePath))
            throw new FileNotFoundException("There is no such file.", filePath);

        if (Texture.Decode(File.ReadAllBytes(filePath), MOST_PIXELS) is not { } decoded)
            return null;

        var below = cacheRoot is not null ? Path.GetRelativePath(cacheRoot, filePath) : filePath;
        var isMask = below.Contains("mask", StringComparison.OrdinalIgnoreCase);
        var pixels = decoded.GetPixels();
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = isMask ? Color.White with { A = pixels[i].A } : Rgb565(pixels[i]);

        var texture = new Texture(decoded.Width, decoded.Height) { Name = Path.GetFileName(filePath) };
        texture.SetPixels(pixels);
        return texture;
    }

    /// <exception cref="ArgumentNullException">There is no name.</exception>
    public static void LogTelemetryEvent(string eventName, Dictionary<string, string>? parameters)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        PimsyTelemetry.LogDebug(eventName, parameters);
    }

    private static string Normalize(string uri) =>
        (Uri.TryCreate(uri, UriKind.Absolute, out var absolute) ? absolute.AbsoluteUri : uri).ToLowerInvariant();

    private static Color Rgb565(Color color) =>
        new(Quantize(color.R, 31), Quantize(color.G, 63), Quantize(color.B, 31), color.A);

    private static float Quantize(float channel, int levels) => MathF.Round(Math.Clamp(channel, 0, 1) * levels) / levels;

    private void OnCompleted(CachedDownloadRequest request)
    {
        Finish(request);
        try
        {
            if (request.LocalPath is { } path && LoadTexture(path, request.RootCachePath) is { } texture)
            {
                foreach (var processor in PostProcessors)
                    texture = processor.Process(texture);
                m_TexturesByUri[Normalize(request.RemoteUri.AbsoluteUri)] = texture;
            }
        }
        catch (Exception error) when (error.IsFileError())
        {
            Depimsy.LogException(DEPIMSY_TAG, error);
        }

        CallIfDone();
    }

    private void OnFailed(CachedDownloadRequest request)
    {
        Finish(request);
        LogTelemetryEvent(DOWNLOAD_FAILED, new Dictionary<string, string>
        {
            ["Error"] = request.Error,
            ["ErrorCode"] = request.ResponseCode.ToString(CultureInfo.InvariantCulture),
            ["Filename"] = request.RemoteUri.AbsoluteUri,
        });
        CallIfDone();
    }

    private void OnInsufficientStorage(CachedDownloadRequest request)
    {
        Finish(request);
        LogTelemetryEvent(DISK_WRITE_FAIL, new Dictionary<string, string>
        {
            ["Error"] = "DiskFull",
            ["Filename"] = request.RemoteUri.AbsoluteUri,
        });
        CallIfDone();
    }

    private void Finish(CachedDownloadRequest request)
    {
        m_ActiveRequests.Remove(request);
        request.Completed -= OnCompleted;
        request.Failed -= OnFailed;
        request.InsufficientStorageDetected -= OnInsufficientStorage;
    }

    private void CallIfDone()
    {
        if (m_ActiveRequests.Count > 0 || m_ActiveDownloadsComplete is not { } done)
            return;

        m_ActiveDownloadsComplete = null;
        done();
    }
}
