namespace Lullhour.Foundation;

/// <summary>A countdown in seconds that its owner ticks once a frame with <see cref="Update"/>.</summary>
internal class Timer(float time = 0, bool useUnscaledTime = false)
{
    /// <summary>Called on completion; it may restart the timer.</summary>
    public OnDone? m_OnDone;

    /// <summary>Called on completion, after <see cref="m_OnDone"/>.</summary>
    public OnTimerDone? m_OnTimerDone;

    /// <summary>Called on every tick but the completing one.</summary>
    public OnUpdate? m_OnUpdate;

    public delegate void OnDone();

    public delegate void OnTimerDone(Timer timer);

    public delegate void OnUpdate();

    public bool IsStarted { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>Whether the timer holds during the global pause.</summary>
    public bool IsHandlingPauseManager { get; set; }

    /// <summary>What each start counts down from.</summary>
    public float StartTime { get; set; } = time;

    public float TimeLeft { get; private set; } = time;

    public float TimeSpent => StartTime - TimeLeft;

    /// <summary>By how much the completing tick overshot.</summary>
    public float DoneTimeOver { get; private set; }

    /// <summary>The share of the time that has passed, from 0 to 1.</summary>
    public float Ratio => StartTime == 0 ? 1 : Math.Clamp(1 - TimeLeft / StartTime, 0, 1);

    /// <summary>The seconds that one tick counts off.</summary>
    public virtual float DeltaTime => useUnscaledTime ? Time.UnscaledDelta : Time.Delta;

    public void Start(float time)
    {
        StartTime = time;
        Start();
    }

    public void Start()
    {
        Reset();
        IsStarted = true;
    }

    public void Restart() => Start();

    /// <summary>Stops without completing and winds back.</summary>
    public void Stop()
    {
        IsStarted = false;
        IsDone = false;
        TimeLeft = StartTime;
    }

    /// <summary>Stops, and also forgets the pause and the overshoot.</summary>
    public void Reset()
    {
        Stop();
        IsPaused = false;
        DoneTimeOver = 0;
    }

    public void Pause() => IsPaused = true;

    /// <summary>Ends a pause; a timer that is not running starts.</summary>
    public void Resume()
    {
        if (!IsStarted)
            Start();
        IsPaused = false;
    }

    public void Update()
    {
        if (!IsStarted || IsPaused || (IsHandlingPauseManager && PauseManager.Instance.IsPaused))
            return;

        TimeLeft -= DeltaTime;
        if (TimeLeft > 0)
        {
            m_OnUpdate?.Invoke();
            return;
        }

        DoneTimeOver = -TimeLeft;
        TimeLeft = 0;
        IsStarted = false;
        IsDone = true;
        m_OnDone?.Invoke();
        m_OnTimerDone?.Invoke(this);
    }
}
