using System.Xml;

namespace Lullhour.Tools;

/// <summary>An activity to declare in the manifest.</summary>
internal sealed record Activity(string Name, Dictionary<string, string>? Attributes)
{
    public Activity(XmlElement element) : this(element.Required("name"), element.OtherAttributes())
    {
    }
}
