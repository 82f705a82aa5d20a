using Lullhour.Audio;
using PimsyStudios.Voiceovers.VoiceoverResources;

namespace PimsyStudios.Voiceovers;

/// <summary>
/// Schedules narrated lines so that they never talk over each other: a request waits out its delay, then starts,
/// queues, interrupts or is ignored.
/// </summary>
internal sealed partial class VoiceoverManager : SingletonComponent<VoiceoverManager>
{
    /// <summary>What outlives a playing: sets, which remember their draws, and lines that are cooling down.</summary>
    private readonly Dictionary<VoiceoverResource, ManagedVoiceover> m_CachedVoiceovers = [];

    private readonly List<ManagedVoiceover> m_PendingVoiceovers = [];
    private readonly List<ManagedVoiceover> m_QueuedVoiceovers = [];
    private readonly List<ManagedVoiceover> m_ActiveVoiceovers = [];
    private readonly List<ManagedVoiceover> m_DisabledVoiceovers = [];
    private ManagedVoiceover? m_CurrentVoiceover;
    private AudioSource? m_DefaultAudioSource;
    private bool m_IsPausedOnAction;

    /// <summary>Raised for every line that starts, and for every line that is ignored.</summary>
    public static event Action<ManagedVoiceover>? VoiceoverStarted;

    public static event Action<ManagedVoiceover>? VoiceoverEnded;

    /// <summary>Raised when the last line that had to queue has ended.</summary>
    public event Action? OnQueueEmpty;

    /// <summary>When off, lines run through their callbacks at once and nothing is heard.</summary>
    public bool IsEnabled { get; set; } = true;

    public bool IsPaused { get; private set; }

    public bool IsPlaying => m_ActiveVoiceovers.Exists(voiceover => voiceover.IsPlaying);

    /// <summary>Asks for a line. One that is ignored still has its start and end callbacks called.</summary>
    public void Play(
        VoiceoverResource? resource,
        Action<VoiceoverResource?>? onStart = null,
        Action<VoiceoverResource?>? onEnd = null,
        Action<VoiceoverResource?>? onPause = null,
        Action<VoiceoverResource?>? onResume = null,
        Action<VoiceoverResource?>? onInterrupt = null,
        Action<VoiceoverResource?>? onIgnore = null,
        AudioSource? audioSource = null,
        string? localeOverride = null)
    {
        if (resource is null)
            return;

        var voiceover = Manage(resource, localeOverride);
        voiceover.AudioSource = audioSource ?? m_DefaultAudioSource;
        (voiceover.OnStart, voiceover.OnEnd, voiceover.OnIgnore) = (onStart, onEnd, onIgnore);
        (voiceover.OnPause, voiceover.OnResume, voiceover.OnInterrupt) = (onPause, onResume, onInterrupt);
        if (m_PendingVoiceovers.Contains(voiceover))
            return;

        voiceover.DelayTime = 0f;
        m_PendingVoiceovers.Add(voiceover);
    }

    /// <summary>Drops every line, playing or waiting. A single line's end callback is not called.</summary>
    public void Stop()
    {
        foreach (var list in new[] { m_ActiveVoiceovers, m_PendingVoiceovers, m_QueuedVoiceovers })
        {
            list.ForEach(voiceover => voiceover.Stop());
            ClearList(list);
        }

        StopCurrent();
    }

    /// <summary>Ends the line that is playing, and lets the queue go on.</summary>
    public void StopCurrent()
    {
        if (m_CurrentVoiceover is not { } current)
            return;

        current.Stop();
        End(current, Ending.Stopped);
    }

    /// <summary>Drops one line, playing or waiting, without telling anyone.</summary>
    public void Stop(VoiceoverResource? resource)
    {
        if (resource is null)
        {
            Log.Warning("Passed null resource into Stop()");
            return;
        }

        m_ActiveVoiceovers.FindAll(Plays(resource)).ForEach(voiceover => voiceover.Stop());
        m_ActiveVoiceovers.RemoveAll(Plays(resource));
        Cancel(resource);
    }

    /// <summary>Drops a line that has not started yet.</summary>
    public void Cancel(VoiceoverResource? resource)
    {
        CancelDelayed(resource);
        CancelQueued(resource);
    }

    public void CancelDelayed(VoiceoverResource? resource) => m_PendingVoiceovers.RemoveAll(Plays(resource));

    public void CancelQueued(VoiceoverResource? resource) => m_QueuedVoiceovers.RemoveAll(Plays(resource));

    public void ClearDelayed() => ClearList(m_PendingVoiceovers);

    public void ClearQueued() => ClearList(m_QueuedVoiceovers);

    /// <summary>Holds every line until <see cref="Resume"/>; regaining focus does not undo this.</summary>
    public void Pause()
    {
        IsPaused = true;
        foreach (var voiceover in m_ActiveVoiceovers.ToArray())
            voiceover.Pause();
    }

    public void Resume()
    {
        // No frames run while the app is in the background, but the clock does.
        if (IsPaused)
            m_PreviousDspTime = Mixer.Clock;
        IsPaused = false;
        foreach (var voiceover in m_ActiveVoiceovers.ToArray())
            voiceover.Resume();
    }

