using Lullhour.Touch;

namespace Lullhour.Ads;

/// <summary>A debug window over the app, which keeps touches from the app while the pointer is in it.</summary>
internal abstract class GUIWindow : Component
{
    private const float SCREEN_TO_WINDOW = 1.3f;
    private const float TOP = 100;
    private const float FONT_SCALE = 40;

    /// <summary>The window's background, hung from the top centre of a full-screen canvas.</summary>
    public required RectTransform m_Window;

    public required Label m_WindowLabel;

    private EventSystem? m_EventSystem;
    private bool m_ConsoleTouchesEnabled;

    protected abstract bool IsWindowShown { get; }

    protected string WindowText
    {
        set => m_WindowLabel.Text = value;
    }

    protected override void OnCreate()
    {
        m_Window.Size = Screen.Size / SCREEN_TO_WINDOW;
        m_Window.AnchoredPosition = new Vector2(0, -TOP);
        DrawConsoleWindow();
        m_Window.Object.SetActive(IsWindowShown);
    }

    protected override void OnFrame()
    {
        m_Window.Object.SetActive(IsWindowShown);
        if (IsWindowShown && Canvases.HitTest(Input.PointerPosition)?.Object.IsWithin(m_Window.Object) == true)
            DisableTouches();
        else
            EnableTouches();
    }

    protected override void OnDestroy() => EnableTouches();

    /// <summary>Sizes the window's text for the screen; the window itself is its background.</summary>
    protected virtual void DrawConsoleWindow() =>
        m_WindowLabel.FontSize = Math.Min(Screen.Width, Screen.Height) / FONT_SCALE;

    /// <summary>Takes the touches away from the app.</summary>
    protected virtual void DisableTouches()
    {
        if (m_ConsoleTouchesEnabled)
            return;

        m_EventSystem = EventSystem.Current;
        LetAppHaveTouches(false);
    }

    /// <summary>Gives them back.</summary>
    protected virtual void EnableTouches()
    {
        if (m_ConsoleTouchesEnabled)
            LetAppHaveTouches(true);
    }

    private void LetAppHaveTouches(bool hasTouches)
    {
        if (!TouchManager.IsInstanceNull)
            TouchManager.Instance.IsHandlingTouches = hasTouches;
        m_EventSystem?.Enabled = hasTouches;
        m_ConsoleTouchesEnabled = !hasTouches;
    }
}
