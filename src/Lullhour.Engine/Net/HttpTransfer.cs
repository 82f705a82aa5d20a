using System.Net;

namespace Lullhour.Engine.Net;

/// <summary>The part of a request that runs off the main thread: it sends, reads, and never throws.</summary>
internal sealed class HttpTransfer(HttpMethod method, string url, byte[]? body, HttpOptions options)
{
    private const int ChunkSize = 16 << 10;

    private volatile int m_Sent;
    private volatile int m_Received;
    private volatile int m_Expected;

    public int Received => m_Received;

    public float DownloadProgress => m_Expected > 0 ? Math.Min(1, (float)m_Received / m_Expected) : 0;

    public float UploadProgress => body is { Length: > 0 } ? (float)m_Sent / body.Length : 0;

    public async Task<HttpOutcome> Run(HttpMessageInvoker transport, CancellationToken cancel)
    {
        try
        {
            using var request = Compose();
            using var response = await transport.SendAsync(request, cancel);
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
                headers[name] = values.ToString();

            var status = (int)response.StatusCode;
            var bytes = method == HttpMethod.Head ? [] : await Read(response.Content, cancel);
            var error = status >= 400 ? $"HTTP/{response.Version} {status} {response.ReasonPhrase}" : null;
            return new HttpOutcome(status, headers, bytes, error);
        }
        catch (Exception error)
        {
            return HttpOutcome.Failure(error.Message);
        }
    }

    private HttpRequestMessage Compose()
    {
        var request = new HttpRequestMessage(method, new Uri(url, UriKind.Absolute));
        request.Options.Set(NetworkTransport.OptionsKey, options);
        if (body is not null)
            request.Content = new Upload(body, sent => m_Sent = sent);

        foreach (var (name, value) in options.Headers)
        {
            if (value.AsSpan().ContainsAny("\r\n\0"))
                throw new FormatException($"The header \"{name}\" holds a line break.");
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        return request;
    }

    private async Task<byte[]> Read(HttpContent content, CancellationToken cancel)
    {
        m_Expected = Bounded(content.Headers.ContentLength ?? 0);
        await using var stream = await content.ReadAsStreamAsync(cancel);
        var bytes = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await stream.ReadAsync(chunk, cancel) is > 0 and var count)
        {
            m_Received = Bounded(bytes.Length + count);
            bytes.Write(chunk, 0, count);
        }

        return bytes.ToArray();
    }

    private int Bounded(long length) => length <= options.MaxBytes
        ? (int)length
        : throw new HttpRequestException($"The answer is longer than {options.MaxBytes} bytes.");

    /// <summary>A body that tells how much of it has gone out.</summary>
    private sealed class Upload(byte[] body, Action<int> report) : HttpContent
    {
        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            for (var sent = 0; sent < body.Length;)
            {
                var count = Math.Min(ChunkSize, body.Length - sent);
                await stream.WriteAsync(body.AsMemory(sent, count));
                report(sent += count);
            }
        }

        protected override bool TryComputeLength(out long length)
        {
            length = body.Length;
            return true;
        }
    }
}
