using System.Xml;

namespace Lullhour.Tools;

/// <summary>A text to replace in a file of the project.</summary>
internal sealed record ReplaceText(string FilePath, string OldValue, string NewValue)
{
    public ReplaceText(XmlElement element)
        : this(element.InnerPath("file"), element.Required("oldValue"), element.Required("newValue"))
    {
    }
}
