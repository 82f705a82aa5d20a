/*
 * Serves HTTP or HTTPS to clients on the same machine. The constructor starts listening and leaves
 * an accept loop running in the background; each connection then gets a task of its own, which
 * reads one request, records it, asks Answer for a reply, writes that and closes. The request
 * queue is shared between those tasks and the test, and one cancellation token ends the loop and
 * the pending reads and writes on disposal.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Lullhour.Testing;

/// <summary>A small web server on a free local port: give it a function, or derive a peer from it.</summary>
internal class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 makes the system pick a free port, which is known only after Start; the address is
    /// therefore built after it.
    /// </summary>
    private readonly TcpListener m_Listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource m_Stop = new();
    /// <summary>
    /// Connections are served in parallel while the test reads, so the queue has to be thread-safe.
    /// </summary>
    private readonly ConcurrentQueue<LoopbackRequest> m_Requests = new();
    private readonly Func<LoopbackRequest, LoopbackReply>? m_Answer;

    /// <param name="answer">Called on another thread for each request.</param>
    /// <param name="secure">Whether to speak HTTPS, with a self-signed certificate made for this server.</param>
    public LoopbackServer(Func<LoopbackRequest, LoopbackReply>? answer = null, bool secure = false)
    {
        m_Answer = answer;
        Certificate = secure ? SignCertificate() : null;
        m_Listener.Start();
        Url = $"{(secure ? "https" : "http")}://{m_Listener.LocalEndpoint}/";
        Task.Run(Accept);
    }

    /// <summary>The server's address, ending in a slash.</summary>
    public string Url { get; }

    /// <summary>
    /// Null when serving plain HTTP. A client needs it to recognise the self-signed server.
    /// </summary>
    public X509Certificate2? Certificate { get; }

    /// <summary>Everything asked so far, oldest first.</summary>
    public IReadOnlyList<LoopbackRequest> Requests => [.. m_Requests];

    public void Dispose()
    {
        m_Stop.Cancel();
        m_Listener.Dispose();
    }

    /// <summary>
    /// A missing function and a null result both end in a 404. Parallel connections can call this
    /// at the same time, so overrides must allow for that.
    /// </summary>
    protected virtual LoopbackReply Answer(LoopbackRequest request) =>
        m_Answer?.Invoke(request) ?? LoopbackReply.NotFound;

    private static X509Certificate2 SignCertificate()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=loopback", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        // Starting a day back keeps the certificate valid from the first moment.
        using var signed = request.CreateSelfSigned(DateTimeOffset.Now.AddDays(-1), DateTimeOffset.Now.AddDays(1));

        // Windows serves only with a key that has been through an import.
        return X509CertificateLoader.LoadPkcs12(signed.Export(X509ContentType.Pkcs12), password: null);
    }

    private async Task Accept()
    {
        while (!m_Stop.IsCancellationRequested)
            _ = Serve(await m_Listener.AcceptSocketAsync(m_Stop.Token));
    }

    private async Task Serve(Socket socket)
    {
        try
        {
            // The stream owns the socket, so disposing of the stream closes the connection.
            Stream plain = new NetworkStream(socket, ownsSocket: true);
            await using var stream = Certificate is null ? plain : new SslStream(plain);
            if (stream is SslStream secure)
                await secure.AuthenticateAsServerAsync(Certificate!);

            var request = await Read(stream);
            // Recorded before answering, so a client that has its reply can rely on finding its
            // request in the list.
            m_Requests.Enqueue(request);
            await Write(stream, Answer(request), withBody: request.Method != "HEAD");
        }
        catch (Exception error) when (error is IOException or AuthenticationException or OperationCanceledException)
        {
            // Clients hang up, and tests end.
        }
    }

    private async Task<LoopbackRequest> Read(Stream stream)
    {
        // Latin-1 reads each byte as one character, so that one reader serves for the head and the body.
        var reader = new StreamReader(stream, Encoding.Latin1, detectEncodingFromByteOrderMarks: false);
        // "GET /a?b=1 HTTP/1.1" gives the method and the target. A client that sends nothing leads
        // to an EndOfStreamException, an IOException that Serve swallows.
        var start = (await reader.ReadLineAsync(m_Stop.Token) ?? throw new EndOfStreamException()).Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        // Splitting at the first colon only keeps values such as "localhost:80" whole. The blank
        // line after the headers yields a single part, which fails the pattern and ends the loop.
        while ((await reader.ReadLineAsync(m_Stop.Token))?.Split(':', 2) is [var name, var value])
            headers[name] = value.Trim();

        // Content-Length counts bytes, and in Latin-1 that equals characters. Without the header
        // the body is empty.
        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body, m_Stop.Token);
        return new LoopbackRequest(start[0], start[1], headers, Encoding.Latin1.GetBytes(body));
    }

    private async Task Write(Stream stream, LoopbackReply reply, bool withBody)
    {
        // Waits before even the head is sent, until disposal cancels the wait and Serve swallows
        // the exception.
        if (reply.Fault == LoopbackReply.Faults.Silent)
            await Task.Delay(Timeout.Infinite, m_Stop.Token);

        // Works on a copy, so the reply's own headers stay as they are.
        var headers = new Dictionary<string, string>(reply.Headers) { ["Connection"] = "close" };
        // A length set by the reply itself wins. An endless body has none to announce, so the
        // client reads until the connection closes.
        if (reply.Fault != LoopbackReply.Faults.Endless)
            headers.TryAdd("Content-Length", $"{reply.Body.Length}");

        var lines = string.Concat(headers.Select(header => $"{header.Key}: {header.Value}\r\n"));
        var head = $"HTTP/1.1 {reply.Status} {(HttpStatusCode)reply.Status}\r\n{lines}\r\n";
        await stream.WriteAsync(Encoding.Latin1.GetBytes(head), m_Stop.Token);
        if (!withBody)
            return;

        // The head has already announced the full length: of 10 bytes only 5 follow before the
        // connection closes.
        var body = reply.Fault == LoopbackReply.Faults.Cut ? reply.Body[..(reply.Body.Length / 2)] : reply.Body;
        // An endless reply leaves this loop only by an exception, when the client hangs up or the
        // server is disposed of.
        do
            await stream.WriteAsync(body, m_Stop.Token);
        while (reply.Fault == LoopbackReply.Faults.Endless);
    }
}
