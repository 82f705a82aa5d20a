namespace Lullhour.Foundation;

/// <summary>Says whether debug buttons are shown, and where; all measures are fractions of the screen.</summary>
internal sealed class DisplayDebugButtons : Component
{
    private const string SAVE_KEY = "ShowDebug";

    public Vector2 m_ScreenSpacePosition = new(0.75f, 0);
    public Vector2 m_ScreenPercentageSize = new(0.25f, 0.1f);
    public float m_FontSize = 0.02f;

    public static bool DisplayDebugButton
    {
        get => Preferences.GetInt(SAVE_KEY, 1) == 1;
        private set => Preferences.SetInt(SAVE_KEY, value ? 1 : 0);
    }
}
