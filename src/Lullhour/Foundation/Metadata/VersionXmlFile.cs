/*
 * Reads a module's root element from disk and exposes its attributes as properties that work
 * directly on the loaded XML tree. Load has to come first, because the properties go through
 * FindAttribute, which throws while no node is held. A missing attribute reads as null and ignores
 * writes, and changes stay in memory, since nothing here saves them.
 */
using System.Xml.Linq;

namespace Lullhour.Foundation;

/// <summary>A module's "version.xml": a "module" element with its name and versions as attributes.</summary>
internal sealed class VersionXmlFile
{
    private XElement? m_ModuleNode;

    public string? Name
    {
        get => GetAttributeValue(m_ModuleNode, Keys.NAME);
        set => SetAttributeValue(m_ModuleNode, Keys.NAME, value);
    }

    public string? Version
    {
        get => GetAttributeValue(m_ModuleNode, Keys.VERSION);
        set => SetAttributeValue(m_ModuleNode, Keys.VERSION, value);
    }

    /// <summary>
    /// May be absent: ProjectMetadata takes null or empty text as no SDK version, whereas a null
    /// Version makes its parsing throw.
    /// </summary>
    public string? SdkVersion
    {
        get => GetAttributeValue(m_ModuleNode, Keys.SDK_VERSION);
        set => SetAttributeValue(m_ModuleNode, Keys.SDK_VERSION, value);
    }

    public static string? GetAttributeValue(XElement? node, string name) => FindAttribute(node, name)?.Value;

    /// <summary>Changes an attribute that exists; never adds one.</summary>
    public static void SetAttributeValue(XElement? node, string name, string? value) =>
        FindAttribute(node, name)?.SetValue(value ?? "");

    public void Load(string filePath)
    {
        if (!File.Exists(filePath))
            throw new FileNotFoundException(null, filePath);

        // A root element of another name leaves the node null; Load still succeeds, and the first
        // property access throws ArgumentNullException.
        m_ModuleNode = XDocument.Load(filePath).Element(Keys.MODULE);
    }

    private static XAttribute? FindAttribute(XElement? node, string name)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentException.ThrowIfNullOrEmpty(name);
        return node.Attribute(name);
    }

    /// <summary>The names of the file's elements and attributes.</summary>
    public static class Keys
    {
        public const string MODULE = "module";
        public const string DEPENDENCIES = "dependencies";
        public const string DEFINES = "defines";
        public const string SCRIPTING_DEFINE = "scriptingDefine";
        public const string NOTES = "notes";

        public const string NAME = "name";
        public const string VERSION = "version";
        public const string SDK_VERSION = "sdk_version";
    }
}
