namespace Lullhour.Touch;

/// <summary>
/// Reads the fingers, or the mouse, once a frame and offers them to the world-space widgets under them.
/// </summary>
internal sealed class TouchManager : SingletonComponent<TouchManager>
{
    private const string DEPIMSY_TAG = "TOUCHMANAGER";
    private const int MOUSE_FINGER_ID = 0;

    private readonly List<TouchHandler> m_TouchHandlers = [];
    private readonly Dictionary<SceneObject, TouchHandler> m_OwnerTouchHandlerMap = [];
    private readonly List<TouchHandler> m_ActiveTouchHandlers = [];
    private readonly List<TouchHandler> m_ActiveTouchHandlersToRemove = [];
    private readonly HashSet<TouchHandler> m_AllowedTouchHandlers = [];
    private readonly Dictionary<int, List<sTouchHit>> m_PreviousTouchHits = [];
    private readonly List<Camera> m_Cameras = [];
    private Vector2 m_PreviousMousePosition;
    private double m_PreviousTouchTimestamp;

    /// <summary>
    /// Raised for every finger that lands, before any handler sees it and whether or not it hits one.
    /// </summary>
    public event Action<TouchEvent>? OnTouchBegan;

    public event Action<TouchEvent>? OnTouchMoved;

    public event Action<TouchEvent>? OnTouchEnded;

    /// <summary>Switching this off cancels every held finger, and nothing is read until it is on again.</summary>
    public bool IsHandlingTouches
    {
        get;
        set
        {
            if (field && !value)
                CancelAllTouches();
            field = value;
        }
    } = true;

    /// <summary>The most fingers read in a frame.</summary>
    public int MaxTouchesCount { get; set; } = 5;

    public void SetIsHandlingTouches(bool isHandling) => IsHandlingTouches = isHandling;

    /// <summary>Registers a handler under its owner; an object can have only one.</summary>
    public void AddTouchHandler(TouchHandler handler)
    {
        var owner = handler.m_delegate?.Owner ?? throw new ArgumentException("The handler has no owner.");
        if (!m_TouchHandlers.Contains(handler) && m_OwnerTouchHandlerMap.TryAdd(owner, handler))
            m_TouchHandlers.Add(handler);
        else
            Depimsy.LogWarning(DEPIMSY_TAG, $"\"{owner.Name}\" already has a touch handler.");
    }

    /// <summary>
    /// Unregisters a handler; during a frame's pass it still hears of its fingers until the pass ends.
    /// </summary>
    public void RemoveTouchHandler(TouchHandler handler)
    {
        m_TouchHandlers.Remove(handler);
        m_AllowedTouchHandlers.Remove(handler);
        if (handler.m_delegate is { Owner: var owner } && m_OwnerTouchHandlerMap.GetValueOrDefault(owner) == handler)
            m_OwnerTouchHandlerMap.Remove(owner);
        if (m_ActiveTouchHandlers.Contains(handler))
            m_ActiveTouchHandlersToRemove.Add(handler);
    }

    public void AddCamera(Camera camera)
    {
        if (!HasCamera(camera))
            m_Cameras.Add(camera);
    }

    public void RemoveCamera(Camera camera) => m_Cameras.Remove(camera);

    public bool HasCamera(Camera camera) => m_Cameras.Contains(camera);

    public void CancelAllTouches()
    {
        foreach (var handler in m_TouchHandlers.ToArray())
            handler.CancelAllTouches();
    }

    /// <summary>While any handler is on the allow-list, no other may claim a new finger.</summary>
    public void AddToAllowableTouches(params IEnumerable<TouchHandler> handlers) =>
        m_AllowedTouchHandlers.UnionWith(handlers);

    public void RemoveFromAllowableTouches(params IEnumerable<TouchHandler> handlers) =>
        m_AllowedTouchHandlers.ExceptWith(handlers);

    public void ClearAllowableTouches() => m_AllowedTouchHandlers.Clear();

    /// <summary>What was under a finger when it last landed or moved, in the order in which it is offered.</summary>
    public List<sTouchHit> GetRaycastHitsList(int fingerId) => m_PreviousTouchHits[fingerId];

    public override void Clear()
    {
        base.Clear();
        m_TouchHandlers.Clear();
        m_ActiveTouchHandlers.Clear();
        m_ActiveTouchHandlersToRemove.Clear();
    }

    protected override void Initialize()
    {
        base.Initialize();
        if (m_Cameras.Count == 0 && Screen.MainCamera is { } camera)
            AddCamera(camera);
    }

    protected override void OnFrame()
    {
        if (!IsHandlingTouches)
            return;

        DropUnregisteredHandlers();
        var fingers = Input.Touches;
        if (fingers.Count == 0)
            Handle(ReadMouse());
        for (var i = 0; i < fingers.Count && i < MaxTouchesCount && IsHandlingTouches; i++)
        {
            var (id, position, delta, phase, tapCount) = fingers[i];
            Handle(new TouchEvent(id, position, delta, Time.UnscaledDelta, tapCount, phase));
        }

        DropUnregisteredHandlers();
    }

