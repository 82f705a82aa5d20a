using System.Collections.Concurrent;

namespace Lullhour.Tests.Support;

/// <summary>A host of pages and pictures on a local port; every other path is not found.</summary>
internal sealed class LoopbackSite : LoopbackServer
{
    private readonly ConcurrentDictionary<string, LoopbackReply> m_Files = [];

    /// <summary>What has been asked so far, as "GET /index.html".</summary>
    public List<string> Asked => [.. Requests.Select(request => $"{request.Method} {request.Path}")];

    /// <summary>The same host under another domain.</summary>
    public string AliasUrl => Url.Replace("127.0.0.1", "localhost");

    /// <summary>Sets what is served at a path, given without its leading slash.</summary>
    public LoopbackReply this[string path]
    {
        set => m_Files[$"/{path}"] = value;
    }

    public static LoopbackReply Page(string html) => new(html) { Headers = { ["Content-Type"] = "text/html" } };

    public static LoopbackReply Redirect(string target) => new("", 302) { Headers = { ["Location"] = target } };

    /// <summary>A square picture of one colour, last changed on that day of January 2020.</summary>
    public static LoopbackReply Picture(Color color, int day = 1)
    {
        var texture = new Texture(8, 8);
        texture.SetPixels([.. Enumerable.Repeat(color, 64)]);
        return new(texture.EncodePng()) { Headers = { ["Last-Modified"] = $"{new DateTime(2020, 1, day):R}" } };
    }

    protected override LoopbackReply Answer(LoopbackRequest request) =>
        m_Files.GetValueOrDefault(request.Path, LoopbackReply.NotFound);
}
