namespace Lullhour.Engine.Net;

/// <summary>Sends requests in the background and completes them on the main thread; a failure never throws.</summary>
public sealed class HttpService(HttpMessageHandler transport, TimeProvider clock, Logger log) : IDisposable
{
    private readonly HttpMessageInvoker m_Transport = new(transport, disposeHandler: false);
    private readonly List<(HttpRequest Request, long SentAt)> m_Pending = [];

    /// <summary>Whether some request has yet to be completed.</summary>
    public bool IsBusy => m_Pending.Count > 0;

    public HttpRequest Get(string url, HttpOptions? options = null) => Send(HttpMethod.Get, url, null, options);

    public HttpRequest Head(string url, HttpOptions? options = null) => Send(HttpMethod.Head, url, null, options);

    public HttpRequest Post(string url, byte[] body, HttpOptions? options = null) =>
        Send(HttpMethod.Post, url, body, options);

    /// <summary>Aborts what is under way, and tells nobody.</summary>
    public void Dispose()
    {
        foreach (var (request, _) in m_Pending)
            request.Abort();
        m_Pending.Clear();
    }

    /// <summary>
    /// Blocks until the transfers begun since the last call have ended, for a host whose clock would outrun them.
    /// </summary>
    internal bool WaitForTransfers(TimeSpan limit)
    {
        if (!IsBusy)
            return true;

        var fresh = m_Pending.Select(pending => pending.Request).Where(request => !request.WasAwaited).ToList();
        fresh.ForEach(request => request.WasAwaited = true);
        return Task.WaitAll([.. fresh.Where(request => !request.IsDone).Select(request => request.Running)], limit);
    }

    /// <summary>Completes the requests that have ended; those their callbacks send wait for the next frame.</summary>
    internal void Deliver()
    {
        for (int index = 0, left = m_Pending.Count; left > 0 && index < m_Pending.Count; left--)
        {
            var (request, sentAt) = m_Pending[index];
            request.Settle(isOverdue: clock.GetElapsedTime(sentAt) > request.Timeout);
            if (!request.IsDone)
            {
                index++;
                continue;
            }

            m_Pending.RemoveAt(index);
            try
            {
                request.RaiseCompleted();
            }
            catch (Exception error)
            {
                log.Exception(error);
            }
        }
    }

    private HttpRequest Send(HttpMethod method, string url, byte[]? body, HttpOptions? options)
    {
        var request = new HttpRequest(m_Transport, method, url, body, options ?? new HttpOptions());
        m_Pending.Add((request, clock.GetTimestamp()));
        return request;
    }
}
