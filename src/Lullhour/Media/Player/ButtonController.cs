/*
 * Shows the current item of MediaPlayer and passes the user's presses to NativeAudioPlayer. It
 * keeps no playback state of its own: UpdateUI asks the player afresh after a skip or repeat press
 * and on a half-second timer. A newly loaded item arrives through the ItemLoaded event and redraws
 * the whole panel. The position seen at the last refresh is remembered, because a large fall in it
 * is how the end of an item is noticed and reported.
 */
using System.Globalization;
using Lullhour.Localization;
using Lullhour.Routine;
using Lullhour.Ui;

namespace Lullhour.Media;

/// <summary>The control panel of a player, mini or full. It skips whatever concerns a control that it lacks.</summary>
internal sealed partial class ButtonController : Component
{
    private const float REFRESH_SECONDS = 0.5f;

    private static readonly Dictionary<string, Color> LIGHTMODE_TYPE_TO_COLOR = new()
    {
        [ContentTypes.STORY] = MainMenuView.STORY_COLOR,
        [ContentTypes.MUSIC] = MainMenuView.MUSIC_COLOR,
        [ContentTypes.SOUND] = MainMenuView.SOUND_COLOR,
        [ContentTypes.MEDITATION] = MainMenuView.CALM_COLOR,
    };

    private static readonly Dictionary<string, Color> DARKMODE_TYPE_TO_COLOR = new()
    {
        [ContentTypes.STORY] = Color.White,
        [ContentTypes.MUSIC] = Color.White,
        [ContentTypes.SOUND] = Color.White,
        [ContentTypes.MEDITATION] = Color.White,
    };

    public Sprite? m_PlayImage;
    public Sprite? m_PlayImagePressed;
    public Sprite? m_PauseImage;
    public Sprite? m_PauseImagePressed;
    public Sprite? m_RepeatOffSprite;
    public Sprite? m_RepeatOnSprite;

    public Label? m_Title;
    public Label? m_Description;
    public Button? m_PlayButton;
    public Image? m_SkipBackward;
    public Image? m_SkipForward;
    public Image? m_RepeatSprite;
    public Slider m_Slider = null!;
    public Label? m_ElapsedTime;
    public Label? m_RemainingTime;
    public Image? m_CloseButton;
    public Image? m_Background;

    /// <summary>Shows behind the controls while the item's own background is still being read.</summary>
    public Sprite? m_BackgroundStandIn;
    public Image? m_PlayerImage;

    /// <summary>Holds the controls, so that they can rest while the panel is out of sight.</summary>
    public SceneObject? m_Controls;

    /// <summary>
    /// Kept so that ShowControls can start reading the picture later, when SetupAndUpdate ran while
    /// the controls were at rest.
    /// </summary>
    private StreamedSprite? m_BackgroundPicture;
    /// <summary>
    /// Starts at 1, so the first timed refresh comes after about a second; later ones follow
    /// REFRESH_SECONDS.
    /// </summary>
    private float m_Timer = 1;
    /// <summary>
    /// The position at the last refresh, against which UpdateUI measures a jump back.
    /// </summary>
    private TimeSpan m_ElapsedTimeSpan;

    /// <summary>The content type's colour in the current look; white for a type that has none.</summary>
    private static Color Accent => (DarkModeManager.DarkModeEnabled ? DARKMODE_TYPE_TO_COLOR : LIGHTMODE_TYPE_TO_COLOR)
        .GetValueOrDefault(MediaPlayer.GetMediaInfo().ContentType ?? "", Color.White);

    /// <summary>Shows the current item.</summary>
    public void SetupAndUpdate()
    {
        var item = MediaPlayer.GetMediaInfo();
        // Set before the check for an empty item, so that the background of an earlier item does
        // not stay behind.
        m_BackgroundPicture = m_Background is null ? null : new StreamedSprite(item.BGImagePath, m_BackgroundStandIn);
        m_Background?.Sprite = m_BackgroundPicture;
        // A panel whose controls are at rest puts off reading the picture until ShowControls wakes
        // it.
        if (m_Controls is { IsActive: true })
            m_BackgroundPicture?.ReadAhead();
        if (item.IsEmpty)
            return;

        // Name cannot be null here, since IsEmpty means just that. Line breaks become spaces to
        // keep the title on one line.
        m_Title?.Text = item.Name!.Replace('\n', ' ');
        m_Description?.Text = item.Description ?? "";
        m_PlayerImage?.Sprite = new StreamedSprite(item.MiniImagePath);
        UpdateColors();
        UpdateUI();
    }

    /// <summary>Wakes the controls or puts them to rest; the panel follows the player either way.</summary>
    public void ShowControls(bool isShown)
    {
        // Before the panel comes into sight, so that its background is read in the meantime.
        if (isShown)
            m_BackgroundPicture?.ReadAhead();
        m_Controls?.SetActive(isShown);
        UpdateUI();
    }

    public void PlayPause()
    {
        // The player is toggled first, because the sprites, the report and the check below all
        // read the new state. A press that pauses is thus reported as StopSong with the reason
        // "pause".
        NativeAudioPlayer.PlayPause();
        UpdatePlayPauseSprites();
        PlayPauseTelemetry(fromRepeat: false);
        // Only a press that starts playback is donated as a shortcut.
        if (!NativeAudioPlayer.IsPlaying)
            return;

        var item = MediaPlayer.GetMediaInfo();
        var verb = LocalizationManager.Instance.GetLocalizedString("SIRI_SHORTCUT_PHRASE_VERB");
        LullhourUtils.DonateShortcutActivity(SiriShortcuts.PLAY_MEDIA_ACTIVITY, item.Name, $"{verb} {item.Name}", item.Key);
    }

