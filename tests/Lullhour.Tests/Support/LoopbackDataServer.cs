using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Lullhour.Tests.Support;

/// <summary>A data server on a local port that signs its documents with a key pair made for the run.</summary>
internal sealed class LoopbackDataServer : LoopbackServer
{
    private readonly RSA m_Key = RSA.Create(2048);
    private readonly ConcurrentDictionary<string, string> m_Documents = [];

    public string Country { get; set; } = "CA";

    public string Region { get; set; } = "Quebec";

    /// <summary>Has the last word on each answer, to make the server lie or fail.</summary>
    public Func<string, LoopbackReply> Deliver { get; set; } = answer => new LoopbackReply(answer);

    /// <summary>The settings that point the app at this server.</summary>
    public Dictionary<string, string?> Settings => new()
    {
        ["DataServer:Url"] = Url,
        ["DataServer:PublicKey"] = m_Key.ToXmlString(includePrivateParameters: false),
        ["Network"] = "online",
    };

    /// <summary>The keys of each query so far, with their hashes.</summary>
    public List<string[]> Queries => [.. Requests.Select(KeysOf)];

    /// <summary>Sets the JSON object that is served under a key.</summary>
    public string this[string key]
    {
        set => m_Documents[key] = value;
    }

    protected override LoopbackReply Answer(LoopbackRequest request)
    {
        var asked = KeysOf(request).Select(entry => entry.Split(':')).ToList();
        var answer = new JsonObject
        {
            ["IPLocationInfo"] = new JsonObject { ["country_iso_code"] = Country, ["subdivision_1_name"] = Region },
            ["query"] = new JsonObject { ["s"] = JsonSerializer.Serialize(asked.Select(entry => entry[0])) },
        };
        foreach (var entry in asked)
            answer[entry[0]] = Serve(entry[0], entry.ElementAtOrDefault(1));
        return Deliver(answer.ToJsonString());
    }

    private static string[] KeysOf(LoopbackRequest request) =>
        JsonSerializer.Deserialize<string[]>(request.Query["s"] ?? "[]")!;

    private JsonNode Serve(string key, string? knownHash)
    {
        if (!m_Documents.TryGetValue(key, out var json))
            return new JsonObject { ["error"] = "No such key." };

        var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(json)))[..8];
        if (hash == knownHash)
            return ":hash:same";

        var members = json.Trim()[1..];
        var document = $$"""{":hash": "{{hash}}"{{(members.Trim() == "}" ? "" : ",")}} {{members}}""";
        var ascii = Encoding.ASCII.GetBytes(Regex.Replace(document, @"\p{Cs}{2}|[^\x00-\x7F]", "?"));
        var signature = m_Key.SignData(ascii, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        return $"{document}\0{Convert.ToBase64String(signature)}";
    }
}
