using System.Xml;

namespace Lullhour.Tools;

/// <summary>A device feature to declare in the manifest.</summary>
internal sealed record Feature(string Name, string IsRequired)
{
    public Feature(XmlElement element) : this(element.Required("name"), element.Required("required"))
    {
    }
}
