using System.Xml;

namespace Lullhour.Tools;

internal sealed partial class Plugin
{
    private const string ANDROID_NAMESPACE = "http://schemas.android.com/apk/res/android";

    private string AndroidFolder => Path.Combine(PluginFile.DirectoryName!, PLATFORM);

    /// <summary>Adds what the file asks of this platform to the lists.</summary>
    /// <exception cref="XmlException">The file is not well formed.</exception>
    /// <exception cref="InvalidDataException">An entry is incomplete, repeated, or leaves its folder.</exception>
    public void Load()
    {
        var document = ReadDocument();
        if (document.GetElementsByTagName("plugin")[0] is not XmlElement root || !IsSatisfied(m_NodePredicate, root))
            return;

        foreach (XmlElement platform in document.GetElementsByTagName("platform"))
        {
            if (platform.Optional("name") is PLATFORM or ALTERNATE_PLATFORM)
                ReadPlatform(platform);
        }
    }

    private XmlDocument ReadDocument()
    {
        // Descriptions quote manifest attributes without declaring their prefix.
        var namespaces = new XmlNamespaceManager(new NameTable());
        namespaces.AddNamespace("android", ANDROID_NAMESPACE);

        using var text = PluginFile.OpenText();
        using var reader = XmlReader.Create(text, null, new XmlParserContext(null, namespaces, null, XmlSpace.None));
        var document = new XmlDocument();
        document.Load(reader);
        return document;
    }

    private void ReadPlatform(XmlElement platform)
    {
        Each("activity", element => Activities.Add(new(element)));
        Each("service", element => Services.Add(new(element)));
        Each("append_to_manifest", ReadManifestText);
        Each("player_activity_insert", element =>
            element.AddTo(PlayerActivityInserts, "insertTag", element.InnerPath("source")));
        Each("meta_data", element => MetaDatas.Add(new(element)));
        Each("provider", element => Providers.Add(new(element)));
        Each("copy_file", element => FileCopies.Add(new(element)));
        Each("move_file", element => FileMoves.Add(new(element)));
        Each("remove_file", element => FileRemoves.Add(new(element)));
        Each("file_inserts", element => FileInserts.Add(new(element)));
        Each("permission", element => ManifestPermissions.Add(new(element)));
        Each("mavenurl", element => ManifestRepositories.Add(new(element.Required("name"))));
        Each("dependence", element => ManifestDependencies.Add(new(element)));
        Each("compile_file", element => CompileFileDependencies.Add(new(element.Required("name"))));
        Each("custom-permission", element => CustomManifestPermissions.Add(new(element)));
        Each("replace_text", element => ReplaceTexts.Add(new(element)));
        Each("target_sdk_version", element => TargetSdkVersions.Add(new(element)));
        Each("receiver", element => Receivers.Add(new(element)));
        Each("library", element => Libraries.Add(new(element, AndroidFolder)));
        Each("property", element => element.AddTo(Properties, "key", element.Required("value")));
        Each("feature", element => Features.Add(new(element)));
        Each("intent-filter", ReadIntentFilter);

        void Each(string tag, Action<XmlElement> read) => platform.GetElementsByTagName(tag)
            .Cast<XmlElement>()
            .Where(element => IsSatisfied(m_NodePredicate, element))
            .ForEach(read);
    }

    private void ReadManifestText(XmlElement element)
    {
        var path = Path.Combine(AndroidFolder, element.InnerPath("source"));
        if (!File.Exists(path))
            Depimsy.LogError($"Couldn't append the following file to the Android manifest: {path}");
        else if (File.ReadAllText(path) is { Length: > 0 } text)
            AppendsToManifest.Add(text);
    }

    private void ReadIntentFilter(XmlElement element)
    {
        if (element.ParentNode?.Name != "receiver")
            IntentFilters.Add(element);
    }
}
