namespace Lullhour.Sprites;

/// <summary>Plays clips on a sprite; a derived behaviour says which frame belongs to which time.</summary>
internal abstract class PimsySpriteAnimationBehaviour(PimsyAnimatedSprite sprite, string behaviourName)
{
    protected const int NO_FRAME = -1;

    /// <summary>In frames.</summary>
    protected float m_ClipTime;

    protected int m_PreviousFrame = NO_FRAME;

    private PimsySpriteAnimationClip? m_CurrentClip;

    // Goes up at each play and stop, by which a step notices that a frame event has taken over.
    private int m_Run;

    /// <summary>The name of the wrap mode that this behaviour plays.</summary>
    public string BehaviourName => behaviourName;

    public bool IsPlaying { get; private set; }

    public bool IsInReverse { get; private set; }

    /// <summary>In frames; assigning it shows that frame, even while paused.</summary>
    public float ClipTime
    {
        get => m_ClipTime;
        set
        {
            m_ClipTime = value;
            SetFrame((int)value);
        }
    }

    protected int FrameCount => m_CurrentClip?.ClipFrames.Count ?? 0;

    /// <summary>Starts the sprite's current clip; with a negative frame nothing shows until the next step.</summary>
    public virtual void Play(int frame, bool playInReverse)
    {
        m_Run++;
        m_CurrentClip = sprite.CurrentClip;
        (IsPlaying, IsInReverse) = (true, playInReverse);
        frame = int.Min(frame, FrameCount - 1);
        (m_ClipTime, m_PreviousFrame) = frame < 0 ? (0, NO_FRAME) : (frame, frame - 1);
        if (frame >= 0)
            Show(frame, step: 1);
    }

    public void Pause() => IsPlaying = false;

    public void Resume() => IsPlaying = true;

    public void Stop()
    {
        m_Run++;
        (IsPlaying, m_PreviousFrame, m_CurrentClip) = (false, NO_FRAME, null);
    }

    /// <summary>The step that the sprite calls once a frame.</summary>
    public virtual void Update()
    {
        if (!IsPlaying || m_CurrentClip is null)
            return;

        var run = m_Run;
        m_ClipTime += Time.Delta * m_CurrentClip.FPS;
        SetFrame(GetNextFrame(out var animCompleted));
        if (!animCompleted || run != m_Run)
            return;

        Stop();
        sprite.OnAnimationCompleted();
    }

    protected abstract int GetNextFrame(out bool animCompleted);

    /// <summary>Shows a frame and raises the events of the frames passed on the way to it.</summary>
    protected virtual void SetFrame(int nextFrame)
    {
        if (FrameCount == 0)
            return;

        nextFrame = int.Clamp(nextFrame, 0, FrameCount - 1);
        Show(nextFrame, IsReachedBackward(nextFrame) ? -1 : 1);
    }

    protected virtual bool IsReachedBackward(int nextFrame) => IsInReverse;

    private void Show(int nextFrame, int step)
    {
        if (nextFrame == m_PreviousFrame || m_CurrentClip is not { ClipFrames: var frames })
            return;

        var (run, passed) = (m_Run, m_PreviousFrame == NO_FRAME && step < 0 ? 0 : m_PreviousFrame);
        m_PreviousFrame = nextFrame;
        sprite.ShowFrame(frames[nextFrame]);
        do
        {
            passed = (passed + step + frames.Count) % frames.Count;
            if (frames[passed].TriggerEvent)
                sprite.TriggerFrameEvent(passed);
        }
        while (passed != nextFrame && run == m_Run);
    }
}
