namespace Lullhour.Foundation;

/// <summary>
/// The global pause, for when something else takes over the screen: it freezes what moves and sounds, tells its
/// listeners, and later restarts exactly what it froze.
/// </summary>
internal sealed class PauseManager : Singleton<PauseManager>
{
    private readonly List<PausableComponent?> m_ListenersList = [];
    private readonly Queue<Action> m_Unfreezers = [];
    private bool m_IsPausedOnFocusLost;

    /// <summary>The app's sound effects and voice-overs, frozen and restarted after everything else.</summary>
    public static IPausable? Sound { get; set; }

    public bool IsPaused { get; private set; }

    public void Pause()
    {
        if (IsPaused)
            return;

        Freeze();
        IsPaused = true;
        foreach (var listener in m_ListenersList.ToArray())
            listener?.PauseBegin();
    }

    /// <summary>Ends the pause, even if a listener throws.</summary>
    public void Resume()
    {
        if (!IsPaused)
            return;

        try
        {
            foreach (var listener in m_ListenersList.ToArray())
                listener?.PauseEnd();
        }
        finally
        {
            IsPaused = false;
            Unfreeze();
        }
    }

    /// <summary>Pauses while the system has paused the app, without ending a pause that began earlier.</summary>
    public void OnSystemPause(bool paused)
    {
        if (paused)
        {
            m_IsPausedOnFocusLost = IsPaused;
            Pause();
        }
        else if (!m_IsPausedOnFocusLost)
        {
            Resume();
        }
    }

    public void RegisterListener(PausableComponent? listenerObj) => m_ListenersList.Add(listenerObj);

    public void UnregisterListener(PausableComponent? listenerObj) => m_ListenersList.Remove(listenerObj);

    /// <summary>Removes every listener.</summary>
    public void ClearAll() => m_ListenersList.Clear();

    private void Freeze()
    {
        Hold(Stage.FindAll<IPausableAnimation>().Where(animation => animation.IsPlaying),
            animation => animation.Pause(), animation => animation.Resume());
        Hold(Stage.FindAll<ClipPlayer>().Where(player => player is { IsPlaying: true, Enabled: true }),
            player => player.Enabled = false, player => player.Enabled = true);
        Hold(Tweens.All.Where(tween => !tween.IsPaused),
            tween => tween.IsPaused = true, tween => tween.IsPaused = false);
        Hold(Stage.FindAll<InterpolationAnimation>(),
            animation => animation.Pause(true), animation => animation.Pause(false));
        Sound?.OnPause();
    }

    private void Hold<T>(IEnumerable<T> group, Action<T> freeze, Action<T> unfreeze)
    {
        foreach (var member in group)
        {
            freeze(member);
            m_Unfreezers.Enqueue(() =>
            {
                if (member is not Component { IsDestroyed: true })
                    unfreeze(member);
            });
        }
    }

    private void Unfreeze()
    {
        while (m_Unfreezers.TryDequeue(out var unfreeze))
            unfreeze();
        Sound?.OnResume();
    }
}
