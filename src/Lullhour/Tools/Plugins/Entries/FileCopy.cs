using System.Xml;

namespace Lullhour.Tools;

/// <summary>A file to copy into the project.</summary>
internal sealed record FileCopy(string FileName, string SourceFolder, string TargetFolder)
{
    public FileCopy(XmlElement element)
        : this(element.InnerPath("file"), element.InnerPath("sourceFolder"), element.InnerPath("targetFolder"))
    {
    }
}
