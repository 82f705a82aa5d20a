using System.Xml;

namespace Lullhour.Tools;

/// <summary>A zipped library project to unpack into the build.</summary>
internal sealed record Library(string? JarPath, string PathName)
{
    private const string EXTENSION = ".zip";

    public Library(XmlElement element, string androidFolder) : this(
        element.HasAttribute("jarPath") ? element.InnerPath("jarPath") : null,
        Path.Combine(androidFolder, Step(element, "sourceFolder"), ".library", WithExtension(Step(element, "name"))))
    {
    }

    private static string Step(XmlElement element, string name) =>
        element.InnerPath(name) is { Length: > 0 } step ? step : throw element.Fault(name, "is empty");

    private static string WithExtension(string name) =>
        name.Contains(EXTENSION, StringComparison.OrdinalIgnoreCase) ? name : name + EXTENSION;
}
