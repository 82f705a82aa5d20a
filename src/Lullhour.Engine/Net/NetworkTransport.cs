using System.Security.Cryptography.X509Certificates;

namespace Lullhour.Engine.Net;

/// <summary>The real network, and "file:" addresses; nothing is set up until the first request.</summary>
public sealed class NetworkTransport : HttpMessageHandler
{
    private readonly Lazy<HttpMessageInvoker> m_Shared = new(() => Connect(new HttpOptions()));

    /// <summary>Where a message carries its <see cref="HttpOptions"/>.</summary>
    internal static HttpRequestOptionsKey<HttpOptions> OptionsKey => new(nameof(HttpOptions));

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        var address = request.RequestUri!;
        var options = request.Options.TryGetValue(OptionsKey, out var given) ? given : new HttpOptions();
        if (options.AcceptsCertificate is not null && address.Scheme != Uri.UriSchemeHttps)
            throw new HttpRequestException("A certificate can only be checked over HTTPS.");

        if (address is { IsFile: true, IsUnc: false } && request.Method == HttpMethod.Get)
            return new HttpResponseMessage { Content = new StreamContent(File.OpenRead(address.LocalPath)) };

        if (options is { AcceptsCertificate: null, FollowsRedirects: true })
            return await m_Shared.Value.SendAsync(request, cancel);

        // A pooled connection was judged by another request's rules. Disposing spares the answer being read.
        using var own = Connect(options);
        return await own.SendAsync(request, cancel);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing && m_Shared.IsValueCreated)
            m_Shared.Value.Dispose();
        base.Dispose(disposing);
    }

    private static HttpMessageInvoker Connect(HttpOptions options)
    {
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = options.FollowsRedirects,
            MaxAutomaticRedirections = 10,
            UseCookies = false,
        };
        if (options.AcceptsCertificate is { } accepts)
        {
            handler.SslOptions.RemoteCertificateValidationCallback =
                (_, certificate, _, _) => certificate is X509Certificate2 presented && accepts(presented);
        }

        return new HttpMessageInvoker(handler);
    }
}
