namespace Lullhour.Audio;

/// <summary>Hears from the native side where sound is going: speaker, headphones or another device.</summary>
internal sealed class AudioRouteListener : Component
{
    public const string SPEAKER_ROUTE = "Speaker";
    public const string HEADPHONES_ROUTE = "Headphones";
    public const string AIRPLAY_ROUTE = "Airplay";

    private static AudioRouteListener? m_Instance;

    public OnAudioRouteChanged? m_OnAudioRouteChanged;

    public delegate void OnAudioRouteChanged(string newAudioRoute);

    public static AudioRouteListener Instance => m_Instance ??= PersistentComponent.FindOrCreate<AudioRouteListener>();

    public static bool IsInstanceNull => m_Instance is null;

    public string CurrentAudioRoute { get; private set; } = "Unknown";

    /// <summary>Does nothing: reaching it through <see cref="Instance"/> is what creates the listener.</summary>
    public void Initialize() { }

    /// <summary>The message that the native side sends.</summary>
    public void AudioRouteChangedCallback(string newAudioRoute)
    {
        if (newAudioRoute == CurrentAudioRoute)
            return;

        CurrentAudioRoute = newAudioRoute;
        m_OnAudioRouteChanged?.Invoke(newAudioRoute);
    }

    protected override void OnCreate() => Stage.Persist((m_Instance ??= this).Object);

    protected override void OnDestroy()
    {
        if (m_Instance == this)
            m_Instance = null;
    }
}
