using System.Xml;

namespace Lullhour.Tools;

/// <summary>A text to insert into a file at a key; descriptions call its folder "targetFolder".</summary>
internal sealed record FileInserts(string FileName, string Key, string SourceFolder, string Value)
{
    public FileInserts(XmlElement element) : this(
        element.InnerPath("file"),
        element.Required("key"),
        element.HasAttribute("targetFolder") ? element.InnerPath("targetFolder") : "",
        element.Required("value"))
    {
    }
}
