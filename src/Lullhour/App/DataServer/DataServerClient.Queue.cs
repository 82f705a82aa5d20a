using System.Collections;
using PimsyStudios.Telemetry;

namespace Lullhour.App;

// The misspelt words in the messages are kept: they are what the server's operators search for.
internal sealed partial class DataServerClient
{
    private const string QUERY_PARAMETER_KEY = "s";
    private const string REQUEST_ID_KEY = "rid";
    private const float BATCH_TIME = 1;
    private const int BATCH_REQUEST_SIZE = 200;
    private const float REQUEST_TIMEOUT = 10;
    private const int MAX_ANSWER_BYTES = 4 << 20;
    private const string NO_INTERNET_MESSAGE = "DataServerClient: No Internet";
    private const string SERVER_ERROR_MESSAGE = "DataServerClient: Recieved error response from Data Server: ";
    private const string INVALID_DATA_MESSAGE = "DataServerClient: Invalid data recieved from server";

    private readonly OrderedDictionary<string, DataServerRequest> m_Requests = [];

    /// <summary>The queries that are being timed, each as the requests it carries.</summary>
    private readonly List<DataServerRequest[]> m_WaitingForRequests = [];

    private eDataServerCallbackMode m_CallbackMode;
    /// <summary>The network's last reported state: none before its first report, while nothing goes out.</summary>
    private bool? m_IsInternetReachable;
    private bool m_IsProcessingQueue;
    private double m_TimeoutTime;

    /// <summary>True until the client is initialized; requests queue up meanwhile but none goes out.</summary>
    private bool m_IsRunning = true;

    private bool HasUnsentRequests => m_Requests.Values.Any(request => !request.IsSent);

    public void Request(DataServerRequest request) => QueueRequest(request);

    /// <summary>Queues a request; those made within a second of each other go out in one query.</summary>
    public void QueueRequest(DataServerRequest request)
    {
        if (!IsDestroyed && !m_Requests.ContainsKey(request.Key))
        {
            m_Requests.Add(request.Key, request);
        }
        else if (!IsDestroyed && m_CallbackMode == eDataServerCallbackMode.Additive)
        {
            m_Requests[request.Key].Callback += request.Callback;
        }
        else
        {
            request.SetError(
                eRequestError.DUPLICATE, "DataServerClient: Duplicate Request Already in Queue: " + request.Key);
            request.RequestComplete();
        }

        if (HasUnsentRequests && !m_IsRunning)
            StartCoroutine(m_ServerUrl.Length == 0 ? DeclineQueuedRequests() : ProcessQueuedRequests());
    }

    protected override void OnFrame()
    {
        if (m_WaitingForRequests.Count == 0 || Time.Elapsed <= m_TimeoutTime)
            return;

        LogQueryFailure($"no answer in {REQUEST_TIMEOUT} seconds");
        HandleSendingError(eRequestError.UNKNOWN, $"DataServerClient: Request timeout:{REQUEST_TIMEOUT}");
    }

    private void InternetStatusChange(bool isReachable)
    {
        m_IsInternetReachable = isReachable;
        if (isReachable && m_ServerUrl.Length > 0)
            DispatchQueuedRequests();
    }

    /// <summary>
    /// With no server to ask, each request is turned down once, at once, so that nobody waits for it.
    /// </summary>
    private IEnumerator DeclineQueuedRequests()
    {
        yield return null;
        DataServerRequest[] declined = [.. m_Requests.Values];
        m_Requests.Clear();
        Fail(declined, eRequestError.NO_INTERNET, NO_INTERNET_MESSAGE);
    }

    private IEnumerator ProcessQueuedRequests()
    {
        yield return Wait.Seconds(BATCH_TIME);
        DispatchQueuedRequests();
        if (HasUnsentRequests)
            StartCoroutine(ProcessQueuedRequests());
    }

    private void DispatchQueuedRequests()
    {
        // Before the network's first report the requests wait: its arrival dispatches them or turns them down.
        if (!HasUnsentRequests || m_IsInternetReachable is null)
            return;

        if (m_IsInternetReachable == false)
        {
            HandleSendingError(eRequestError.NO_INTERNET, NO_INTERNET_MESSAGE);
            StopAllCoroutines();
        }
        else if (!m_IsProcessingQueue)
        {
            RemoveCanceledRequests();
            RequestDataForKeys([.. m_Requests.Values.Where(request => !request.IsSent).Take(BATCH_REQUEST_SIZE)]);
        }
    }

