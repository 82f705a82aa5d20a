using System.Xml;

namespace Lullhour.Tools;

/// <summary>A file to remove from the project.</summary>
internal sealed record FileRemove(string FileName, string TargetFolder)
{
    public FileRemove(XmlElement element) : this(element.InnerPath("file"), element.InnerPath("targetFolder"))
    {
    }
}
