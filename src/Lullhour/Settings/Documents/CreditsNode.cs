namespace Lullhour.Settings.Documents;

/// <summary>A heading of the credits with its lines and the headings beneath it.</summary>
internal sealed class CreditsNode
{
    public string? Name { get; set; }

    public List<CreditsNode?>? Children { get; set; }

    public List<string?>? Entries { get; set; }
}
