using Lullhour.Desktop;
using Lullhour.Settings;

namespace Lullhour.Benchmarks;

/// <summary>Starts the real app without a window.</summary>
internal static class BenchmarkHost
{
    private const string NOTICE_MESSAGE_KEY = "LEGAL_NOTICE_MSG";

    /// <summary>The app, or the developer scene that the settings name, drawing every frame that changes.</summary>
    public static HeadlessHost Launch(HeadlessOptions options)
    {
        var host = new HeadlessHost(options with { DefaultSettings = SettingSources.Defaults() });
        host.DrawsFrames = true;
        DesktopApp.Install();
        DesktopApp.Launch();
        return host;
    }

    /// <summary>
    /// What a family has stored once it has confirmed the legal notice of this version and finished onboarding, and
    /// with a routine whose first step is bath time: a start that goes straight on to home.
    /// </summary>
    public static Dictionary<string, object> Settled(bool hasRoutine)
    {
        var preferences = new Dictionary<string, object>
        {
            ["ONBOARDING_COMPLETE"] = 1,
            [LegalRequirementsManager.LAST_SHOWN_APP_VERSION] = typeof(Runtime).Assembly.GetName().Version!.ToString(3),
            [LegalRequirementsManager.LAST_SHOWN_CONFIG_KEY] = NOTICE_MESSAGE_KEY,
        };
        if (hasRoutine)
            preferences["STEP_1"] = "bathtime";
        return preferences;
    }
}
