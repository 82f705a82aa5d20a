using Lullhour.App;
using Lullhour.Native;
using PimsyStudios.Telemetry;

namespace Lullhour.Settings;

/// <summary>
/// Counts the units of play, called loops, and asks for a rating when enough have passed; opens the store page when
/// the user agrees. Nothing in the app counts loops yet: a host that wants the prompt calls <see cref="TriggerPopup"/>.
/// </summary>
internal sealed class RateThisAppManager : SingletonComponent<RateThisAppManager>
{
    public const string IS_APP_RATED_KEY = "IsAppRated";
    public const string LOOPS_COMPLETE_KEY = "RateThisAppLoopsComplete";

    private const string DEBUG_TAG = "RateThisApp";
    private const string EVENT_NAME = "RateThisApp";

    private readonly RateThisAppConfiguration m_Config = DynamicConfiguration.Create<RateThisAppConfiguration>();

    /// <summary>A further condition that another part of the app may set; until then it always holds.</summary>
    public static Func<bool> HasCompletedInitialCondition { get; set; } = () => true;

    public RateThisAppConfiguration Configuration => m_Config;

    /// <summary>Once set, it stays: nobody is asked twice.</summary>
    public bool IsAppRated
    {
        get => SaveManager.Instance.Load(IS_APP_RATED_KEY, false);
        set => SaveManager.Instance.Save(IS_APP_RATED_KEY, value);
    }

    public int GameLoopsCompletedLifetime
    {
        get => SaveManager.Instance.Load(LOOPS_COMPLETE_KEY, 0);
        set => SaveManager.Instance.Save(LOOPS_COMPLETE_KEY, value);
    }

    public int GameLoopsCompletedThisSession { get; set; }

    public int TriggersThisSession { get; set; }

    public static void Log(string message) => Depimsy.Log(DEBUG_TAG, message);

    public static void LogFormat(string format, params object?[] args) => Depimsy.LogFormat(DEBUG_TAG, format, args);

    public static void LogError(string message) => Depimsy.LogError(DEBUG_TAG, message);

    /// <summary>
    /// Opens the store page, and counts and reports the app as rated once the system says that it opened. A page that
    /// did not open, because there is none, the system refused its address or no program took it, leaves the app
    /// unrated, so the prompt may still come.
    /// </summary>
    public void HandleRateItPressed()
    {
        if (Configuration.Url.Length == 0)
        {
            LogError("There is no store page to rate the app on.");
            return;
        }

        OpenRateThisAppUrl(() =>
        {
            IsAppRated = true;
            PimsyTelemetry.LogEvent(EVENT_NAME);
        });
    }

    /// <summary>Opens the store page; <paramref name="opened"/> is called, frames later, only if it did open.</summary>
    public void OpenRateThisAppUrl(Action? opened = null) => AppDistributionPlatform.Create(Configuration.Url)
        .OpenProductPage(Application.GetIdentifier(), opened: opened);

    /// <summary>Counts a loop, and shows the prompt if the rule now allows it.</summary>
    public bool TriggerPopup()
    {
        GameLoopsCompletedThisSession++;
        GameLoopsCompletedLifetime++;
        if (!ShouldShowRateThisApp())
            return false;

        ShowPrompt();
        TriggersThisSession++;
        return true;
    }

    public bool ShouldShowRateThisApp()
    {
        var isReachable = PimsyInternetReachability.Instance.IsInternetReachable;
        var hasMetCondition = HasCompletedInitialCondition();
        return isReachable
            && hasMetCondition
            && GameLoopsCompletedLifetime >= Configuration.MinLoopsLifetime
            && GameLoopsCompletedThisSession >= Configuration.MinLoopsSession
            && TriggersThisSession < Configuration.MaxPerSession
            && !IsAppRated;
    }

    /// <summary>Shows the prompt whatever the rule says.</summary>
    public void TriggerRateThisApp()
    {
        ShowPrompt();
        TriggersThisSession++;
    }

    public void ShowPrompt() => new RateThisAppDialogBuilder { UseAgeGate = Configuration.UseAgeGate }.Show();

    public override string ToString() => string.Join(
        Environment.NewLine,
        "[RateThisAppManager:",
        $"GameLoopsCompletedLifetime={GameLoopsCompletedLifetime}",
        $"GameLoopsCompletedThisSession={GameLoopsCompletedThisSession}",
        $"TriggersThisSession={TriggersThisSession}]");
}
