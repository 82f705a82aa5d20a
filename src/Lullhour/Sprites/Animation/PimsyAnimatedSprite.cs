using eWrapMode = Lullhour.Sprites.PimsySpriteAnimationClip.eWrapMode;

namespace Lullhour.Sprites;

/// <summary>A sprite that plays clips of frames.</summary>
internal class PimsyAnimatedSprite : PimsySprite, IPausableAnimation
{
    /// <summary>Told of every request to play; it may choose another clip by writing <see cref="ClipId"/>.</summary>
    public Action<PimsyAnimatedSprite, int>? m_AnimationStartedDelegate;

    /// <summary>Told of every passed frame that asks for it, with the frame's index.</summary>
    public Action<PimsyAnimatedSprite, PimsySpriteAnimationClip, PimsySpriteAnimationFrame, int>?
        m_AnimationEventDelegate;

    /// <summary>Told the clip's id when it ends, or at once when there is no such clip.</summary>
    public Action<PimsyAnimatedSprite, int>? m_AnimationCompleteDelegate;

    public PimsySpriteAnimationData? m_AnimationData;
    public int m_ClipId;

    private PimsySpriteAnimationBehaviour? m_CurrentBehaviour;

    public bool PlayAutomaticallyOnStart { get; set; }

    public bool PlayReverseOnStart { get; set; }

    public PimsySpriteAnimationData? AnimationData
    {
        get => m_AnimationData;
        set
        {
            if (Change(ref m_AnimationData, value))
                ClipId = 0;
        }
    }

    /// <summary>The clip last asked for; assigning it shows that clip's first frame without playing.</summary>
    public int ClipId
    {
        get => m_ClipId;
        set
        {
            m_ClipId = value;
            if (RequestedClip is { } clip)
                ShowFrame(clip.ClipFrames[0]);
        }
    }

    /// <summary>The clip being played, paused or stopped; none once it has ended.</summary>
    public PimsySpriteAnimationClip? CurrentClip { get; private set; }

    public eWrapMode AnimationWrapMode => CurrentClip?.WrapMode ?? eWrapMode.ONCE;

    public bool IsPlaying => CurrentClip is not null && m_CurrentBehaviour is { IsPlaying: true };

    public bool IsReverse => CurrentClip is not null && m_CurrentBehaviour is { IsInReverse: true };

    public bool IsUsingCustomBehaviour { get; private set; }

    /// <summary>In frames.</summary>
    public float ClipTime => m_CurrentBehaviour?.ClipTime ?? 0;

    private PimsySpriteAnimationClip? RequestedClip =>
        m_AnimationData?.m_AnimationClips.ElementAtOrDefault(m_ClipId) is { ClipFrames.Count: > 0 } clip ? clip : null;

    public void Play(int clipId, bool playInReverse = false) => PlayFromFrame(clipId, 0, playInReverse);

    public void Play(string name, bool playInReverse = false) => PlayFromFrame(name, 0, playInReverse);

    public void PlayFromFrame(string name, int frame, bool playInReverse = false) =>
        PlayFromFrame(m_AnimationData?.GetClipIdByName(name) ?? -1, frame, playInReverse);

    public void PlayFromFrame(int clipId, int frame, bool playInReverse = false)
    {
        m_ClipId = clipId;
        m_AnimationStartedDelegate?.Invoke(this, clipId);
        Stop();
        if (RequestedClip is not { } clip)
        {
            OnAnimationCompleted();
            return;
        }

        CurrentClip = clip;
        if (!IsUsingCustomBehaviour && IsCurrentBehaviourDifferentThen(clip.WrapMode.ToString()))
            m_CurrentBehaviour = GetBehaviour(clip.WrapMode);
        m_CurrentBehaviour?.Play(frame, playInReverse);
    }

    public void Pause() => m_CurrentBehaviour?.Pause();

    public void Resume() => m_CurrentBehaviour?.Resume();

    public void Stop() => m_CurrentBehaviour?.Stop();

    /// <summary>Jumps to a share of the current clip.</summary>
    public void SetRatio(float ratio)
    {
        if (CurrentClip is not null)
            m_CurrentBehaviour?.ClipTime = Scalar.Clamp01(ratio) * CurrentClip.ClipFrames.Count;
    }

    /// <summary>Has one behaviour play every clip from now on, whatever its wrap mode.</summary>
    public void SetCustomBehaviourForAllAnimations(PimsySpriteAnimationBehaviour behaviour) =>
        (m_CurrentBehaviour, IsUsingCustomBehaviour) = (behaviour, true);

    public void RemoveCustomBehaviour()
    {
        if (IsUsingCustomBehaviour)
            (m_CurrentBehaviour, IsUsingCustomBehaviour) = (null, false);
    }

    public bool IsCurrentBehaviourDifferentThen(string name) => m_CurrentBehaviour?.BehaviourName != name;

    public void ShowFrame(PimsySpriteAnimationFrame frame) =>
        SwitchCollectionAndSprite(frame.SpriteAtlas, frame.SpriteId);

    public void TriggerFrameEvent(int frameIndex)
    {
        if (CurrentClip is { } clip)
            m_AnimationEventDelegate?.Invoke(this, clip, clip.ClipFrames[frameIndex], frameIndex);
    }

    /// <summary>Ends the current clip before the callback runs, so that the callback can start the next.</summary>
    public void OnAnimationCompleted()
    {
        CurrentClip = null;
        m_AnimationCompleteDelegate?.Invoke(this, m_ClipId);
    }

    protected virtual PimsySpriteAnimationBehaviour GetBehaviour(eWrapMode wrapMode) => wrapMode switch
    {
        eWrapMode.ONCE => new PimsySpriteAnimationBehaviourPlayOnce(this),
        eWrapMode.PING_PONG => new PimsySpriteAnimationBehaviourPingPong(this, looping: true),
        eWrapMode.PING_PONG_ONCE => new PimsySpriteAnimationBehaviourPingPong(this, looping: false),
        eWrapMode.SINGLE => new PimsySpriteAnimationBehaviourSingleFrame(this),
        _ => new PimsySpriteAnimationBehaviourPlayLoop(this),
    };

    protected override void OnStart()
    {
        if (PlayAutomaticallyOnStart)
            Play(m_ClipId, PlayReverseOnStart);
    }

    protected override void OnFrame() => m_CurrentBehaviour?.Update();
}
