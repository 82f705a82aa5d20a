namespace Lullhour.CrossPromo;

/// <summary>Asks a server about a file without fetching it.</summary>
internal sealed class HttpHeadRequest(string uri)
{
    private static readonly HttpOptions m_Options = new() { Timeout = TimeSpan.FromSeconds(30), MaxBytes = 0 };

    private HttpRequest? m_Request;

    /// <summary>The answer's headers, by names that ignore letter case.</summary>
    public event Action<IReadOnlyDictionary<string, string>>? Completed;

    public event Action<HttpHeadRequest>? Failed;

    public string Error => m_Request?.Error ?? "";

    public bool IsHttpError => m_Request?.IsHttpError == true;

    public bool IsNetworkError => m_Request?.IsNetworkError == true;

    /// <summary>The answer's status, or -1 without one.</summary>
    public long ResponseCode => m_Request is { Status: > 0 } request ? request.Status : -1;

    /// <summary>Sends the request the first time; the answer comes on the main thread in a later frame.</summary>
    public void Send()
    {
        if (m_Request is not null)
            return;

        m_Request = Http.Head(uri, m_Options);
        m_Request.Completed += OnDone;
    }

    private void OnDone(HttpRequest request)
    {
        if (Completed is null)
            return;

        if (!request.IsHttpError && !request.IsNetworkError)
            Completed(request.ResponseHeaders);
        else
            Failed?.Invoke(this);
    }
}
