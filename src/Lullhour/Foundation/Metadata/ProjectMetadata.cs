namespace Lullhour.Foundation;

/// <summary>The asset that lists the app's modules and their versions.</summary>
[ResourcePath("Metadata/ProjectMetadata")]
internal sealed class ProjectMetadata : ScriptableSingleton<ProjectMetadata>
{
    public ModuleMetadata?[] m_ModulesMetadata = [];

    /// <summary>The folder under which each module keeps its "version.xml".</summary>
    public static string ExternalModulesPath => Path.Combine(Resources.Root, "ExternalModules");

    /// <summary>The module of that name in any letter case, or null.</summary>
    public ModuleMetadata? GetModuleMetadata(string name)
    {
        if (string.IsNullOrEmpty(name))
            throw new ArgumentException("Parameter \"name\" is null or empty.");

        return Array.Find(m_ModulesMetadata, module => name.Equals(module?.Name, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Rebuilds the list from the version files in a folder, by default that of the modules.</summary>
    public void Refresh(string? folder = null) => m_ModulesMetadata =
    [
        .. Directory.EnumerateFiles(folder ?? ExternalModulesPath, "version.xml", SearchOption.AllDirectories)
            .Select(ReadModule),
    ];

    private static ModuleMetadata ReadModule(string path)
    {
        var file = new VersionXmlFile();
        file.Load(path);
        var sdkVersion = string.IsNullOrEmpty(file.SdkVersion) ? null : SerializableVersion.Parse(file.SdkVersion);
        return new ModuleMetadata(file.Name, SerializableVersion.Parse(file.Version), sdkVersion);
    }
}
