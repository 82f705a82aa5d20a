using System.Xml;

namespace Lullhour.Tools;

/// <summary>A named value to declare in the manifest.</summary>
internal sealed record MetaData(string DataValue, string Name)
{
    public MetaData(XmlElement element) : this(element.Optional("value") ?? element.InnerText, element.Required("name"))
    {
    }
}
