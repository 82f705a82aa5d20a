using System.Xml;

namespace Lullhour.Tools;

/// <summary>A file to move within the project.</summary>
internal sealed record FileMove(string FileName, string SourceFolder, string TargetFolder)
{
    public FileMove(XmlElement element)
        : this(element.InnerPath("file"), element.InnerPath("sourceFolder"), element.InnerPath("targetFolder"))
    {
    }
}
