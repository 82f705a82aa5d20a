using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Lullhour.Tests.Support;

/// <summary>An analytics service on a local port, which keeps the batches that it accepts.</summary>
internal sealed class LoopbackCollector : LoopbackServer
{
    private readonly ConcurrentQueue<JsonNode> m_Batches = [];

    /// <summary>The status of every answer from now on; only batches answered with 200 are kept.</summary>
    public int Status { get; set; } = 200;

    /// <summary>How every answer from now on goes wrong; a batch that meets a fault is not kept.</summary>
    public LoopbackReply.Faults Fault { get; set; }

    public IEnumerable<string> ApiKeys => m_Batches.Select(batch => (string)batch["api_key"]!).Distinct();

    /// <summary>Everything accepted so far, changes of user properties included.</summary>
    public List<JsonNode> Received => [.. m_Batches.SelectMany(batch => batch["events"]!.AsArray()).OfType<JsonNode>()];

    /// <summary>The names of the events accepted so far.</summary>
    public List<string> Events =>
        [.. Received.Select(received => (string)received["event_type"]!).Where(name => name != "$identify")];

    /// <summary>The last value that an operation, such as "$set" or "$add", carried for a user property.</summary>
    public string? UserProperty(string key, string operation = "$set") =>
        Received.Select(received => received["user_properties"]?[operation]?[key]?.ToString()).OfType<string>()
            .LastOrDefault();

    protected override LoopbackReply Answer(LoopbackRequest request)
    {
        if (Status == 200 && Fault == LoopbackReply.Faults.None)
            m_Batches.Enqueue(JsonNode.Parse(request.Body)!);

        // The real service also quotes the key when it refuses a batch.
        return new LoopbackReply(request.Text.PadRight(4096), Status) { Fault = Fault };
    }
}
