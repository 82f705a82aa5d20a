using System.Xml;

namespace Lullhour.Tools;

/// <summary>Reads the attributes of a plugin description, saying which element is at fault when one is wrong.</summary>
internal static class PluginElementExtensions
{
    public static string? Optional(this XmlElement element, string name) => element.GetAttributeNode(name)?.Value;

    public static string Required(this XmlElement element, string name) =>
        element.Optional(name) ?? throw element.Fault(name, "is missing");

    /// <summary>A required path that stays inside whichever folder it is applied to.</summary>
    public static string InnerPath(this XmlElement element, string name)
    {
        // The folder is not known yet, nor the system that builds: no step up at all, and either separator counts.
        var path = element.Required(name);
        return path is ['/' or '\\', ..] or [_, ':', ..] || path.Split('/', '\\').Contains("..")
            ? throw element.Fault(name, $"leaves its folder: {path}")
            : path;
    }

    /// <summary>Every attribute but "name" by its prefixed name, or null when there is no other.</summary>
    public static Dictionary<string, string>? OtherAttributes(this XmlElement element) => element.Attributes.Count > 1
        ? element.Attributes.Cast<XmlAttribute>()
            .Where(attribute => attribute.Name != "name")
            .ToDictionary(attribute => attribute.Name, attribute => attribute.Value)
        : null;

    /// <summary>Adds a value under the text of one of the element's attributes, which may not be taken.</summary>
    public static void AddTo<T>(this XmlElement element, Dictionary<string, T> map, string keyName, T value)
    {
        var key = element.Required(keyName);
        if (!map.TryAdd(key, value))
            throw element.Fault(keyName, $"is repeated: {key}");
    }

    public static InvalidDataException Fault(this XmlElement element, string name, string problem) =>
        new($"The attribute \"{name}\" of <{element.Name}> {problem}.");
}
