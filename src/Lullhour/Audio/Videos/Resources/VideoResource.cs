using Lullhour.Engine.Video;

namespace PimsyStudios.Videos.VideoResources;

/// <summary>
/// One video: where its pictures come from, its sound tracks, how it is scaled and played, the controls it offers
/// and how often it must be watched before it may be skipped. It keeps its own view counter.
/// </summary>
internal sealed class VideoResource : Asset
{
    public const string VIEW_COUNT_KEY_FORMAT = "{0}_ViewCount";

    private VideoAudioTrackData[] m_AudioTracks = [];
    private ushort m_ControlledAudioTrackCount = 1;
    [ConditionalHideAttribute(nameof(Source), true, false, (int)VideoSource.VideoClip)]
    private VideoClip? m_Clip;

    [Flags]
    public enum eUIControlFlags
    {
        None = 0,
        FullscreenButton = 1,
        SkipButton = 2,
        PauseButton = 4,
        Slider = 8,
    }

    public VideoAudioTrackData[] AudioTracks => m_AudioTracks;

    /// <summary>A separate sound handed to an audio-source output.</summary>
    public AudioClip? AudioClip { get; set; }

    public ushort ControlledAudioTrackCount => m_ControlledAudioTrackCount;

    public VideoAspectRatio AspectRatio { get; set; } = VideoAspectRatio.FitInside;

    public bool GLClearOnLoad { get; init; } = true;

    public Color ClearOnLoadColor { get; init; } = new(1, 1, 1, 1);

    public bool GLClearOnClose { get; init; } = true;

    public Color ClearOnCloseColor { get; init; } = new(0, 0, 0, 0);

    public bool IsLooping { get; set; }

    /// <summary>Whether frame-ready events stay on after the first frame.</summary>
    public bool SendFrameReadyEvents { get; init; }

    public bool SkipOnDrop { get; set; }

    /// <summary>Whether the clock starts only when the first frame is ready.</summary>
    public bool WaitForFirstFrame { get; init; } = true;

    public VideoSource Source { get; set; } = VideoSource.VideoClip;

    public VideoClip? Clip { get => m_Clip; set => SetClip(value); }

    public string Url { get; set; } = "";

    public float PlaybackSpeed { get; init; } = 1f;

    /// <summary>Seconds.</summary>
    public double StartTime { get; init; }

    public VideoTimeSource TimeSource { get; init; } = VideoTimeSource.AudioClock;

    /// <summary>The colour of the view's camera while the video plays.</summary>
    public Color BackgroundColor { get; set; } = new(0, 0, 0, 0);

    /// <summary>Whether the controls show, after <see cref="UIControlsShowDelay"/>, when playing is set up.</summary>
    public bool IsUIVisibleOnPlaybackStart { get; set; }

    public Sprite? SkipButtonSprite { get; set; }

    public Sprite? SkipButtonSpriteOnPress { get; set; }

    public Sprite? PauseButtonSprite { get; set; }

    public Sprite? PauseButtonSpriteOnPress { get; set; }

    public Sprite? PlayButtonSprite { get; set; }

    public Sprite? PlayButtonSpriteOnPress { get; set; }

    public Sprite? SliderHandleSprite { get; set; }

    public Sprite? SliderBackgroundSprite { get; set; }

    public Sprite? SliderFillSprite { get; set; }

    public eUIControlFlags UIControlsMask { get; set; } = eUIControlFlags.FullscreenButton | eUIControlFlags.SkipButton;

    /// <summary>Seconds after showing that the controls hide.</summary>
    public float UIControlsHideDelay { get; init; } = 3f;

    /// <summary>Seconds before the controls first show, when they show at the start.</summary>
    public float UIControlsShowDelay { get; init; } = 3f;

    /// <summary>Full viewings needed before skipping is offered.</summary>
    public int ViewsBeforeSkipEnabled { get; set; } = 1;

    /// <summary>The clip's name when there is a clip, otherwise the asset's own; writing renames both.</summary>
    public new string Name
    {
        get => m_Clip?.Name ?? base.Name;
        set
        {
            base.Name = value;
            m_Clip?.Name = value;
        }
    }

    public string ViewCountKey => string.Format(VIEW_COUNT_KEY_FORMAT, Name);

    /// <summary>How often the video was watched to its end; writing saves the preferences at once.</summary>
    public int ViewCount { get => GetViewCount(0); set => SetViewCount(value); }

    public bool IsSkippable => ViewCount >= ViewsBeforeSkipEnabled;

    /// <summary>The index of the last track of a clip tagged exactly so; 65535 when there is none.</summary>
    public static ushort GetAudioLanguageIndex(VideoClip? clip, string? language)
    {
        if (clip is null || string.IsNullOrEmpty(language) || clip.AudioTrackCount == 0)
            return ErrorCodes.INDEX_NOT_FOUND;

        var found = ErrorCodes.INDEX_NOT_FOUND;
        for (ushort track = 0; track < clip.AudioTrackCount; track++)
        {
            if (clip.GetAudioLanguage(track) == language)
                found = track;
        }

        return found;
    }

    public static VideoAudioTrackData[] GetAudioTracksData(VideoClip? clip) => clip is null
        ? []
        : [.. Enumerable.Range(0, clip.AudioTrackCount).Select(index => Describe(clip, (ushort)index))];

    public ushort GetAudioLanguageIndex(string? language) => GetAudioLanguageIndex(m_Clip, language);

    /// <summary>Sets the clip and reads its tracks again, which puts their volumes back at 1.</summary>
    public void SetClip(VideoClip? clip)
    {
        m_Clip = clip;
        UpdateAudioTracksData();
    }

    public int GetViewCount(int defaultValue) => Preferences.GetInt(ViewCountKey, defaultValue);

    public void SetViewCount(int value)
    {
        Preferences.SetInt(ViewCountKey, value);
        Preferences.Save();
    }

    private static VideoAudioTrackData Describe(VideoClip clip, ushort track)
    {
        var (channels, rate, language) =
            (clip.GetAudioChannelCount(track), clip.GetAudioSampleRate(track), clip.GetAudioLanguage(track));
        return new VideoAudioTrackData
        {
            ChannelCount = channels,
            Language = language,
            SampleRate = rate,
            Name = $"Track {track} ({channels} ch, {rate} Hz) [{language}]",
        };
    }

    private void UpdateAudioTracksData()
    {
        m_AudioTracks = GetAudioTracksData(m_Clip);
        m_ControlledAudioTrackCount = m_Clip?.AudioTrackCount ?? 0;
    }

    public static class ErrorCodes
    {
        public const ushort INDEX_NOT_FOUND = 65535;
    }
}
