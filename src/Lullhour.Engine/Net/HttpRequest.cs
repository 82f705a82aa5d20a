using System.Collections;
using System.Collections.ObjectModel;
using System.Text;

namespace Lullhour.Engine.Net;

/// <summary>A request that has been sent: poll it, subscribe to it, or yield it from a coroutine.</summary>
public sealed class HttpRequest : IEnumerator
{
    private readonly CancellationTokenSource m_Cancel = new();
    private readonly HttpTransfer m_Transfer;
    private readonly Task<HttpOutcome> m_Running;
    private HttpOutcome? m_Outcome;

    internal HttpRequest(HttpMessageInvoker transport, HttpMethod method, string url, byte[]? body, HttpOptions options)
    {
        Url = url;
        Timeout = options.Timeout;
        m_Transfer = new HttpTransfer(method, url, body, options with { Headers = [.. options.Headers] });
        m_Running = Task.Run(() => m_Transfer.Run(transport, m_Cancel.Token));
    }

    /// <summary>Raised once, on the main thread and never inside the call that sent or aborted the request.</summary>
    public event Action<HttpRequest>? Completed;

    public string Url { get; }

    public bool IsDone => m_Outcome is not null;

    /// <summary>The answer's status, or 0 without one.</summary>
    public int Status => m_Outcome?.Status ?? 0;

    /// <summary>What went wrong, of either kind, or null.</summary>
    public string? Error => m_Outcome?.Error;

    /// <summary>Whether the server answered with a status of 400 or above.</summary>
    public bool IsHttpError => Status >= 400;

    /// <summary>Whether the request ended without a whole answer.</summary>
    public bool IsNetworkError => m_Outcome is { Status: 0 };

    /// <summary>The answer's headers, by names that ignore letter case.</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders =>
        m_Outcome?.Headers ?? ReadOnlyDictionary<string, string>.Empty;

    /// <summary>The answer's body; empty until the request is done.</summary>
    public byte[] Bytes => m_Outcome?.Bytes ?? [];

    /// <summary>The body read as UTF-8, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public int BytesDownloaded => m_Transfer.Received;

    /// <summary>From 0 to 1; it stays 0 until the end when the server announces no length.</summary>
    public float DownloadProgress => IsDone ? 1 : m_Transfer.DownloadProgress;

    /// <summary>From 0 to 1.</summary>
    public float UploadProgress => IsDone ? 1 : m_Transfer.UploadProgress;

    internal TimeSpan Timeout { get; }

    internal bool WasAwaited { get; set; }

    internal Task Running => m_Running;

    object? IEnumerator.Current => null;

    /// <summary>Ends the request now, as a network error.</summary>
    public void Abort() => Fail("Request aborted");

    /// <summary>Blocks until the request is done or has timed out; no frame runs meanwhile.</summary>
    public HttpRequest Wait()
    {
        Settle(isOverdue: !IsDone && !m_Running.Wait(Timeout));
        return this;
    }

    bool IEnumerator.MoveNext() => !IsDone;

    void IEnumerator.Reset() => throw new NotSupportedException();

    /// <summary>Takes over the transfer's result, if any, so that a request never changes within a frame.</summary>
    internal void Settle(bool isOverdue)
    {
        if (m_Running.IsCompleted)
            m_Outcome ??= m_Running.Result;
        else if (isOverdue)
            Fail("Request timeout");
    }

    internal void RaiseCompleted() => Completed?.Invoke(this);

    private void Fail(string error)
    {
        m_Outcome ??= HttpOutcome.Failure(error);
        m_Cancel.Cancel();
    }
}
