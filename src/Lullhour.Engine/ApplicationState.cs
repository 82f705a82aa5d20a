namespace Lullhour.Engine;

/// <summary>
/// The app as the system sees it: its folders, and whether it is in front, in the background or leaving.
/// </summary>
public sealed class ApplicationState(string dataDirectory, string resourceDirectory)
{
    public string Version { get; } = typeof(ApplicationState).Assembly.GetName().Version!.ToString(3);

    /// <summary>The folder whose files outlast the run.</summary>
    public string PersistentDataPath { get; } = Path.GetFullPath(dataDirectory);

    /// <summary>The folder of shipped files that are read by name, such as the library's audio.</summary>
    public string StreamingAssetsPath { get; } = Path.GetFullPath(Path.Combine(resourceDirectory, "StreamingAssets"));

    public bool HasFocus { get; internal set; } = true;

    /// <summary>Whether the app is in the background.</summary>
    public bool IsPaused { get; internal set; }

    public bool IsQuitRequested { get; private set; }

    /// <summary>Asks the host to end the app after this frame.</summary>
    public void Quit() => IsQuitRequested = true;
}
