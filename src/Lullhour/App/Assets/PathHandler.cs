using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace ResourceAssetLoader;

/// <summary>
/// Reads and writes the XML list of a <see cref="Loader"/>. Its operations answer what went wrong, or none.
/// </summary>
internal sealed class PathHandler
{
    /// <summary>Where lists are written while authoring, from the project's folder.</summary>
    public const string XML_PATH_BASE = "Assets/Resources/" + RESOURCE_FOLDER;

    private const string RESOURCE_FOLDER = "XML/ResourceAssetLoader";

    public List<sAssetKeyValuePair> AssetPathList = [];

    /// <summary>Tells apart the lists of loaders on objects of the same name.</summary>
    public string UniqueID = "";

    private string m_CurrentPath = "";

    /// <summary>The project's folder; by default the current one.</summary>
    public string ProjectFolder { get; init; } = "";

    public string GeneratePath(SceneObject owner) =>
        Path.Combine(ProjectFolder, XML_PATH_BASE, ListName(owner) + ".xml");

    public string? LoadPaths(SceneObject owner) => Attempt(() =>
    {
        var path = $"{RESOURCE_FOLDER}/{ListName(owner)}";
        var root = XElement.Parse(
            Resources.Load<string>(path) ?? throw new FileNotFoundException($"There is no list \"{path}\"."));
        AssetPathList = [.. root.Elements("Paths").Elements(nameof(sAssetKeyValuePair))
            .Select(entry => new sAssetKeyValuePair
            {
                key = (string?)entry.Attribute("Key") ?? "",
                AssetPath = (string?)entry.Attribute("AssetPath"),
                PrefixAssetPath = (string?)entry.Attribute("AssetPrefixPath"),
            })];
    });

    /// <summary>Writes the list, and deletes the file that it last had under another name.</summary>
    public string? SavePaths(SceneObject owner) => Attempt(() =>
    {
        var entries = AssetPathList.Select(entry => new XElement(
            nameof(sAssetKeyValuePair),
            Attribute("Key", entry.key),
            Attribute("AssetPath", entry.AssetPath),
            Attribute("AssetPrefixPath", entry.PrefixAssetPath)));
        using var bytes = new MemoryStream();
        var format = new XmlWriterSettings
        {
            Indent = true,
            IndentChars = "\t ",
            NewLineChars = "\r\n",
            Encoding = new UTF8Encoding(false),
        };
        using (var writer = XmlWriter.Create(bytes, format))
            new XElement("PathCollection", new XElement("Paths", entries), new XElement("UniqueID", UniqueID))
                .Save(writer);

        var path = GeneratePath(owner);
        AtomicFile.Write(path, bytes.ToArray());
        if (m_CurrentPath.Length > 0 && m_CurrentPath != path)
            File.Delete(m_CurrentPath);
        m_CurrentPath = path;
    });

    public string? DeletePaths(SceneObject owner) => Attempt(() => File.Delete(GeneratePath(owner)));

    private static XAttribute? Attribute(string name, string? value) =>
        value is null ? null : new XAttribute(name, value);

    private static string? Attempt(Action work)
    {
        try
        {
            work();
            return null;
        }
        catch (Exception error) when (error is XmlException || error.IsFileError())
        {
            return error.Message;
        }
    }

    private string ListName(SceneObject owner) => $"{owner.Name}_{UniqueID}";
}