    /// <summary>Listens in on a line by its clip's name; when none is scheduled, the end is called at once.</summary>
    public void AddCallback(
        string clipName,
        Action<VoiceoverResource?>? onStart = null,
        Action<VoiceoverResource?>? onEnd = null,
        Action<VoiceoverResource?>? onPause = null,
        Action<VoiceoverResource?>? onResume = null,
        Action<VoiceoverResource?>? onInterrupt = null)
    {
        if (FindByClipName(clipName) is not { } voiceover)
        {
            Log.Warning(
                $"The VO: {clipName} is not currently playing, pending, or queued. VO OnEnd fired immediately.");
            onEnd?.Invoke(null);
            return;
        }

        voiceover.OnStart += onStart;
        voiceover.OnEnd += onEnd;
        voiceover.OnPause += onPause;
        voiceover.OnResume += onResume;
        voiceover.OnInterrupt += onInterrupt;
    }

    public void RemoveCallback(
        string clipName,
        Action<VoiceoverResource?>? onStart = null,
        Action<VoiceoverResource?>? onEnd = null,
        Action<VoiceoverResource?>? onPause = null,
        Action<VoiceoverResource?>? onResume = null,
        Action<VoiceoverResource?>? onInterrupt = null)
    {
        if (FindByClipName(clipName) is not { } voiceover)
            return;

        voiceover.OnStart -= onStart;
        voiceover.OnEnd -= onEnd;
        voiceover.OnPause -= onPause;
        voiceover.OnResume -= onResume;
        voiceover.OnInterrupt -= onInterrupt;
    }

    public void ClearCallbacks(VoiceoverResource resource)
    {
        ArgumentNullException.ThrowIfNull(resource);
        var lines = resource is VoiceoverResourceCollection set ? set.Voiceovers : [resource];
        foreach (var line in lines.OfType<VoiceoverResource>())
            FindByClipName(line.Name)?.ClearCallbacks();
    }

    /// <summary>Forgets what the sets have drawn, as after a change of language.</summary>
    public void ClearCached()
    {
        foreach (var voiceover in m_CachedVoiceovers.Values)
            voiceover.Destroy();
        m_CachedVoiceovers.Clear();
    }

    public void ClearSpecificVOFromCache(VoiceoverResource voResource)
    {
        if (m_CachedVoiceovers.Remove(voResource, out var voiceover))
            voiceover.Destroy();
    }

    /// <summary>Drops every line and every cool-down, without telling anyone.</summary>
    public void UnloadAllVoiceovers(bool unloadUnusedAssets)
    {
        m_CurrentVoiceover?.Stop();
        m_CurrentVoiceover?.Destroy();
        m_CurrentVoiceover = null;
        ClearCached();
        ClearList(m_ActiveVoiceovers);
        ClearList(m_PendingVoiceovers);
        ClearList(m_DisabledVoiceovers);
        ClearList(m_QueuedVoiceovers);

        if (unloadUnusedAssets)
            Resources.ReleaseUnused();
    }

    protected override void Initialize()
    {
        base.Initialize();
        Object.Name = nameof(VoiceoverManager);
        m_DefaultAudioSource = AudioManager.Instance?.NarratorAudioSource;
    }

    protected override void OnFocus(bool hasFocus) => OnPause(!hasFocus);

    protected override void OnPause(bool isPaused)
    {
        if (isPaused && !IsPaused)
        {
            m_IsPausedOnAction = true;
            Pause();
        }
        else if (!isPaused && m_IsPausedOnAction)
        {
            m_IsPausedOnAction = false;
            Resume();
        }
    }

    private static Predicate<ManagedVoiceover> Plays(VoiceoverResource? resource) =>
        voiceover => voiceover.Resource == resource;

    /// <summary>Wraps a resource for playing; a set gets the wrapper it had before.</summary>
    private ManagedVoiceover Manage(VoiceoverResource resource, string? localeOverride)
    {
        resource.Reset();

        // A set that is playing keeps its wrapper, and with it its place and its callbacks.
        if (resource is not VoiceoverResourceCollection || m_ActiveVoiceovers.Exists(Plays(resource)))
            return new ManagedVoiceover(resource, localeOverride);

        if (!m_CachedVoiceovers.TryGetValue(resource, out var voiceover))
            m_CachedVoiceovers[resource] = voiceover = new ManagedVoiceover(resource, localeOverride);
        return voiceover;
    }

    private ManagedVoiceover? FindByClipName(string clipName) =>
        m_ActiveVoiceovers.Concat(m_PendingVoiceovers).Concat(m_QueuedVoiceovers)
            .FirstOrDefault(voiceover => voiceover.Resource.AudioClip?.Name == clipName);

    private void ClearList(List<ManagedVoiceover> list)
    {
        foreach (var voiceover in list.Where(voiceover => !m_CachedVoiceovers.ContainsKey(voiceover.Resource)))
            voiceover.Destroy();
        list.Clear();
    }
}
