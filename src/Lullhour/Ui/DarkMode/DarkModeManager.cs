/*
 * Keeps a static copy of the dark-mode flag and compares it with the setting when enabled and at
 * each focus or pause callback. The event for a change carries no arguments, so listeners read
 * DarkModeEnabled themselves.
 */
using Lullhour.Flow;
using Lullhour.Routine;
using PimsyStudios.PimsyUI.Styles;
using PimsyStudios.PimsyUI.Views;

namespace Lullhour.Ui;

/// <summary>Follows the dark-mode flag, which in this app is always on, and announces each change of look.</summary>
internal sealed class DarkModeManager : Component
{
    public const string DARK_STYLE_PATH = "UI/DarkStyle";
    public const string LIGHT_STYLE_PATH = "UI/LightStyle";

    private static PUIStyleResource? m_DarkPUIResource;
    private static PUIStyleResource? m_LightPUIResource;

    public static bool DarkModeEnabled { get; private set; }

    public static PUIStyleResource? CurrentPUIResource => DarkModeEnabled ? m_DarkPUIResource : m_LightPUIResource;

    public static void CheckDarkMode()
    {
        if (LullhourUtils.IsDarkModeEnabled() != DarkModeEnabled)
        {
            // Flipped before the event, or listeners would apply the old look.
            DarkModeEnabled = !DarkModeEnabled;
            GameEvents.Fire(GameEvent.DarkModeCheck, null, []);
        }

        // Done at each check, not just after a change, so a Settings view opened since then is
        // styled too.
        if (FlowManager.Instance.CurrentView is PUIView { Object.Name: "Settings" } settings)
            settings.Style = CurrentPUIResource;
    }

    public static void ForceCheckDarkMode() => CheckDarkMode();

    protected override void OnEnable()
    {
        LullhourUtils.SetDefaultDarkMode(true);
        m_DarkPUIResource = Resources.Load<PUIStyleResource>(DARK_STYLE_PATH);
        m_LightPUIResource = Resources.Load<PUIStyleResource>(LIGHT_STYLE_PATH);
        // Comes after both loads, since it may hand CurrentPUIResource to a view.
        CheckDarkMode();
    }

    protected override void OnFocus(bool hasFocus) => CheckDarkMode();

    protected override void OnPause(bool isPaused) => CheckDarkMode();
}
