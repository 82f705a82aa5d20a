using System.Xml;

namespace Lullhour.Tools;

/// <summary>What a native plugin needs in the Android project, as read from its description file.</summary>
internal sealed partial class Plugin
{
    public const string FILE_EXTENSION = "plugin";

    public const string PLATFORM_IOS = "iOS";
    public const string PLATFORM_ANDROID = "Android";
    public const string PLATFORM_GOOGLE_PLAY = "GooglePlay";
    public const string PLATFORM_AMAZON = "Amazon";
    public const string PLATFORM_SAMSUNG = "Samsung";
    public const string PLATFORM_UNKNOWN = "Unknown";

    /// <summary>The platform of this build.</summary>
    public const string PLATFORM = PLATFORM_ANDROID;

    /// <summary>The other name under which a description may address this build.</summary>
    public const string ALTERNATE_PLATFORM = PLATFORM_GOOGLE_PLAY;

    public static readonly IReadOnlyList<string> PLATFORMS = [PLATFORM_IOS, PLATFORM_ANDROID];

    private readonly Predicate<XmlElement>? m_NodePredicate;

    /// <param name="nodePredicate">Says which elements to read; without it, all are.</param>
    public Plugin(FileInfo file, Predicate<XmlElement>? nodePredicate = null)
    {
        ArgumentNullException.ThrowIfNull(file);
        PluginFile = file;
        m_NodePredicate = nodePredicate;
    }

    /// <inheritdoc cref="Plugin(FileInfo, Predicate{XmlElement})"/>
    public Plugin(string filePath, Predicate<XmlElement>? nodePredicate = null)
        : this(new FileInfo(filePath ?? throw new ArgumentNullException(nameof(filePath))), nodePredicate)
    {
    }

    public FileInfo PluginFile { get; set; }

    /// <summary>The source file to insert into the app's main activity at each tag.</summary>
    public Dictionary<string, string> PlayerActivityInserts { get; } = [];

    public Dictionary<string, string> Properties { get; } = [];

    public List<Activity> Activities { get; } = [];

    public List<Service> Services { get; } = [];

    public List<CompileFileDependency> CompileFileDependencies { get; } = [];

    public List<Feature> Features { get; } = [];

    public List<FileCopy> FileCopies { get; } = [];

    public List<FileInserts> FileInserts { get; } = [];

    public List<FileMove> FileMoves { get; } = [];

    public List<FileRemove> FileRemoves { get; } = [];

    /// <summary>The intent filters that belong to no receiver.</summary>
    public List<XmlElement> IntentFilters { get; } = [];

    public List<Library> Libraries { get; } = [];

    public List<ManifestDependency> ManifestDependencies { get; } = [];

    public List<ManifestPermission> CustomManifestPermissions { get; } = [];

    public List<ManifestPermission> ManifestPermissions { get; } = [];

    public List<ManifestRepository> ManifestRepositories { get; } = [];

    public List<MetaData> MetaDatas { get; } = [];

    public List<Provider> Providers { get; } = [];

    public List<Receiver> Receivers { get; } = [];

    /// <summary>The texts to append to the manifest.</summary>
    public List<string> AppendsToManifest { get; } = [];

    public List<ReplaceText> ReplaceTexts { get; } = [];

    public List<TargetSdkVersion> TargetSdkVersions { get; } = [];

    /// <summary>The filter's answer, or true when there is no filter.</summary>
    public static bool IsSatisfied<T>(Predicate<T>? predicate, T value) => predicate?.Invoke(value) ?? true;
}
