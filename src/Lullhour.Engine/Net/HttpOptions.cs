using System.Security.Cryptography.X509Certificates;

namespace Lullhour.Engine.Net;

/// <summary>What may be said about a request besides its method, address and body.</summary>
public sealed record HttpOptions
{
    /// <summary>Headers to send, those about the body (such as "Content-Type") among them.</summary>
    public IEnumerable<KeyValuePair<string, string>> Headers { get; init; } = [];

    /// <summary>How long the whole exchange may take.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>The longest body accepted, so that an endless answer cannot fill the memory.</summary>
    public int MaxBytes { get; init; } = 16 << 20;

    public bool FollowsRedirects { get; init; } = true;

    /// <summary>
    /// Judges the server's certificate in place of the system's checks, on another thread. With it, only HTTPS is
    /// spoken.
    /// </summary>
    public Predicate<X509Certificate2>? AcceptsCertificate { get; init; }
}
