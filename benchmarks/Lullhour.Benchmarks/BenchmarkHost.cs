using Lullhour.Desktop;
using Lullhour.Settings;

namespace Lullhour.Benchmarks;

/// <summary>Starts the real app without a window.</summary>
internal static class BenchmarkHost
{
    /// <summary>The message of the legal notice as shipped.</summary>
    private const string NOTICE_MESSAGE_KEY = "LEGAL_NOTICE_MSG";

    /// <summary>The app, or the developer scene that the settings name, drawing every frame that changes.</summary>
    public static HeadlessHost Launch(HeadlessOptions options)
    {
        // A family that has used the app before confirmed its notice then; measuring it is for the first launch only.
        if (options.Preferences.ContainsKey("ONBOARDING_COMPLETE"))
            ConfirmNotice(options.Preferences);

        var host = new HeadlessHost(options with { DefaultSettings = SettingSources.Defaults() });
        host.DrawsFrames = true;
        DesktopApp.Install();
        DesktopApp.Launch();
        return host;
    }

    /// <summary>Stores what a family keeps once it has confirmed the legal notice of this version.</summary>
    public static void ConfirmNotice(Dictionary<string, object> preferences)
    {
        preferences.TryAdd(LegalRequirementsManager.LAST_SHOWN_APP_VERSION,
            typeof(ApplicationState).Assembly.GetName().Version!.ToString(3));
        preferences.TryAdd(LegalRequirementsManager.LAST_SHOWN_CONFIG_KEY, NOTICE_MESSAGE_KEY);
    }
}
