namespace Lullhour.Touch;

/// <summary>
/// The base of the touch widgets: a subject that can be made inactive and carries keys for its owner.
/// </summary>
internal abstract class BaseTouchable : Subject
{
    private bool m_IsActive = true;
    private bool m_activeStateOverride;
    private int m_objKey = -1;
    private int m_groupKey = -1;

    public enum BaseTouchableState
    {
        isActive,
        isDeactive,
    }

    /// <summary>Whether the widget's last step was a press or the end of one.</summary>
    public BaseTouchableState m_State { get; protected set; }

    /// <summary>Held by a widget for as long as it is pressed.</summary>
    public bool IsTouchLocked { get; set; }

    public int GetObjKey() => m_objKey;

    public void SetObjKey(int key) => m_objKey = key;

    public int GetGroupKey() => m_groupKey;

    public void SetGroupKey(int key) => m_groupKey = key;

    /// <summary>An inactive widget refuses presses.</summary>
    public bool IsActive() => m_IsActive;

    /// <summary>Has no effect while the override is set.</summary>
    public void SetActive(bool isActive)
    {
        if (!m_activeStateOverride)
            m_IsActive = isActive;
    }

    public bool IsActiveStateOverride() => m_activeStateOverride;

    public void SetActiveStateOverride(bool isOverridden) => m_activeStateOverride = isOverridden;
}
