namespace Lullhour.Ads;

/// <summary>
/// The running log of what advertising decides and what the network answers. Nothing is recorded until a developer
/// scene switches it on; the component shows the lines there.
/// </summary>
internal sealed class AdvertisementConsole : GUIWindow
{
    /// <summary>The name of the toggle that shows every level; each of the others is named after its level.</summary>
    public const string ALL_LEVELS = "All";

    private const int MAX_ENTRIES = 200;
    private const int WINDOW_LINES = 24;

    public required Template m_RowTemplate;
    public required ScrollView m_ScrollView;
    public required Button m_ClearButton;
    public required IReadOnlyList<Toggle> m_LevelToggles;
    public required IReadOnlyDictionary<eLevel, Color> m_LevelColors;

    private static readonly List<AdvertisementEvent> m_Entries = [];
    private static AdvertisementConsole? m_Instance;

    private readonly List<(Toggle Toggle, Action<bool> Handler)> m_ToggleHandlers = [];
    private bool m_IsScrollDue;

    public enum eLevel
    {
        SUCCESS,
        INFO,
        WARNING,
        ERROR,
    }

    public static bool IsRecording { get; set; }

    /// <summary>Whether the latest lines also show in a window over the app.</summary>
    public static bool ShowGUIConsole { get; private set; }

    public static IReadOnlyList<AdvertisementEvent> Entries => m_Entries;

    protected override bool IsWindowShown => ShowGUIConsole;

    /// <summary>Does nothing: the console needs no start, and exists only where a scene places it.</summary>
    public static void Load() { }

    public static void ToggleGUIConsole(bool show) => ShowGUIConsole = show;

    public static void LogMessage(eLevel level, string text)
    {
        if (!IsRecording)
            return;

        m_Entries.Add(new AdvertisementEvent(text, level));
        RefreshConsole();
    }

    /// <summary>Records something that a network's client has said.</summary>
    public static void LogServiceResponse(eLevel level, string message) => LogMessage(level, $"|-> SDK response: {message}");

    public static void LogSuccess(string text) => LogMessage(eLevel.SUCCESS, text);

    public static void LogInfo(string text) => LogMessage(eLevel.INFO, text);

    public static void LogWarning(string text) => LogMessage(eLevel.WARNING, text);

    public static void LogError(string text) => LogMessage(eLevel.ERROR, text);

    /// <summary>Gives each new line its row; a log that has grown too long starts again from nothing.</summary>
    public static void RefreshConsole()
    {
        if (m_Instance is not { } console)
            return;

        // Lines written before there was a console count too: the bound holds from the first draw.
        if (m_Entries.Count > MAX_ENTRIES)
            RemoveAll();
        foreach (var entry in m_Entries.Where(entry => entry.LogObject is not { IsDestroyed: false }))
            entry.LogObject = console.CreateRow(entry);
        console.WindowText = string.Join('\n', m_Entries.TakeLast(WINDOW_LINES).Select(entry => entry.Log));
        ScrollToBottom();
    }

    /// <summary>Takes effect late in the frame, so that a burst of lines is laid out only once.</summary>
    public static void ScrollToBottom() => m_Instance?.m_IsScrollDue = true;

    public static void ClearConsole()
    {
        RemoveAll();
        RefreshConsole();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Instance = this;
        foreach (var toggle in m_LevelToggles)
        {
            Action<bool> handler = _ => Filter(toggle);
            toggle.Toggled += handler;
            m_ToggleHandlers.Add((toggle, handler));
        }

        m_ClearButton.Clicked += ClearConsole;
        RefreshConsole();
    }

    protected override void OnEnable() => ScrollToBottom();

    protected override void OnLateFrame()
    {
        if (!m_IsScrollDue)
            return;

        m_IsScrollDue = false;
        Canvases.Layout.Update();
        m_ScrollView.Offset = m_ScrollView.Range;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_ToggleHandlers.ForEach(pair => pair.Toggle.Toggled -= pair.Handler);
        m_ToggleHandlers.Clear();
        m_ClearButton.Clicked -= ClearConsole;
        if (m_Instance == this)
            m_Instance = null;
    }

    private static void RemoveAll()
    {
        m_Entries.ForEach(entry => entry.LogObject?.SetActive(false).Destroy());
        m_Entries.Clear();
    }

    /// <summary>Only the toggle that has changed counts.</summary>
    private static void Filter(Toggle toggle)
    {
        var name = toggle.Object.Name;
        foreach (var entry in m_Entries)
            entry.LogObject?.SetActive(toggle.IsOn && (name == ALL_LEVELS || name == entry.Level.ToString()));
        RefreshConsole();
    }

    private SceneObject? CreateRow(AdvertisementEvent entry)
    {
        var row = m_RowTemplate.Build();
        if (row.GetInChildren<Label>(includeInactive: true) is not { } label)
        {
            Depimsy.LogError("Problem instantiating console logs");
            return null;
        }

        (label.Text, label.Color) = (entry.Log, m_LevelColors[entry.Level]);
        row.SetParent(m_ScrollView.Content.Object);
        return row;
    }

    /// <summary>One line of the log.</summary>
    public sealed record AdvertisementEvent(string Log, eLevel Level)
    {
        /// <summary>The row that shows it, once there is one.</summary>
        public SceneObject? LogObject { get; set; }
    }
}
