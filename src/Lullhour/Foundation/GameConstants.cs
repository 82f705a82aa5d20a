namespace Lullhour.Foundation;

/// <summary>The keys, names and numbers that the routine, onboarding and dark mode share.</summary>
internal static class GameConstants
{
    public const char NON_BREAKING_SPACE = '\u00A0';
    public const string FLOW_HOME_VIEW = "GO_TO_HOME_VIEW";
    public const string MEDIA_PLAYER_LANGUAGE_SETTINGS_KEY = "MEDIA_PLAYER_LANGUAGE_SETTINGS";

    /// <summary>How many evenings earn a badge.</summary>
    public const int DEFAULT_REWARD_FREQUENCY = 7;

    public const string ROUTINE_COMPLETED = "TODAY_COMPLETED";
    public const string COMPLETED_DAYS_SAVE_KEY = "COMPLETED_DAYS";
    public const string NO_NAME_CHILD = "ONBOARD_CHOOSE_REWARD_NONAME";

    public const string LIGHTMODE_PUI_RESOURCE_PATH = "UI/LightStyle";
    public const string DARKMODE_PUI_RESOURCE_PATH = "UI/DarkStyle";

    public const string ONBOARDING_PAGE_ALL_SET = "AllSet";
    public const string ONBOARDING_PAGE_CHILDS_NAME = "Child's Name";
    public const string ONBOARDING_PAGE_ROUTINE = "Routine";
    public const string ONBOARDING_PAGE_LULLHOUR = "Lullhour";
    public const string ONBOARDING_PAGE_REWARD = "Reward";
    public const string ONBOARDING_PAGE_END = "End";

    public const string ONBOARDING_SAVE_FREQUENCY = "FREQUENCY";
    public const string ONBOARDING_SAVE_LULLHOUR = "LULLHOUR";
    public const string ONBOARDING_SAVE_LULLHOUR_INDEX = "LULLHOUR_INDEX";
    public const string ONBOARDING_SAVE_CHILD_NAME = "CHILDNAME";
    public const string ONBOARDING_SAVE_NOTIFICATIONS = "NOTIFICATIONS";

    /// <summary>The earliest hour offered for the start of the routine.</summary>
    public const float BASE_SELECTABLE_TIME = 17f;

    /// <summary>The hours between two offered start times.</summary>
    public const float TIME_INCREMENT = 0.25f;

    /// <summary>The hour of the morning reminder about a reward.</summary>
    public const float REWARD_REMINDER_TIME = 7f;

    public const string ASKED_NOTIFICATIONS = "ASKED_NOTIFICATIONS";
}
