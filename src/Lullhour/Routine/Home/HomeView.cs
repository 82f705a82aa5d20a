using System.Globalization;
using Lullhour.App;
using Lullhour.Audio;
using Lullhour.Flow;
using Lullhour.Localization;
using Lullhour.Media;
using Lullhour.Ui;
using PimsyStudios.AgeGates;
using PimsyStudios.PimsyUI.Views;
using PimsyStudios.Voiceovers.VoiceoverResources;
using static Lullhour.Routine.RoutinePreferences;

namespace Lullhour.Routine;

/// <summary>The home screen: a greeting, the reward track and a row for each step of the evening.</summary>
internal sealed class HomeView : PUIView
{
    private const int NOON = 12;
    private const int EVENING = 18;

    private static (DateTime Date, string PartOfDay) m_LastSpokenGreeting;

    public required SceneObject m_NoRoutineAnchor;
    public required SceneObject m_RoutineAnchor;
    public required Label m_CustomGreeting;
    public required Template m_RoutineStepTemplate;
    public required SceneObject m_ContentAnchor;
    public RewardSystem? m_RewardSystem;

    /// <summary>Speaks the greeting.</summary>
    public VOElement? m_Voice;

    private static string Language => LocalizationManager.Instance.CurrentSystemLanguage.ToString();

    private static string PartOfDay => Time.Now.Hour switch
    {
        < NOON => "morning",
        < EVENING => "afternoon",
        _ => "evening",
    };

    private bool IsPayoffShowing => m_RewardSystem is { PayoffActive: true };

    /// <summary>Opens the settings, through the parental gate unless that is configured away.</summary>
    public static void TryOpenSettings()
    {
        if (!ConfigurationManager.Instance.GetBoolValue("SETTINGS_AGE_GATE", true))
        {
            GoToSettings();
            return;
        }

        var gate = new AgeGateBuilder();
        gate.Succeeded += GoToSettings;
        gate.ShowAgeGate();
    }

    public static void GoToSettings()
    {
        Preferences.SetString(MEDIA_PLAYER_LANGUAGE_SETTINGS, Language);
        FlowManager.Instance.TriggerAction(
            "GO_TO_SETTINGS", new() { [STYLE_PARAMETER] = DarkModeManager.CurrentPUIResource });
    }

    public static void ShowExitPrompt() => FlowManager.Instance.ShowExitPrompt();

    public override void OnViewLoaded(ParameterMap parameters)
    {
        base.OnViewLoaded(parameters);
        RoutineSystem.CheckNewDay();
        LocalNotificationHelper.UpdateRoutineReminder();
        AudioManager.Instance?.SFXVolume = 1;
        if (NativeAudioPlayer.IsPlaying)
            NativeAudioPlayer.PlayPause();
        SetupRoutine();
        SetupGreeting();
        LullhourUtils.ResumeShortcutActivity();
        FlowManager.Instance.OnBackButtonPressed = IsPayoffShowing ? m_RewardSystem!.CompleteRoutine : ShowExitPrompt;
        StopAudioOfAnotherLanguage();
    }

    // Home may come up from anywhere, as from a row of the settings whose action a served document changed; a
    // keyboard user finds a control there, with the ring on it, rather than nothing.
    protected override void OnViewOpened()
    {
        base.OnViewOpened();
        Canvases.Resume();
    }

    protected override void OnEnable() => MediaPlayer.ItemLoaded += Hush;

    protected override void OnDisable()
    {
        MediaPlayer.ItemLoaded -= Hush;
        Hush();
    }

    protected override void OnViewClosed()
    {
        base.OnViewClosed();
        FlowManager.Instance.OnBackButtonPressed = null;
    }

    // The settings open over this screen, and may have changed the language.
    protected override void OnFocusGain()
    {
        SetupGreeting();
        m_ContentAnchor.GetAllInChildren<RoutineStep>().ForEach(row => row.ShowTitle());
        StopAudioOfAnotherLanguage();
        base.OnFocusGain();
        Canvases.Resume();
    }

    protected override void OnPause(bool isPaused)
    {
        if (!isPaused && State == eStateId.OPENED)
            SetupGreeting();
    }

    private static void StopAudioOfAnotherLanguage()
    {
        if (!NativeAudioPlayer.IsPlaying || Preferences.GetString(MEDIA_PLAYER_LANGUAGE_SETTINGS, Language) == Language)
            return;

        Preferences.SetString(MEDIA_PLAYER_LANGUAGE_SETTINGS, Language);
        Preferences.Save();
        NativeAudioPlayer.Stop();
    }

    private void SetupRoutine()
    {
        var steps = RoutineSystem.RoutineSteps;
        if (steps.Count == 0)
        {
            m_RoutineAnchor.SetActive(false);
            return;
        }

        // The last step is made first, so that each row is drawn over those that follow it.
        m_NoRoutineAnchor.SetActive(false);
        for (var index = steps.Count - 1; index >= 0; index--)
        {
            var row = m_RoutineStepTemplate.Instantiate<RoutineStep>(m_ContentAnchor);
            row.SetKeyAndSetup(steps[index], index);
            row.Transform.LocalPosition = new Vector3(0, -RoutineStep.COLLAPSED_HEIGHT * index, 0);
        }

        RoutineStep.SetupCurrentActive();
    }

    private void SetupGreeting()
    {
        var format = LocalizationManager.Instance.GetLocalizedString($"HOME_GREETING_{PartOfDay.ToUpperInvariant()}");
        m_CustomGreeting.Text = string.Format(CultureInfo.InvariantCulture, format, "");

        // Said once, not at every return from the library, and never over the payoff.
        var greeting = (Time.Now.Date, PartOfDay);
        if (greeting == m_LastSpokenGreeting || IsPayoffShowing)
            return;

        m_LastSpokenGreeting = greeting;
        m_Voice?.Setup(new Voiceover($"greeting_{PartOfDay}"), hasPlayed: false);
        m_Voice?.OnButtonPress();
    }

    /// <summary>The greeting must not talk over a story.</summary>
    private void Hush() => m_Voice?.Stop();
}
