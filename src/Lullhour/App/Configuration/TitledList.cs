using System.Collections;

namespace Lullhour.App;

/// <summary>A named list in a document.</summary>
internal sealed class TitledList(string? name, ArrayList? entries)
{
    /// <summary>Reads a list from its JSON object; <see cref="Entries"/> is none when that holds no list.</summary>
    public TitledList(Hashtable table) : this(table[Keys.NAME] as string, null) =>
        Entries = table[Keys.ENTRIES] as ArrayList;

    public ArrayList? Entries { get; set; } = entries ?? [];

    public string Name { get; set; } = name ?? "";

    private static class Keys
    {
        public const string ENTRIES = "Entries";
        public const string NAME = "Name";
    }
}
