namespace Lullhour.Engine.Net;

/// <summary>How a request ended; the status is 0 when no whole answer came.</summary>
internal sealed record HttpOutcome(int Status, IReadOnlyDictionary<string, string> Headers, byte[] Bytes, string? Error)
{
    public static HttpOutcome Failure(string error) => new(0, new Dictionary<string, string>(), [], error);
}
