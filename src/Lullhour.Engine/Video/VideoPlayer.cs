namespace Lullhour.Engine.Video;

/// <summary>
/// Plays a video file. Its pictures follow the audio output's clock, which runs with no sound device too; only the
/// sound tracks given an output are heard. Notifications of a call come on the main thread in a later frame.
/// </summary>
public sealed partial class VideoPlayer : Component
{
    private static readonly SkiaSharp.SKSamplingOptions m_Sampling = new(SkiaSharp.SKFilterMode.Linear);

    private readonly Dictionary<ushort, AudioSource?> m_TargetSources = [];
    private readonly Dictionary<ushort, float> m_DirectVolumes = [];
    private readonly List<Voice> m_DirectVoices = [];
    private readonly Dictionary<ushort, AudioClip> m_TrackClips = [];
    private VideoClip? m_Opened;
    private MatroskaBlocks? m_Pictures;
    private MatroskaBlocks.Block? m_NextPicture;
    private Texture? m_Texture;
    private double m_AnchorTime;
    private double m_AnchorClock;
    private bool m_IsClockRunning;
    private bool m_IsResuming;
    private long m_Frame = -1;

    /// <summary>Whether <see cref="Clip"/> or <see cref="Url"/> is played.</summary>
    public VideoSource Source { get; set; }

    public VideoClip? Clip { get; set; }

    /// <summary>A file's path, or a <c>file:</c> address; no other kind of address is read.</summary>
    public string Url { get; set; } = "";

    /// <summary>How the pictures are fitted into a camera's viewport or a target texture.</summary>
    public VideoAspectRatio AspectRatio { get; set; } = VideoAspectRatio.FitInside;

    /// <summary>How many of the sound tracks, from the first, the player may sound.</summary>
    public ushort ControlledAudioTrackCount { get; set; } = 1;

    public bool IsLooping { get; set; }

    /// <summary>The speed: 1 as recorded. The sound's pitch follows it.</summary>
    public float PlaybackSpeed
    {
        get;
        set
        {
            var time = Time;
            field = Math.Max(0, value);
            Anchor(time);
            ForEachSound(source => source.Pitch = field, voice => voice.Pitch = field);
        }
    } = 1;

    public bool CanSetPlaybackSpeed => true;

    /// <summary>Whether <see cref="FrameReady"/> is raised for each picture.</summary>
    public bool SendFrameReadyEvents { get; set; }

    /// <summary>Whether pictures that are late are passed over, rather than each shown for a moment.</summary>
    public bool SkipOnDrop { get; set; } = true;

    public bool CanSetSkipOnDrop => true;

    /// <summary>A change while playing carries the position over, and <see cref="ClockResyncOccurred"/> follows.</summary>
    public VideoTimeSource TimeSource
    {
        get;
        set
        {
            if (value == field)
                return;

            var time = Time;
            field = value;
            Anchor(time);
            if (m_IsClockRunning)
                Notify(() => ClockResyncOccurred?.Invoke(this, time));
        }
    }

    public bool CanSetTimeSource => true;

    /// <summary>Whether the clock starts only once the first picture is shown.</summary>
    public bool WaitForFirstFrame { get; set; } = true;

    public VideoAudioOutputMode AudioOutputMode { get; set; } = VideoAudioOutputMode.AudioSource;

    public VideoRenderMode RenderMode { get; set; } = VideoRenderMode.RenderTexture;

    public Camera? TargetCamera { get; set; }

    public float TargetCameraAlpha { get; set; } = 1;

