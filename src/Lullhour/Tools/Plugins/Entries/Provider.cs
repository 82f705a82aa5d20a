using System.Xml;

namespace Lullhour.Tools;

/// <summary>A content provider to declare in the manifest.</summary>
internal sealed record Provider(string Authorities, string Name)
{
    public Provider(XmlElement element) : this(element.Required("authorities"), element.Required("name"))
    {
    }
}
