using System.Globalization;
using System.Xml;

namespace Lullhour.Tools;

/// <summary>A broadcast receiver; receivers sort by priority, those without one (a negative) last.</summary>
/// <param name="IntentFilterActions">The permission, if any, that each action needs.</param>
internal sealed record Receiver(Dictionary<string, string?> IntentFilterActions, int Priority, string Name)
    : IComparable<Receiver>
{
    public Receiver(XmlElement element) : this([], ReadPriority(element), element.Required("name"))
    {
        foreach (var filter in element.ChildNodes.OfType<XmlElement>().Where(child => child.Name == "intent-filter"))
            filter.AddTo(IntentFilterActions, "action-name", filter.Optional("action-permission"));
    }

    private int Rank => Priority < 0 ? int.MaxValue : Priority;

    public int CompareTo(Receiver? other) => other is null ? 1 : Rank.CompareTo(other.Rank);

    private static int ReadPriority(XmlElement element) =>
        int.TryParse(element.Optional("priority") ?? "-1", NumberStyles.Any, CultureInfo.InvariantCulture, out var read)
            ? read
            : 0;
}
