namespace Lullhour.Native;

/// <summary>
/// The device services that the engine does not offer. Calls are made on the main thread and return at once; what
/// takes time is answered later on the main thread, by a message to the scene object that the caller named or to the
/// handler that it gave.
/// </summary>
internal sealed record NativeSide
{
    /// <summary>The native side in use, which the host installs before the app starts.</summary>
    public static NativeSide Current
    {
        get => field ?? throw new InvalidOperationException("The host has installed no native side.");
        set;
    }

    public required INativeApplication Application { get; init; }

    public required INativeDevice Device { get; init; }

    public required INativeFiles Files { get; init; }

    public required INativePermissions Permissions { get; init; }

    public required INativeReachability Reachability { get; init; }

    public required INativeAlerts Alerts { get; init; }

    public required INativeNotifications Notifications { get; init; }

    public required INativeOpener Opener { get; init; }

    public required INativeInstallReferrer InstallReferrer { get; init; }

    /// <summary>None on a platform that cannot show a page.</summary>
    public INativeWebView? WebView { get; init; }

    /// <summary>Makes a new controller of the more-apps page; none on a platform that has none.</summary>
    public Func<INativeMoreAppsPage>? MoreAppsPage { get; init; }

    /// <summary>None on a platform that leaves the library to the engine's own audio.</summary>
    public INativeAudioPlayer? AudioPlayer { get; init; }
}
