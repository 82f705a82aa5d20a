using System.Text;

namespace Lullhour.Testing;

/// <summary>What a <see cref="LoopbackServer"/> answers, and how well it goes about it.</summary>
internal sealed record LoopbackReply(byte[] Body, int Status = 200)
{
    public LoopbackReply(string text, int status = 200) : this(Encoding.UTF8.GetBytes(text), status)
    {
    }

    public enum Faults
    {
        None,

        /// <summary>Hangs up half-way through the body.</summary>
        Cut,

        /// <summary>Repeats the body for as long as the client reads.</summary>
        Endless,

        /// <summary>Keeps the connection open and says nothing.</summary>
        Silent,
    }

    public static LoopbackReply NotFound => new("", 404);

    public Dictionary<string, string> Headers { get; init; } = [];

    public Faults Fault { get; init; }
}