    private TouchEvent ReadMouse()
    {
        var (position, delta) = (Input.PointerPosition, Input.PointerPosition - m_PreviousMousePosition);
        var phase = Input switch
        {
            { WasPointerPressed: true } => TouchPhase.Began,
            { WasPointerReleased: true } => TouchPhase.Ended,
            { IsPointerHeld: false } => TouchPhase.Canceled,
            _ => delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved,
        };
        var elapsed = (float)(Time.UnscaledElapsed - m_PreviousTouchTimestamp);
        (m_PreviousMousePosition, m_PreviousTouchTimestamp) = (position, Time.UnscaledElapsed);
        return new TouchEvent(MOUSE_FINGER_ID, position, delta, elapsed, tapCount: 1, phase);
    }

    private void Handle(TouchEvent touch)
    {
        switch (touch.phase)
        {
            case TouchPhase.Began when IsInsideAnyCamera(touch.position):
                OnTouchBegan?.Invoke(touch);
                Offer(touch);
                break;
            case TouchPhase.Began:
                Deliver(touch with { phase = TouchPhase.Canceled });
                break;
            case TouchPhase.Moved:
                OnTouchMoved?.Invoke(touch);
                Deliver(touch);
                break;
            case TouchPhase.Ended:
                OnTouchEnded?.Invoke(touch);
                Deliver(touch);
                break;
            case TouchPhase.Canceled:
                Deliver(touch);
                break;
        }
    }

    /// <summary>Offers a new finger to the handlers under it, until one that swallows accepts it.</summary>
    private void Offer(TouchEvent touch)
    {
        foreach (var hit in HitTest(touch))
        {
            if (!m_OwnerTouchHandlerMap.TryGetValue(hit.ColliderTransform.Object, out var handler) ||
                (m_AllowedTouchHandlers.Count > 0 && !m_AllowedTouchHandlers.Contains(handler)) ||
                handler.m_claimedTouches.ContainsKey(touch.fingerId) ||
                !handler.TouchBegan(touch))
                continue;

            handler.m_claimedTouches[touch.fingerId] = touch;
            if (!m_ActiveTouchHandlers.Contains(handler))
                m_ActiveTouchHandlers.Add(handler);
            if (handler.m_swallowsTouches)
                return;
        }
    }

    /// <summary>Hands a later event to the handlers that hold its finger, the last to become active first.</summary>
    private void Deliver(TouchEvent touch)
    {
        for (var i = m_ActiveTouchHandlers.Count - 1; i >= 0; i--)
        {
            var handler = m_ActiveTouchHandlers[i];
            if (!handler.m_claimedTouches.ContainsKey(touch.fingerId))
                continue;

            if (touch.phase == TouchPhase.Moved)
            {
                // Tested anew for each handler, because the one before it may have moved things.
                HitTest(touch);
                handler.TouchMoved(touch);
                continue;
            }

            // The claim outlasts the callback, which is how a handler knows the finger that is lifting.
            if (touch.phase == TouchPhase.Ended)
                handler.TouchEnded(touch);
            else
                handler.TouchCanceled(touch);
            handler.m_claimedTouches.Remove(touch.fingerId);
            if (handler.m_claimedTouches.Count == 0)
                m_ActiveTouchHandlers.RemoveAt(i);
        }
    }

    private List<sTouchHit> HitTest(TouchEvent touch)
    {
        List<sTouchHit> hits = [];
        foreach (var camera in m_Cameras)
        {
            if (camera is not { IsDestroyed: false, Object.IsActiveInHierarchy: true })
                continue;

            foreach (var (collider, distance) in Raycast(camera, touch.position))
            {
                if (m_OwnerTouchHandlerMap.TryGetValue(collider.Object, out var handler))
                    hits.Add(new sTouchHit(collider.Transform, distance, touch.fingerId, handler.priority));
            }
        }

        hits.Sort();
        return m_PreviousTouchHits[touch.fingerId] = hits;
    }

    private static IEnumerable<(Collider Collider, float Distance)> Raycast(Camera camera, Vector2 position)
    {
        if (camera.TargetTexture is null)
            return Colliders.Raycast(camera.ScreenToWorld(position), camera.CullingMask);

        // The texture is taken to be shown over the whole screen.
        var offset = (position - Screen.Size / 2) / Screen.Height * 2 * camera.OrthographicSize;
        return Colliders.Raycast(camera.Transform.ToWorld(new Vector3(offset, 0)))
            .Where(hit => hit.Collider is not PolygonCollider2D);
    }

    private bool IsInsideAnyCamera(Vector2 position) =>
        m_Cameras.Exists(camera => !camera.IsDestroyed && camera.ScreenRect.Contains(position));

    private void DropUnregisteredHandlers()
    {
        foreach (var handler in m_ActiveTouchHandlersToRemove)
        {
            m_ActiveTouchHandlers.Remove(handler);
            handler.m_claimedTouches.Clear();
        }

        m_ActiveTouchHandlersToRemove.Clear();
    }
}
