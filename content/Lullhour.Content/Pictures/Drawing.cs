/*
 * Builds a self-contained SVG text from a drawing file. Compose loads the drawing, puts it into
 * its frame if it has one, and sets defaults on the root that the shapes inherit. AddParts then
 * copies in the shared parts that are referred to, and Expand replaces the uses with copies of
 * what they point at. That order matters: Expand looks ids up in a table built once, after the
 * parts are in.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Lullhour.Content;

/// <summary>Joins a drawing, its frame and the shared parts they use into one SVG that stands alone.</summary>
internal static partial class Drawing
{
    private static readonly XNamespace m_Svg = "http://www.w3.org/2000/svg";

    /// <summary>Reads a drawing's file and answers the whole SVG's text.</summary>
    public static string Compose(string file, string? frame)
    {
        var svg = frame is null ? Load(file) : SetIn(Load(Folders.Source($"pictures/frames/{frame}.svg")), Load(file));
        svg.SetAttributeValue("fill", "none");
        svg.SetAttributeValue("stroke-linecap", "round");
        svg.SetAttributeValue("stroke-linejoin", "round");
        AddParts(svg);
        Expand(svg, svg.Descendants().ToLookup(Id), within: []);
        return svg.ToString();
    }

    /// <summary>
    /// The frame's own attributes win over the drawing's. The drawing's content lands in a
    /// definition, so it shows only where the frame refers to #drawing.
    /// </summary>
    private static XElement SetIn(XElement frame, XElement drawing)
    {
        frame.Add(drawing.Attributes().Where(attribute => frame.Attribute(attribute.Name) is null));
        Define(frame, new XElement(m_Svg + "g", new XAttribute("id", "drawing"), drawing.Elements()));
        return frame;
    }

    private static void AddParts(XElement svg)
    {
        var parts = Folders.Sources("pictures/parts", "*.svg").SelectMany(file => Load(file).Elements()).ToList();
        // References are gathered afresh each round because an added part may need further parts.
        // Each round defines one missing id, so the loop ends.
        while (References(svg).Except(svg.Descendants().Select(Id)).FirstOrDefault() is { } id)
            Define(svg, parts.Find(part => Id(part) == id) ?? throw new ContentException($"No part is called {id}."));
    }

    // The renderer takes a part that appears twice inside another for a cycle and drops it, so it gets no <use>.
    private static void Expand(XElement parent, ILookup<string?, XElement> parts, string[] within)
    {
        foreach (var use in parent.Descendants(m_Svg + "use").ToList())
        {
            var id = use.Attribute("href")!.Value[1..];
            if (within.Contains(id))
                throw new ContentException($"The part {id} uses itself.");

            var copy = new XElement(parts[id].First());
            // The original keeps its id in the definitions, so url(#...) references still resolve
            // and no id occurs twice.
            copy.DescendantsAndSelf().Attributes("id").Remove();
            // A use's x and y act as a shift after its own transform: transform="scale(2)" with
            // x="5" becomes "scale(2) translate(5 0)".
            var shift = $"translate({(string?)use.Attribute("x") ?? "0"} {(string?)use.Attribute("y") ?? "0"})";
            use.SetAttributeValue("transform", $"{(string?)use.Attribute("transform")} {shift}".TrimStart());
            use.Attributes().Where(attribute => attribute.Name.LocalName is "href" or "x" or "y").Remove();
            use.Name = m_Svg + "g";
            use.Add(copy);
            // The copy may hold uses of its own; the ids on the way down reveal a part that comes
            // back to itself.
            Expand(use, parts, [.. within, id]);
        }
    }

    private static IEnumerable<string> References(XElement svg) =>
        from attribute in svg.Descendants().Attributes()
        let match = Reference().Match($"{attribute.Name}={attribute.Value}")
        where match.Success
        select match.Groups["id"].Value;

    private static void Define(XElement svg, XElement part) => svg.AddFirst(new XElement(m_Svg + "defs", part));

    private static string? Id(XElement element) => (string?)element.Attribute("id");

    private static XElement Load(string file)
    {
        try
        {
            return XElement.Load(file);
        }
        catch (XmlException exception)
        {
            throw new ContentException($"{Path.GetFileName(file)}: {exception.Message}");
        }
    }

    [GeneratedRegex(@"(^href=|url\()#(?<id>[\w-]+)")]
    private static partial Regex Reference();
}
