using System.Xml;

namespace Lullhour.Tools;

/// <summary>A service to declare in the manifest.</summary>
internal sealed record Service(string Name, Dictionary<string, string>? Attributes)
{
    public Service(XmlElement element) : this(element.Required("name"), element.OtherAttributes())
    {
    }
}
