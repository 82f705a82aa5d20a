using System.Xml;

namespace Lullhour.Tools;

/// <summary>A permission to ask for, or to define, in the manifest.</summary>
internal sealed record ManifestPermission(
    string? Label, string Name, string? ProtectionLevel, string? Node, string? MaxSdkVersion)
{
    public ManifestPermission(XmlElement element) : this(
        element.Optional("label"),
        element.Required("name"),
        element.Optional("protectionLevel"),
        element.Optional("node"),
        element.Optional("maxSdkVersion"))
    {
    }
}
