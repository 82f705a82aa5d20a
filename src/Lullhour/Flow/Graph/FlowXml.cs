/*
 * Gives ViewNode, ActionNode and FlowManager their typed reads of an XElement. What throws here
 * during a load reaches the catch in FlowManager.Load, so one bad value costs the whole graph.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Lullhour.Flow;

/// <summary>
/// Reads the flow graph's attributes: an absent or empty one gives its default, a malformed one throws.
/// </summary>
internal static class FlowXml
{
    /// <summary>
    /// An empty attribute gives an empty string, not null, so a fallback with ?? applies only to an
    /// absent one.
    /// </summary>
    public static string? Text(this XElement element, string name) => element.Attribute(name)?.Value;

    public static string? NonEmptyText(this XElement element, string name) =>
        element.Text(name) is { Length: > 0 } text ? text : null;

    public static bool Flag(this XElement element, string name, bool defaultValue) =>
        element.TryParseAttribute(name, bool.Parse, defaultValue);

    /// <summary>
    /// The invariant culture takes only a point as the decimal mark; a comma groups digits, so
    /// "2,9" gives 29.
    /// </summary>
    public static float Number(this XElement element, string name, float defaultValue) =>
        element.TryParseAttribute(
            name, text => float.Parse(text, NumberStyles.Any, CultureInfo.InvariantCulture), defaultValue);

    public static string RequiredKey(this XElement element) =>
        element.Text("key") ?? throw new FormatException($"A <{element.Name}> of the flow graph has no key.");

    public static IEnumerable<(string Key, object? Value)> Parameters(this XElement element) =>
        element.GetElementsByTagName("parameter")
            .Select(parameter => (parameter.RequiredKey(), parameter.ParameterValue()));

    /// <summary>
    /// Runs lazily: each enumeration builds new nodes, and a bad one throws inside the caller's
    /// loop.
    /// </summary>
    public static IEnumerable<ActionNode> Actions(this XElement element) =>
        element.GetElementsByTagName("action").Select(action => new ActionNode(action));
}