    /// <summary>
    /// The texture the pictures are drawn into, fitted by <see cref="AspectRatio"/>. A new one gets the picture shown
    /// at once, so that a texture resized to the video is not blank until the next picture.
    /// </summary>
    public Texture? TargetTexture
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            if (m_Frame >= 0 && m_Texture is not null)
                Present();
        }
    }

    /// <summary>The renderer whose material gets the pictures.</summary>
    public Renderer? TargetMaterialRenderer { get; set; }

    public string TargetMaterialProperty { get; set; } = Shader.MainTexture;

    public bool IsPrepared { get; private set; }

    /// <summary>True from the call that starts playing until a pause, a stop or the end.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>The picture last shown, counted from 0; -1 before the first.</summary>
    public long Frame => m_Frame;

    /// <summary>The prepared video's length in seconds; 0 before it is prepared.</summary>
    public double Length => m_Opened?.Length ?? 0;

    /// <summary>The picture of the present frame, at the video's own size; none until prepared.</summary>
    public Texture? Texture => m_Texture;

    public bool CanSetTime => true;

    /// <summary>The position in seconds; setting it seeks, and <see cref="SeekCompleted"/> follows.</summary>
    public double Time
    {
        get => m_IsClockRunning ? Math.Min(m_AnchorTime + (Now - m_AnchorClock) * PlaybackSpeed, Length) : m_AnchorTime;
        set => Seek(value);
    }

    private double Now => TimeSource == VideoTimeSource.AudioClock ? Mixer.Clock : Runtime.Current.Time.Elapsed;

    public event Action<VideoPlayer, double>? ClockResyncOccurred;

    public event Action<VideoPlayer, string>? ErrorReceived;

    public event Action<VideoPlayer>? FrameDropped;

    public event Action<VideoPlayer, long>? FrameReady;

    /// <summary>The end was reached: the video starts over when it loops, and otherwise stops.</summary>
    public event Action<VideoPlayer>? LoopPointReached;

    public event Action<VideoPlayer>? PrepareCompleted;

    public event Action<VideoPlayer>? SeekCompleted;

    public event Action<VideoPlayer>? Started;

    /// <summary>Sends a sound track to a source, which then plays it; none takes the track's sound away.</summary>
    public void SetTargetAudioSource(ushort track, AudioSource? source) => m_TargetSources[track] = source;

    public AudioSource? GetTargetAudioSource(ushort track) => m_TargetSources.GetValueOrDefault(track);

    /// <summary>Has a sound track play straight to the mixer at this volume, from 0 to 1.</summary>
    public void SetDirectAudioVolume(ushort track, float volume)
    {
        m_DirectVolumes[track] = Scalar.Clamp01(volume);
        if (AudioOutputMode == VideoAudioOutputMode.Direct)
            ForEachSound(null, voice => voice.Volume = m_DirectVolumes.GetValueOrDefault(TrackOf(voice), 0));
    }

    /// <summary>Opens the video and shows its first picture; <see cref="PrepareCompleted"/> follows.</summary>
    public void Prepare()
    {
        if (Open())
            Notify(() => PrepareCompleted?.Invoke(this));
    }

    /// <summary>Plays from the present position; a paused video goes on, without a new <see cref="Started"/>.</summary>
    public void Play()
    {
        if (IsPlaying || !Open())
            return;

        // Going on after a pause is no new start.
        m_IsResuming = IsPaused;
        (IsPlaying, IsPaused) = (true, false);
        if (!WaitForFirstFrame || m_Frame >= 0)
            StartClock();
    }

    /// <summary>Holds the picture and the sound where they are.</summary>
    public void Pause()
    {
        if (!IsPlaying)
            return;

        Anchor(Time);
        (IsPlaying, IsPaused, m_IsClockRunning) = (false, true, false);
        ForEachSound(source => source.Pause(), voice => voice.Pause());
    }

    /// <summary>Ends playing, lets go of the file and goes back to the start.</summary>
    public void Stop()
    {
        (IsPlaying, IsPaused, m_IsClockRunning, m_AnchorTime, m_Frame) = (false, false, false, 0, -1);
        Close();
    }

    protected internal override void OnFrame()
    {
        if (!IsPlaying || m_Pictures is null)
            return;

        try
        {
            if (m_IsClockRunning && Time >= Length)
                ReachEnd();
            else
                ShowDuePictures();
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            Fail(error.Message);
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();
}
