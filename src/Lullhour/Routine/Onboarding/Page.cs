using System.Globalization;
using Lullhour.Flow;
using Lullhour.Localization;
using PimsyStudios.PimsyUI;
using PimsyStudios.Telemetry;

namespace Lullhour.Routine;

/// <summary>A page of onboarding: it stores its answer, reports its visit and hands over to the next page.</summary>
internal class Page : Component
{
    public const string REWARD_PAGE = "Reward";
    public const string ALL_SET_PAGE = "AllSet";

    /// <summary>Turning to this name ends onboarding.</summary>
    public const string END = "End";

    private const string UNSKIPPABLE_PAGES = "Welcome,Interests,AllSet,Reward,Routine";
    private const string SKIPPABLE_PAGES = "Child's Name,RoutineStartTime,Notification";
    private const float LONGEST_VISIT = 999;

    /// <summary>The buttons of a page that may be skipped.</summary>
    public SceneObject? m_Skip;

    /// <summary>The buttons of one that may not.</summary>
    public SceneObject? m_NoSkip;

    /// <summary>The preference that the answer is stored under, if any.</summary>
    public string m_SavedField = "";

    /// <summary>The name that is looked for in the lists of pages that may and may not be skipped.</summary>
    public string m_PageName = "";

    /// <summary>The event that reports the visit, if any.</summary>
    public string m_TelemetryKey = "";

    protected readonly Dictionary<string, string> m_Onboarding_Telemetry = [];

    private readonly Timer m_Timer = new(LONGEST_VISIT);

    public bool IsShowingSkip() => !UNSKIPPABLE_PAGES.Contains(m_PageName, StringComparison.Ordinal)
        && SKIPPABLE_PAGES.Contains(m_PageName, StringComparison.Ordinal);

    public virtual void TurnPage(string pageName)
    {
        if (IsShowingSkip())
            m_Onboarding_Telemetry["reason"] = "Continue";
        SaveField();
        NextPage(pageName);
    }

    public virtual void SkipPage(string pageName)
    {
        m_Onboarding_Telemetry["reason"] = "Skip";
        NextPage(pageName);
    }

    protected static string Format(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Puts the child's name, or a fond stand-in, where a text holds "{0}".</summary>
    protected static void FillInChildName(PUIText text)
    {
        var name = RoutinePreferences.ChildName;
        if (string.IsNullOrWhiteSpace(name))
            name = LocalizationManager.Instance.GetLocalizedString("ONBOARD_CHOOSE_REWARD_NONAME");

        (text.LocalizationKey, text.RichText) = ("", false);
        text.Text = string.Format(CultureInfo.InvariantCulture, text.Text, name);
    }

    protected override void OnCreate()
    {
        UpdateRunner.UpdateCallback += m_Timer.Update;
        m_Timer.Start();
        ActivateButtons();
    }

    protected override void OnDestroy() => PageBinder.SetOverlay(false);

    protected void ActivateButtons() => (IsShowingSkip() ? m_Skip : m_NoSkip)?.SetActive(true);

    protected void DeactivateButtons()
    {
        m_Skip?.SetActive(false);
        m_NoSkip?.SetActive(false);
    }

    /// <summary>Shows the way on only while the page has an answer.</summary>
    protected void AllowContinuing(bool isAllowed)
    {
        m_Skip?.SetActive(false);
        m_NoSkip?.SetActive(isAllowed);
    }

    protected virtual void SaveField()
    {
        var value = ToSaveValue();
        if (m_SavedField != "")
            Preferences.SetString(m_SavedField, value);
        Preferences.Save();
    }

    /// <summary>Gives the page's answer, and stores whatever goes with it.</summary>
    protected virtual string ToSaveValue() => "";

    protected virtual void NextPage(string pageName)
    {
        PageBinder.SetOverlay(true);
        DelayCall.ByOneFrame(() =>
        {
            PageTelemetry();

            // One turn is enough: a family that leaves half-way finishes in the editor.
            Preferences.SetInt(RoutinePreferences.ONBOARDING_COMPLETE, 1);
            Preferences.Save();
            if (pageName == END)
            {
                FlowManager.Instance.TriggerAction("GO_TO_HOME_VIEW");
                return;
            }

            PageBinder.GetPage(pageName)!.Instantiate(Object.Parent);
            Object.Destroy();
        });
    }

    protected virtual void PageTelemetry()
    {
        if (m_TelemetryKey != "")
        {
            m_Onboarding_Telemetry["duration"] = Format((int)m_Timer.TimeSpent);
            PimsyTelemetry.LogEvent(m_TelemetryKey, m_Onboarding_Telemetry);
        }

        m_Timer.Stop();
        UpdateRunner.UpdateCallback -= m_Timer.Update;
    }
}
