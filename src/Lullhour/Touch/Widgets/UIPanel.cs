using Lullhour.Audio;

namespace Lullhour.Touch;

/// <summary>A panel that slides between a shown and a hidden position.</summary>
internal class UIPanel : Observer
{
    // The names of two fields, for tools that edit panels.
    public const string HIDDEN_AT_START = nameof(m_HiddenAtStart);
    public const string HIDE_ON_START = nameof(m_HideOnStart);

    /// <summary>The way from the shown position to the hidden one.</summary>
    public Vector3 m_HiddenPositionDiff;

    public float m_AnimationDuration = 0.3f;
    public InterpolationAnimation.EaseInOutType m_EaseType = InterpolationAnimation.EaseInOutType.Quad;
    public bool m_IsLocal = true;

    /// <summary>The panel is built in its shown position and jumps out of sight.</summary>
    public bool m_HideOnStart;

    /// <summary>The panel is built in its hidden position.</summary>
    public bool m_HiddenAtStart;

    public AudioClip? m_SFXShow;
    public AudioClip? m_SFXHide;

    private Vector3 m_DisplayedPosition;
    private InterpolationAnimation? m_CurrentAnimation;
    private bool m_IsInitialized;

    /// <summary>Changes when a move starts, not when it ends.</summary>
    public bool IsHidden { get; private set; }

    /// <summary>
    /// Told <see cref="IsHidden"/> when a move ends, or is interrupted by one that has already changed it.
    /// </summary>
    public Action<bool>? PanelAnimationComplete { get; set; }

    private Vector3 Position
    {
        get => m_IsLocal ? Transform.LocalPosition : Transform.Position;
        set => _ = m_IsLocal ? Transform.LocalPosition = value : Transform.Position = value;
    }

    public void Toggle(bool display)
    {
        if (display)
            Show();
        else
            Hide();
    }

    public virtual void Show(bool playSFX = true, bool canPause = true, bool useUnscaledTime = false) =>
        Slide(isHidden: false, m_AnimationDuration, playSFX ? m_SFXShow : null, canPause, useUnscaledTime);

    public virtual void Hide(bool playSFX = true, bool canPause = true, bool useUnscaledTime = false) =>
        Hide(m_AnimationDuration, playSFX, canPause, useUnscaledTime);

    /// <summary>With a duration of 0 the panel jumps, and no completion is reported.</summary>
    public virtual void Hide(float duration, bool playSFX = true, bool canPause = true, bool useUnscaledTime = false) =>
        Slide(isHidden: true, duration, playSFX ? m_SFXHide : null, canPause, useUnscaledTime);

    public virtual void HideImmediate(bool stopAnimation = true)
    {
        Initialize();
        if (stopAnimation)
            StopMoving();
        Position = m_DisplayedPosition + m_HiddenPositionDiff;
        IsHidden = true;
    }

    public virtual void Initialize()
    {
        if (m_IsInitialized)
            return;

        m_IsInitialized = true;
        IsHidden = m_HiddenAtStart;
        m_DisplayedPosition = m_HiddenAtStart ? Position - m_HiddenPositionDiff : Position;
        if (m_HideOnStart && !m_HiddenAtStart)
            Hide(0, playSFX: false);
    }

    protected virtual void InterpolationCompleteDelegate(SceneObject animatedObject)
    {
        m_CurrentAnimation = null;
        PanelAnimationComplete?.Invoke(IsHidden);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Initialize();
    }

    private void Slide(bool isHidden, float duration, AudioClip? sound, bool canPause, bool useUnscaledTime)
    {
        Initialize();
        if (sound is not null)
            AudioManager.Instance?.PlaySFX(sound);
        IsHidden = isHidden;
        StopMoving();

        var target = isHidden ? m_DisplayedPosition + m_HiddenPositionDiff : m_DisplayedPosition;
        if (duration <= 0)
        {
            Position = target;
            return;
        }

        var angles = m_IsLocal ? Transform.LocalAngles : Transform.Rotation.ToAngles();
        m_CurrentAnimation = InterpolationAnimation.InterpolateObject(
            Object, target, angles, Transform.LocalScale, duration, m_EaseType, InterpolationCompleteDelegate,
            canPause, useUnscaledTime);
        m_CurrentAnimation.IsLocal = m_IsLocal;
        m_CurrentAnimation.StartAnimation();
    }

    private void StopMoving()
    {
        var running = m_CurrentAnimation;
        m_CurrentAnimation = null;
        running?.StopAnimation(callCompleteDelegate: true);
    }
}
