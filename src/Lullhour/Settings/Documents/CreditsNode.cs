using System.Collections;
using System.Globalization;

namespace Lullhour.Settings.Documents;

/// <summary>A heading of the credits with its lines and the headings beneath it.</summary>
internal sealed class CreditsNode
{
    public string? Name { get; set; }

    public List<CreditsNode?>? Children { get; set; }

    public List<string?>? Entries { get; set; }

    /// <summary>The node that a table of a read document describes, its names in any case; else null.</summary>
    public static CreditsNode? From(object? value)
    {
        if (value is not Hashtable read)
            return null;

        var members = new Hashtable(read, StringComparer.OrdinalIgnoreCase);
        return new CreditsNode
        {
            Name = Text(members[nameof(Name)]),
            Children = members[nameof(Children)] is IList children
                ? [.. children.Cast<object?>().Select(From)]
                : null,
            Entries = members[nameof(Entries)] is IList entries ? [.. entries.Cast<object?>().Select(Text)] : null,
        };
    }

    private static string? Text(object? value) =>
        value is null ? null : Convert.ToString(value, CultureInfo.InvariantCulture);
}
