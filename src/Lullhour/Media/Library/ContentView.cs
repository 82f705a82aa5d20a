using System.Globalization;
using Lullhour.Flow;
using Lullhour.Localization;
using Lullhour.Routine;
using PimsyStudios.Telemetry;

namespace Lullhour.Media;

/// <summary>The library of one category: it plays the tile that is tapped, and slides the two players in and out.</summary>
internal sealed class ContentView : View
{
    public static readonly Vector2 SHOWN_POSITION = new(0, 120);
    public static readonly Vector2 FULL_PLAYER_HIDDEN_POSITION = new(0, -800);
    public static readonly Vector2 MINI_PLAYER_HIDDEN_POSITION = new(0, -100);

    private const string LANGUAGE_KEY = "LANG";

    /// <summary>Whether an item has been opened since the launch, or since the language last changed.</summary>
    private static bool m_IsPlayerVisible;

    /// <summary>The full player's panel, which holds a <see cref="ButtonController"/>.</summary>
    public RectTransform m_AnimatingPoint = null!;

    public Curve m_Curve = Curve.EaseInOut;
    public MiniPlayer m_MiniPlayer = null!;
    public MenuBar? m_Menubar;

    /// <summary>All that lies under the full player, which is not drawn while that covers it.</summary>
    public CanvasGroup m_Page = null!;

    private Coroutine? m_MiniSlide;
    private Coroutine? m_FullSlide;
    private bool m_FullPlayerShowing;

    /// <summary>Whether the full player, or another view, lies over the tiles.</summary>
    public bool IsCovered => m_FullPlayerShowing || State == eStateId.FOCUS_LOST;

    private ButtonController FullPanel => field ??= m_AnimatingPoint.Object.GetInChildren<ButtonController>()!;

    private ButtonController MiniPanel => m_MiniPlayer.m_ButtonController;

    public static void Close() => FlowManager.Instance.TriggerAction(FlowManager.FLOW_ACTION_CLOSE);

    /// <summary>Opens the settings with no parental gate, so no button that a child can reach may call this.</summary>
    public static void GoToSettings() => FlowManager.Instance.TriggerAction("GO_TO_SETTINGS");

    /// <summary>Plays an item in the full player; the current item is only shown there again.</summary>
    public void OnTap(MediaInfo mediaInfo)
    {
        var isNew = !MediaPlayer.GetMediaInfo().IsSameItem(mediaInfo);
        MediaPlayer.SetMediaInfo(mediaInfo);
        OpenSongTelemetry();
        SwitchToFullPlayer();
        if (isNew)
            FullPanel.PlayPause();
    }

    /// <summary>Counts the current item as opened once more, and reports it.</summary>
    public void OpenSongTelemetry()
    {
        var count = Preferences.GetInt(RoutinePreferences.TOTAL_NB_SONGS_PLAYED) + 1;
        Preferences.SetInt(RoutinePreferences.TOTAL_NB_SONGS_PLAYED, count);
        Preferences.Save();
        PimsyTelemetry.SetUserProperty(RoutinePreferences.TOTAL_NB_SONGS_PLAYED, count.ToString(CultureInfo.InvariantCulture));

        var item = MediaPlayer.GetMediaInfo();
        PimsyTelemetry.LogEvent("OpenSong", new()
        {
            ["songId"] = item.Key ?? "",
            ["category"] = item.ContentType ?? "",
            ["entry_point"] = Object.Name,
        });
    }

    public void SwitchToFullPlayer() => SlidePlayers(showsFullPlayer: true);

    public void SwitchToMiniPlayer() => SlidePlayers(showsFullPlayer: false);

    /// <summary>The back key puts the full player away first, and only then leaves for home.</summary>
    public void OnBackButtonPressed()
    {
        StopSlides();
        if (m_FullPlayerShowing)
            SwitchToMiniPlayer();
        else if (m_Menubar is not null)
            m_Menubar.GoToView(MenuBar.GO_TO_HOME_VIEW);
        else
            FlowManager.Instance.TriggerAction(MenuBar.GO_TO_HOME_VIEW);
    }

    public override void OnViewLoaded(ParameterMap parameters)
    {
        base.OnViewLoaded(parameters);
        GuardLanguage();

        // An item that a shortcut started on another screen needs its pause button too.
        m_IsPlayerVisible |= NativeAudioPlayer.IsPlaying;
        if (m_IsPlayerVisible)
            m_MiniPlayer.RectTransform.AnchoredPosition = SHOWN_POSITION;
        RestHiddenParts();
        GameEvents.Fire(GameEvent.DarkModeCheck, this, []);
        FlowManager.Instance.OnBackButtonPressed = OnBackButtonPressed;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        MediaPlayer.ItemLoaded += OnItemLoaded;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        MediaPlayer.ItemLoaded -= OnItemLoaded;
    }

    protected override void OnViewClosed()
    {
        base.OnViewClosed();
        FlowManager.Instance.OnBackButtonPressed = null;
    }

    /// <summary>Pauses and hides what was opened in another language.</summary>
    private static void GuardLanguage()
    {
        var language = LocalizationManager.Instance.Language.ToUpperInvariant();
        if (Preferences.GetString(LANGUAGE_KEY, "NA") == language)
            return;

        m_IsPlayerVisible = false;
        if (NativeAudioPlayer.IsPlaying)
            NativeAudioPlayer.PlayPause();
        Preferences.SetString(LANGUAGE_KEY, language);
        Preferences.Save();
    }

    /// <summary>A tap goes on from here to the full player; a shortcut leaves the item in the mini player.</summary>
    private void OnItemLoaded()
    {
        m_IsPlayerVisible = true;
        if (!m_FullPlayerShowing)
            SwitchToMiniPlayer();
    }

    private void SlidePlayers(bool showsFullPlayer)
    {
        StopSlides();
        m_FullPlayerShowing = showsFullPlayer;
        m_Page.Alpha = 1;
        (showsFullPlayer ? FullPanel : MiniPanel).ShowControls(true);
        m_FullSlide = Slide(m_AnimatingPoint, showsFullPlayer ? Vector2.Zero : FULL_PLAYER_HIDDEN_POSITION);
        m_MiniSlide = Slide(m_MiniPlayer.RectTransform, showsFullPlayer ? MINI_PLAYER_HIDDEN_POSITION : SHOWN_POSITION);
        GameEvents.Fire(GameEvent.DarkModeCheck, this, []);
    }

    private Coroutine Slide(RectTransform panel, Vector2 target) =>
        StartCoroutine(panel.SlideTo(target, m_Curve, RestHiddenParts));

    private void StopSlides()
    {
        m_FullSlide?.Stop();
        m_MiniSlide?.Stop();
    }

    /// <summary>What nobody can see neither draws nor, by changing, has the screen drawn.</summary>
    private void RestHiddenParts()
    {
        m_Page.Alpha = m_FullPlayerShowing ? 0 : 1;
        FullPanel.ShowControls(m_FullPlayerShowing);
        MiniPanel.ShowControls(m_MiniPlayer.RectTransform.AnchoredPosition != MINI_PLAYER_HIDDEN_POSITION);
        if (m_FullPlayerShowing)
            FullPanel.m_PlayButton?.Select();
    }
}
