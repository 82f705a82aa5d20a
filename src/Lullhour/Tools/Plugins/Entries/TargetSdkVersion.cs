using System.Xml;

namespace Lullhour.Tools;

/// <summary>The API level that a plugin wants the app to target; 0 when it is unreadable.</summary>
internal sealed record TargetSdkVersion(int Value)
{
    public TargetSdkVersion(XmlElement element)
        : this(int.TryParse(element.Required("value"), out var level) ? level : 0)
    {
    }
}
