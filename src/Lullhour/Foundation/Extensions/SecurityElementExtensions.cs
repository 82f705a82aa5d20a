using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Xml.Linq;

namespace Lullhour.Foundation;

/// <summary>Searches and typed attribute reads shared by the readers of the app's XML resources.</summary>
internal static class SecurityElementExtensions
{
    /// <summary>The next child with the tag after <paramref name="fromIndex"/>, which moves to it.</summary>
    /// <remarks>Start at -1 and pass the same variable again to walk through all of them.</remarks>
    public static XElement? GetNextElementWithTag(this XElement self, string? tag, ref int fromIndex)
    {
        if (!self.HasElements || tag is null)
            return null;

        fromIndex = Math.Max(fromIndex + 1, 0);
        foreach (var child in self.Elements().Skip(fromIndex))
        {
            if (child.Name.LocalName == tag)
                return child;
            fromIndex++;
        }

        return null;
    }

    /// <summary>The direct children with the tag, in document order.</summary>
    public static List<XElement> GetElementsByTagName(this XElement self, string? tag) =>
        [.. self.Elements().Where(child => child.Name.LocalName == tag)];

    /// <summary>Whether the element has attributes, the named ones among them.</summary>
    public static bool HasAttributes(this XElement securityElement, params string[] attributes) =>
        securityElement.HasAttributes && attributes.All(name => securityElement.Attribute(name) is not null);

    /// <summary>The attribute's text, or the default when it is absent or empty.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? TryParseAttribute(this XElement root, string name, string? defaultValue) =>
        root.TryParseAttribute(name, text => text, defaultValue);

    /// <summary>The attribute as the parser reads it, or the default when it is absent or empty.</summary>
    public static T TryParseAttribute<T>(this XElement root, string name, Func<string, T> parser, T defaultValue) =>
        root.Attribute(name)?.Value is { Length: > 0 } text ? parser(text) : defaultValue;

    /// <summary>The attribute as an invariant-culture number, or the default when it is absent or empty.</summary>
    public static T TryParseNumberAttribute<T>(
        this XElement root, string name, Func<string, NumberStyles, IFormatProvider, T> parser, T defaultValue) =>
        root.TryParseAttribute(
            name, text => parser(text, NumberStyles.Any, CultureInfo.InvariantCulture), defaultValue);

    /// <summary>The element's text as the kind its "type" attribute names, or null for an unknown kind.</summary>
    public static object? ParameterValue(this XElement parameter) => parameter.Attribute("type")?.Value switch
    {
        "string" => parameter.Value,
        "bool" => bool.Parse(parameter.Value),
        "float" => float.Parse(parameter.Value, NumberStyles.Any, CultureInfo.InvariantCulture),
        "int" => int.Parse(parameter.Value, NumberStyles.Any, CultureInfo.InvariantCulture),
        _ => null,
    };
}
