/*
 * Opens and closes by tweening its preferred size between the closed and opened measures. Open
 * shows m_ToggleObjects, measures through UpdateConstraints and then plays the tween; Close plays
 * the reverse and hides them only at its end. IsOpen and IsClosed judge by the preferred height,
 * not by a stored state. A layout pass that finds the element closed and at rest also runs the
 * closing work, from OnLateFrame, so Closed can fire without a call to Close.
 */
using Lullhour.Native;

namespace PimsyStudios.PimsyUI;

/// <summary>A layout element that opens and closes by animating the size it asks for.</summary>
internal sealed class PUIExpandableLayoutElement : PUILayoutElement
{
    private const int RAM_THRESHOLD_FOR_ANIMATIONS = 1024;
    private const float UNSET = -1;

    public bool m_MatchContentWidth;
    public bool m_MatchContentHeight;
    public Ease m_CloseEaseType = Ease.InQuad;
    public float m_CloseDuration = 0.25f;
    public float m_ClosedHeight;
    public float m_ClosedWidth = 300;
    public Ease m_OpenEaseType = Ease.OutQuad;
    public float m_OpenDuration = 0.25f;
    public float m_OpenedWidth = 300;
    public float m_OpenedHeight = 300;

    /// <summary>Shown from the start of an opening to the end of a closing.</summary>
    public List<SceneObject> m_ToggleObjects = [];

    private CanvasElementEvents? m_CanvasElementEvents;
    private bool m_WasLayoutRebuilt;
    private Tween? m_Animation;

    public event Action? OpenStarted;

    public event Action? Opened;

    public event Action? Closed;

    /// <summary>
    /// Exact comparison works because float.Lerp gives back its end value unchanged at a ratio of
    /// 1. An opened height of 0 does not count as open.
    /// </summary>
    public bool IsOpen() => PreferredHeight > 0 && PreferredHeight == m_OpenedHeight;

    public bool IsClosed() => PreferredHeight == UNSET || PreferredHeight == m_ClosedHeight;

    public void Open()
    {
        OpenStarted?.Invoke();
        // Must come before the measuring, which skips inactive parts.
        m_ToggleObjects.ForEach(part => part.SetActive(true));
        UpdateConstraints();
        Animate(new Tween(m_OpenDuration, Resize) { Ease = m_OpenEaseType, Completed = () => Opened?.Invoke() });
    }

    public void Close() =>
        Animate(new Tween(m_CloseDuration, t => Resize(1 - t)) { Ease = m_CloseEaseType, Completed = OnCloseComplete });

    /// <summary>Measures the content again, where the open size is to follow it.</summary>
    public void UpdateConstraints()
    {
        // Read before the height is cleared, since IsOpen depends on it.
        var wasOpen = IsOpen();
        PreferredHeight = UNSET;
        if (m_MatchContentWidth || m_MatchContentHeight)
            Canvases.Layout.Rebuild(Object);

        // The floor of 0 keeps negative sizes, such as UNSET, out of what Resize blends.
        m_OpenedWidth = MathF.Max(m_MatchContentWidth ? LargestPreferred(Axis.Horizontal) : m_OpenedWidth, 0);
        m_OpenedHeight = MathF.Max(m_MatchContentHeight ? LargestPreferred(Axis.Vertical) : m_OpenedHeight, 0);
        (m_ClosedWidth, m_ClosedHeight) = (MathF.Max(m_ClosedWidth, 0), MathF.Max(m_ClosedHeight, 0));
        // An open element takes its new size at once, without a tween; any other is left at UNSET,
        // which counts as closed.
        if (wasOpen)
            Resize(1);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Looked up only here. If there is none, OnCloseComplete runs only at the end of a closing
        // tween.
        m_CanvasElementEvents = Object.Get<CanvasElementEvents>();
        if (NativeSide.Current.Device.MemoryMegabytes < RAM_THRESHOLD_FOR_ANIMATIONS)
            m_OpenDuration = m_CloseDuration = 0;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_CanvasElementEvents?.LayoutCompleted += OnLayoutCompleted;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_CanvasElementEvents?.LayoutCompleted -= OnLayoutCompleted;
    }

    protected override void OnLateFrame()
    {
        // UpdateConstraints leaves the height at UNSET as an opening begins, so without the check
        // on the tween a pass could hide the parts just shown.
        if (m_WasLayoutRebuilt && IsClosed() && m_Animation is not { IsDone: false })
            OnCloseComplete();
        m_WasLayoutRebuilt = false;
    }

    private void OnLayoutCompleted() => m_WasLayoutRebuilt = true;

    /// <summary>
    /// The largest single wish, not the sum: parts asking for 80, 120 and 200 give 200.
    /// </summary>
    private float LargestPreferred(Axis axis) => Object.SelfAndDescendants(includeInactive: false)
        .Select(part => part.Transform).OfType<RectTransform>().Max(rect => Layout.Measure(rect, axis).Preferred);

    private void Animate(Tween animation)
    {
        // Keeps an opening and a closing from both driving Resize.
        m_Animation?.Stop();
        m_Animation = Tweens.Play(Object, animation);
    }

    private void Resize(float ratio)
    {
        PreferredHeight = float.Lerp(m_ClosedHeight, m_OpenedHeight, ratio);
        PreferredWidth = float.Lerp(m_ClosedWidth, m_OpenedWidth, ratio);
    }

    private void OnCloseComplete()
    {
        // This runs after every pass that finds the element closed, so it must leave the keyboard elsewhere alone.
        if (Canvases.Selected?.IsWithin(Object) == true)
            PUIEventSystem.Select(null);
        m_ToggleObjects.ForEach(part => part.SetActive(false));
        Closed?.Invoke();
    }
}