    private void RequestDataForKeys(DataServerRequest[] batch, string? requestId = null)
    {
        if (batch.Length == 0)
        {
            Log("RequestDataForKeys: Keys list is null or empty");
            return;
        }

        var keys = new ArrayList();
        foreach (var request in batch)
        {
            request.IsSent = true;
            keys.Add(request.Hash.Length == 0 ? request.Key : $"{request.Key}:{request.Hash}");
        }

        var parameters =
            string.Join('&', m_Parameters.Select(pair => $"{pair.Key}={Uri.EscapeDataString(pair.Value)}"));
        var keyList = Uri.EscapeDataString(PimsyJson.jsonEncode(keys)!.Replace(" ", ""));
        var id = requestId is null ? "" : $"&{REQUEST_ID_KEY}={requestId}";
        StartCoroutine(Query($"{m_ServerUrl}query?{parameters}&{QUERY_PARAMETER_KEY}={keyList}{id}", batch));
    }

    private IEnumerator Query(string url, DataServerRequest[] batch)
    {
        m_WaitingForRequests.Add(batch);
        m_TimeoutTime = Time.Elapsed + REQUEST_TIMEOUT;
        var query = Http.Get(url, new HttpOptions { MaxBytes = MAX_ANSWER_BYTES });
        yield return query;

        var isInTime = m_WaitingForRequests.Remove(batch);
        if (query.Error is null)
            ParseData(query.Text);

        // A query that has timed out has had its failure; the requests queued by now belong to others.
        if (!isInTime)
            yield break;

        if (query.Error is not null)
        {
            LogQueryFailure(query.Error);
            HandleSendingError(eRequestError.SERVER_ERROR, SERVER_ERROR_MESSAGE + query.Error);
        }

        // A key that the answer passed over must not count as sent for good.
        Fail([.. batch.Where(IsAwaitingAnswer)], eRequestError.SERVER_ERROR, INVALID_DATA_MESSAGE);
    }

    /// <summary>Logs a query that got no answer, by the server's address alone: the rest names the device.</summary>
    private void LogQueryFailure(string reason) => LogWarning($"The query to {m_ServerUrl}query failed: {reason}");

    private void ParseData(string text)
    {
        if (DataServerAnswer.Parse(text) is not { } answer)
        {
            HandleSendingError(eRequestError.SERVER_ERROR, INVALID_DATA_MESSAGE);
            return;
        }

        m_IsProcessingQueue = true;
        try
        {
            if (DataServerAnswer.Location(answer) is ({ Length: > 0 } country, var region))
            {
                m_Locale.SetCountryCode(country);
                m_Locale.SetRegionCode(region);
            }

            PimsyTelemetry.SetUserProperty("DATA_SERVER_COUNTRY", ClientCountryCode);
            PimsyTelemetry.SetUserProperty("DATA_SERVER_REGION", ClientRegionCode);

            foreach (var key in DataServerAnswer.KeysFromJSONData(answer) ?? [])
            {
                if (m_Requests.TryGetValue(key, out var request))
                    Answer(request, answer[key]);
            }
        }
        finally
        {
            m_IsProcessingQueue = false;
        }
    }

    private void Answer(DataServerRequest request, object? value)
    {
        request.SetError(eRequestError.OK, "");
        switch (value)
        {
            case DataServerAnswer.UNCHANGED when request.CachedData.Length > 0:
                request.Data = request.CachedData;
                break;
            case string signed when VerifyData(signed):
                if (request.WriteToDisk)
                    Cache.Write(request.Key, signed);
                request.Data = signed;
                break;
            case string:
                request.SetError(
                    eRequestError.VERIFICATION_ERROR,
                    "DataServerClient: Could not verify data for Key: " + request.Key);
                break;
            case Hashtable refusal when DataServerAnswer.RequestError(refusal) is { Length: > 0 } reason:
                request.SetError(eRequestError.INVALID, reason);
                break;
            default:
                request.SetError(eRequestError.SERVER_ERROR, INVALID_DATA_MESSAGE);
                break;
        }

        request.IsGdprComplianceRequired = IsGdprComplianceRequired(request.Key);
        m_Requests.Remove(request.Key);
        request.RequestComplete();
    }

    /// <summary>
    /// Fails every queued request; those that somebody waits for stay, to go out with the next query.
    /// </summary>
    private void HandleSendingError(eRequestError type, string message)
    {
        Fail([.. m_Requests.Values], type, message);
        m_WaitingForRequests.Clear();
    }

    private void Fail(DataServerRequest[] requests, eRequestError type, string message)
    {
        foreach (var request in requests)
        {
            request.Reset();
            request.SetError(type, message);
            request.RequestComplete();
        }

        RemoveCanceledRequests();
    }

    private bool IsAwaitingAnswer(DataServerRequest request) =>
        request.IsSent && m_Requests.GetValueOrDefault(request.Key) == request;

    private void RemoveCanceledRequests()
    {
        foreach (var request in m_Requests.Values.Where(request => request.IsCanceled).ToArray())
            m_Requests.Remove(request.Key);
    }
}
