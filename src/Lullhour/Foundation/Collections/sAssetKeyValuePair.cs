using System.Xml.Serialization;

namespace Lullhour.Foundation;

/// <summary>One entry of a resource list: the key of an asset and where to load it from.</summary>
/// <remarks>Public because the XML serializer reads and writes it.</remarks>
public struct sAssetKeyValuePair
{
    [XmlAttribute("Key")]
    public string key;

    [XmlAttribute("AssetPath")]
    public string? AssetPath;

    [XmlAttribute("AssetPrefixPath")]
    public string? PrefixAssetPath;
}
