namespace Lullhour.Touch;

/// <summary>Connects one widget to the <see cref="TouchManager"/> and puts raw fingers into its terms.</summary>
internal abstract class BaseTouchComponent : ITouchHandler, IDisposable
{
    protected readonly TouchHandler m_TouchHandler;

    protected BaseTouchComponent(Component owner, bool swallowsTouches)
    {
        Owner = owner.Object;
        m_TouchHandler = new TouchHandler { m_delegate = this, m_swallowsTouches = swallowsTouches };
    }

    public SceneObject Owner { get; }

    protected bool IsHoldingFinger => m_TouchHandler.m_claimedTouches.Count > 0;

    public TouchHandler getTouchHandler() => m_TouchHandler;

    public void RegisterTouchComponent(TouchHandler.Priority priority = TouchHandler.DEFAULT_PRIORITY)
    {
        m_TouchHandler.priority = priority;
        TouchManager.Instance.AddTouchHandler(m_TouchHandler);
    }

    public void UnregisterTouchComponent()
    {
        if (!TouchManager.IsInstanceNull)
            TouchManager.Instance.RemoveTouchHandler(m_TouchHandler);
    }

    /// <summary>Unregisters for good: the widget hears no more, not even of fingers it still holds.</summary>
    public void Dispose()
    {
        UnregisterTouchComponent();
        m_TouchHandler.m_delegate = null;
    }

    /// <summary>Whether a held finger was over the owner when it last landed or moved.</summary>
    public bool IsFingerOverOwner(int fingerId)
    {
        foreach (var hit in TouchManager.Instance.GetRaycastHitsList(fingerId))
        {
            if (hit.ColliderTransform == Owner.Transform)
                return true;
        }

        return false;
    }

    /// <summary>The held fingers that are over the owner, in claim order.</summary>
    public int[] GetFingersOverOwner() => [.. m_TouchHandler.m_claimedTouches.Keys.Where(IsFingerOverOwner)];

    public abstract bool FingerBegin(TouchEvent touch);

    public virtual void FingerMove(TouchEvent touch) { }

    public virtual void FingerEnd(TouchEvent touch) { }

    public virtual void FingerCancel(TouchEvent touch) { }

    /// <summary>The widget as the interface that this kind of component talks to.</summary>
    protected static T Require<T>(Component owner, string interfaceName) where T : class =>
        owner as T ?? throw new ArgumentException(
            $"The owner must implement the {interfaceName} interface to use this component: {owner}");
}
