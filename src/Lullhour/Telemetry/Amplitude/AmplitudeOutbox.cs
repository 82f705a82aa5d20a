using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lullhour.Telemetry;

/// <summary>The events that wait for the analytics service; they go in order, one batch at a time.</summary>
internal sealed class AmplitudeOutbox
{
    private const string DEBUG_TAG = "Amplitude";
    private const int CAPACITY = 1000;
    private const int BATCH_SIZE = 50;
    private const float GATHERING_SECONDS = 1;
    private const float FIRST_RETRY_SECONDS = 2;
    private const float LONGEST_RETRY_SECONDS = 300;

    private static readonly HttpOptions m_Options = new()
    {
        Headers = [new("Content-Type", "application/json")],
        Timeout = TimeSpan.FromSeconds(30),
        MaxBytes = 64 << 10,

        // The body holds the key, which is for this address alone.
        FollowsRedirects = false,
    };

    private readonly Queue<JsonObject> m_Waiting = [];
    private readonly List<JsonObject> m_Batch = [];
    private Dictionary<string, string> m_Sender = [];
    private string m_ApiKey = "";
    private bool m_IsSending;
    private float m_Wait = GATHERING_SECONDS;
    private float m_RetryDelay = FIRST_RETRY_SECONDS;

    /// <summary>Raised for each event that is given up: too many were waiting, or the service refused it.</summary>
    public event Action<JsonObject>? Dropped;

    public string Url { get; set; } = "";

    public bool IsLogging { get; set; }

    private bool CanSend =>
        !m_IsSending && m_Waiting.Count + m_Batch.Count > 0 && m_ApiKey.Length > 0 && Url.Length > 0;

    /// <summary>Gives the key, and the fields that every event carries.</summary>
    public void Open(string apiKey, Dictionary<string, string> sender) => (m_ApiKey, m_Sender) = (apiKey, sender);

    /// <summary>Queues an event, at the cost of the oldest when the queue is full.</summary>
    public void Add(JsonObject posted)
    {
        m_Waiting.Enqueue(posted);
        if (m_Waiting.Count > CAPACITY)
            Drop(m_Waiting.Dequeue());
    }

    /// <summary>Lets a frame pass, and sends when the wait is over.</summary>
    public void Update()
    {
        if (CanSend && (m_Wait -= Time.UnscaledDelta) <= 0)
            Flush();
    }

    /// <summary>Sends the next batch, or the failed one again, without waiting.</summary>
    public void Flush()
    {
        if (!CanSend)
            return;

        while (m_Batch.Count < BATCH_SIZE && m_Waiting.TryDequeue(out var posted))
        {
            foreach (var (field, value) in m_Sender)
                posted[field] = value;
            m_Batch.Add(posted);
        }

        m_IsSending = true;
        var body = JsonSerializer.SerializeToUtf8Bytes(new { api_key = m_ApiKey, events = m_Batch });
        Http.Post(Url, body, m_Options).Completed += OnAnswered;
    }

    private void Drop(JsonObject posted) => Dropped?.Invoke(posted);

    private void OnAnswered(HttpRequest request)
    {
        m_IsSending = false;

        // Never the answer's text: a refusal quotes the key.
        if (IsLogging)
            Depimsy.Log(DEBUG_TAG, $"A batch of {m_Batch.Count} ended with status {request.Status}.");

        if (request.Status is 0 or 408 or 429 or >= 500)
        {
            m_Wait = m_RetryDelay;
            m_RetryDelay = Math.Min(m_RetryDelay * 2, LONGEST_RETRY_SECONDS);
            return;
        }

        if (request.Status >= 300)
            m_Batch.ForEach(Drop);

        m_Batch.Clear();
        m_Wait = GATHERING_SECONDS;
        m_RetryDelay = FIRST_RETRY_SECONDS;
    }
}
