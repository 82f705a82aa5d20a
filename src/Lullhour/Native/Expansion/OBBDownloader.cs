using System.Globalization;

namespace Lullhour.Native;

/// <summary>
/// Finds the expansion files that the store puts beside the installed version and, when the main one is missing,
/// has the store fetch it. Nothing in the app asks for a download; builds that ship expansion files do.
/// </summary>
internal sealed class OBBDownloader : Component
{
    public const string OBJECT_NAME = nameof(OBBDownloader);

    private static OBBDownloader? m_Instance;
    private static bool m_Initialized;

    /// <summary>Told when the expansion files are present.</summary>
    public DownloadSuccessDelegate? m_DownloadSucceeded;

    /// <summary>Told the name of the reason why the download failed.</summary>
    public DownloadFailedDelegate? m_DownloadFailed;

    public delegate void DownloadSuccessDelegate();

    public delegate void DownloadFailedDelegate(string reason);

    public enum eDOWNLOADFAILEDREASON
    {
        CANCELED,
        UNKNOWN,
        FETCHING_URL,
    }

    public static OBBDownloader Instance => m_Instance ??= PersistentComponent.FindOrCreate<OBBDownloader>();

    public static bool IsInstanceNull => m_Instance is null;

    public static bool IsInitialized => m_Initialized;

    /// <summary>The app's package name, which names its folder and files.</summary>
    public string OBBPackage => Application.identifier;

    /// <summary>The installed build, which names the files that belong to it.</summary>
    public int OBBVersion => int.TryParse(NativeSide.Current.Application.VersionCode, CultureInfo.InvariantCulture, out var code) ? code : 0;

    /// <summary>Makes sure that the downloader's answers have somewhere to go.</summary>
    public static void Init()
    {
        _ = Instance;
        m_Initialized = true;
    }

    /// <summary>The folder of this app's expansion files; none while the storage that holds them is not there.</summary>
    public static string? GetExpansionFilePath() => NativeSide.Current.Files.ExpansionFilesDirectory;

    public static string? GetMainOBBPath() => Existing(GetExpansionFilePath(), "main");

    public static string? GetPatchOBBPath(string? folder) => Existing(folder, "patch");

    /// <summary>Reports success at once when the main file is there, and otherwise asks the store for it.</summary>
    public void DownloadOBB()
    {
        if (GetMainOBBPath() is not null)
        {
            m_DownloadSucceeded?.Invoke();
            return;
        }

        NativeSide.Current.Files.DownloadExpansionFiles(OBJECT_NAME);
    }

    /// <summary>The store's message: the download finished.</summary>
    public void DownloadCompleted(string unused) => m_DownloadSucceeded?.Invoke();

    /// <summary>The store's message, with the number of the reason; any other text counts as an unknown reason.</summary>
    public void DownloadFailed(string reason)
    {
        var known = int.TryParse(reason, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
                    && Enum.IsDefined((eDOWNLOADFAILEDREASON)number);
        if (!known)
            Log.Warning($"The expansion files' download failed for a reason that has no number: \"{reason}\".");
        m_DownloadFailed?.Invoke((known ? (eDOWNLOADFAILEDREASON)number : eDOWNLOADFAILEDREASON.UNKNOWN).ToString());
    }

    protected override void OnCreate()
    {
        m_Instance ??= this;
        Stage.Persist(Object);
    }

    protected override void OnDestroy()
    {
        if (m_Instance == this)
            m_Instance = null;
    }

    private static string? Existing(string? folder, string kind)
    {
        if (folder is null)
            return null;

        var path = Path.Combine(folder, $"{kind}.{Instance.OBBVersion}.{Instance.OBBPackage}.obb");
        return File.Exists(path) ? path : null;
    }
}
