using System.Xml;

namespace Lullhour.Tools;

/// <summary>A package to fetch from a repository; its text is its line in a Gradle script.</summary>
internal sealed record ManifestDependency(string Configuration, string Name, string Version)
{
    public ManifestDependency(XmlElement element)
        : this(element.Optional("configuration") ?? "api", element.Required("name"), element.Required("version"))
    {
    }

    // Descriptions write the colon themselves, at the end of the name.
    public override string ToString() => $"{Configuration} '{Name}{Version}'";
}
