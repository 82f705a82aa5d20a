namespace Lullhour.Touch;

/// <summary>
/// One object's entry with the <see cref="TouchManager"/>: its terms for fingers, and those it holds.
/// </summary>
internal sealed class TouchHandler
{
    public const Priority DEFAULT_PRIORITY = Priority.Lowest;
    public const Priority HIGHEST_PRIORITY = Priority.Critical;

    /// <summary>Keeps a claimed finger from the handlers behind this one.</summary>
    public bool m_swallowsTouches;

    public bool m_IsEnabled = true;
    public ITouchHandler? m_delegate;

    /// <summary>Accepts a new finger however many are already down.</summary>
    public bool m_HandleMultipleTouch;

    /// <summary>With multi-touch, a new finger cancels those already held.</summary>
    public bool m_CancelPreviousTouches;

    /// <summary>Who is offered a finger first; the earlier name wins.</summary>
    public enum Priority
    {
        Critical,
        Interface1,
        Interface2,
        Interface3,
        Interface4,
        Interface5,
        Interface6,
        High,
        High2,
        Medium,
        Low,
        Low2,
        Lowest,
    }

    public Priority priority { get; set; } = DEFAULT_PRIORITY;

    /// <summary>The fingers held, in claim order, each with the event at which it was claimed.</summary>
    public OrderedDictionary<int, TouchEvent> m_claimedTouches { get; } = [];

    // A finger that lands in the frame in which the only other one lifts still counts as alone.
    private static bool IsSingleTouch => Input.Touches is [] or [_]
        or [{ Phase: TouchPhase.Began }, { Phase: TouchPhase.Ended or TouchPhase.Canceled }]
        or [{ Phase: TouchPhase.Ended or TouchPhase.Canceled }, { Phase: TouchPhase.Began }];

    /// <summary>Offers a new finger and answers whether it is accepted.</summary>
    public bool TouchBegan(TouchEvent touch)
    {
        if (!m_IsEnabled || !(m_HandleMultipleTouch || IsSingleTouch))
            return false;

        if (m_HandleMultipleTouch && m_CancelPreviousTouches)
            CancelPreviousTouches(touch);
        return m_delegate?.FingerBegin(touch) ?? false;
    }

    public void TouchMoved(TouchEvent touch) => m_delegate?.FingerMove(touch);

    public void TouchEnded(TouchEvent touch) => m_delegate?.FingerEnd(touch);

    public void TouchCanceled(TouchEvent touch) => m_delegate?.FingerCancel(touch);

    public void CancelAllTouches() => CancelTouches(exceptFingerId: null);

    /// <summary>Cancels every held finger but the current one, and forgets them all.</summary>
    public void CancelPreviousTouches(TouchEvent current) => CancelTouches(current.fingerId);

    public override string ToString()
    {
        var owner = m_delegate?.Owner;
        return $"[TouchHandler: priority={priority}, owner={owner?.Name ?? "NULL"}, " +
            $"depth={owner?.Transform.Position.Z ?? float.NaN}]";
    }

    private void CancelTouches(int? exceptFingerId)
    {
        // A cancel callback may release other fingers, hence the copy and the second look.
        foreach (var fingerId in m_claimedTouches.Keys.ToArray())
        {
            if (fingerId != exceptFingerId && m_claimedTouches.TryGetValue(fingerId, out var claim))
                TouchCanceled(claim with { phase = TouchPhase.Canceled });
        }

        m_claimedTouches.Clear();
    }
}