    public void SkipForward()
    {
        NativeAudioPlayer.SkipForward();
        // Reported before UpdateUI moves the slider, so the progress in the report is the one from
        // before the skip.
        SkipForwardTelemetry();
        UpdateUI();
    }

    public void SkipBackward()
    {
        NativeAudioPlayer.SkipBackward();
        SkipBackwardTelemetry();
        UpdateUI();
    }

    public void ToggleRepeat()
    {
        NativeAudioPlayer.ToggleRepeat();
        UpdateUI();
    }

    /// <summary>Reads the player and shows where it is.</summary>
    public void UpdateUI()
    {
        if (MediaPlayer.GetMediaInfo().IsEmpty)
            return;

        var position = TimeSpan.FromMilliseconds(NativeAudioPlayer.GetCurrentTime());
        m_ElapsedTime?.Text = Format(position);
        // If the last refresh saw 3:05 and this one sees 0:01, the fall of 184 seconds passes the
        // 30 of JUMP_BACK and counts as an end. The report must go out before the slider is set
        // below, as it takes its progress from the slider's old value.
        if (m_ElapsedTimeSpan - position > JUMP_BACK)
            PlayPauseTelemetry(fromRepeat: true);
        // Stored on each refresh, so one fall is reported once.
        m_ElapsedTimeSpan = position;

        var duration = TimeSpan.FromMilliseconds(NativeAudioPlayer.GetDuration());
        m_RemainingTime?.Text = $"-{Format(duration - position)}";
        // A duration of 0, as when nothing is loaded, would make the division meaningless, so the
        // slider rests at 0. At 45 seconds of 180 it stands at 0.25 and the remaining time reads
        // -02:15.
        m_Slider.Value = duration > TimeSpan.Zero ? (float)(position / duration) : 0;
        UpdatePlayPauseSprites();
        UpdateRepeat();
    }

    public void UpdateColors()
    {
        // Controls that this panel lacks are null entries, which the loop passes over. The repeat
        // icon is not among them because UpdateRepeat tints it.
        Graphic?[] accented =
        [
            m_PlayButton?.Image, m_SkipBackward, m_SkipForward, m_Title, m_Description, m_CloseButton,
            m_Slider.Fill?.Object.Get<Image>(), m_ElapsedTime, m_RemainingTime,
        ];
        foreach (var graphic in accented)
            graphic?.CrossFadeColor(Accent, 0);
    }

    public void UpdatePlayPauseSprites()
    {
        if (m_PlayButton is not { } button)
            return;

        var isPlaying = NativeAudioPlayer.IsPlaying;
        button.Image?.Sprite = isPlaying ? m_PauseImage : m_PlayImage;
        // Copies the button's sprite set with only the pressed picture changed, so its other
        // states keep theirs.
        button.Sprites = button.Sprites with { Pressed = isPlaying ? m_PauseImagePressed : m_PlayImagePressed };
    }

    public void UpdateRepeat()
    {
        // Runs on each refresh, so the icon takes up a change of look or item without a call to
        // UpdateColors.
        m_RepeatSprite?.CrossFadeColor(Accent, 0);
        m_RepeatSprite?.Sprite = NativeAudioPlayer.IsRepeating ? m_RepeatOnSprite : m_RepeatOffSprite;
    }

    protected override void OnEnable()
    {
        MediaPlayer.ItemLoaded += OnItemLoaded;
        // The telemetry key is read here, so it must be set before the panel is enabled. The panel
        // enabled last stands last in the list and is the one that reports ends.
        if (m_TelemetryPlayerKey != MINI_PLAYER_KEY)
            m_FullPanels.Add(this);
    }

    protected override void OnDisable()
    {
        // The event is static and would otherwise keep calling a disabled panel and hold on to it.
        // Removing a mini panel from the list below does nothing, as it was never added.
        MediaPlayer.ItemLoaded -= OnItemLoaded;
        m_FullPanels.Remove(this);
    }

    /// <summary>
    /// An item loaded before this panel was enabled raised its event unheard, so the panel draws
    /// the current one itself.
    /// </summary>
    protected override void OnStart() => SetupAndUpdate();

    protected override void OnFrame()
    {
        // The frame that uses up the timer still returns; the refresh comes with the next one.
        if (m_Timer > 0)
        {
            m_Timer -= Time.Delta;
            return;
        }

        m_Timer = REFRESH_SECONDS;
        UpdateUI();
    }

    /// <summary>
    /// Uses total minutes, so an item longer than an hour does not wrap: 1 hour, 15 minutes and 5
    /// seconds reads 75:05.
    /// </summary>
    private static string Format(TimeSpan time) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)time.TotalMinutes:D2}:{time.Seconds:D2}");

    private void OnItemLoaded()
    {
        // Or the fall back to the new item's start would be taken for the end of it.
        m_ElapsedTimeSpan = TimeSpan.Zero;
        SetupAndUpdate();
    }
}
