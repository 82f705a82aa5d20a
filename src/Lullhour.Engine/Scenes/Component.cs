using System.Collections;

namespace Lullhour.Engine.Scenes;

/// <summary>A piece of behaviour on a scene object, driven by the engine through its hooks.</summary>
public abstract class Component
{
    private SceneObject? m_Object;
    private bool m_IsCreated;
    private bool? m_HasFrameWork;

    /// <summary>The scene object that carries this component.</summary>
    public SceneObject Object
    {
        get => m_Object ?? throw new InvalidOperationException($"{GetType().Name} is on no scene object yet.");
        internal set => m_Object = m_Object is null
            ? value
            : throw new InvalidOperationException($"{GetType().Name} is already on \"{m_Object.Name}\".");
    }

    public Transform Transform => Object.Transform;

    /// <summary>The object's rectangle; only objects made with <see cref="SceneObject.Rect"/> have one.</summary>
    public RectTransform RectTransform => Object.RectTransform;

    /// <summary>The component's own switch; a disabled component gets no start or frame hooks.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SyncEnabled();
        }
    } = true;

    /// <summary>True between the enable hook and the disable hook.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>Whether the stage still holds this component in its list of running ones.</summary>
    internal bool IsListed { get; set; }

    /// <summary>Whether a frame has anything to run here; components that only hold data cost nothing.</summary>
    internal bool NeedsFrames => IsActiveAndEnabled &&
        (!HasStarted || (m_HasFrameWork ??= this is ClipPlayer || IsOverridden(OnFrame) || IsOverridden(OnLateFrame)));

    internal bool IsAwake => m_IsCreated && !IsDestroyed && Object.IsActiveInHierarchy;

    /// <summary>Runs a routine at once up to its first wait, then once a frame while the object stays active.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Current.Coroutines.Start(this, routine);

    public void StopAllCoroutines() => Runtime.Current.Coroutines.StopAll(this);

    /// <summary>Removes this component, but not its object, at the end of the frame.</summary>
    public void Destroy() => Stage.DestroyLater(this);

    /// <summary>Runs once, when the object is first active on the stage, even if the component is disabled.</summary>
    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    /// <summary>Runs once, before the component's first frame hook.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnFrame() { }

    /// <summary>Runs after every frame hook, coroutine and tween of the frame.</summary>
    protected internal virtual void OnLateFrame() { }

    protected internal virtual void OnDisable() { }

    /// <summary>Runs last, and only on a component whose creation hook has run.</summary>
    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnFocus(bool hasFocus) { }

    /// <summary>The app went to the background, or came back from it.</summary>
    protected internal virtual void OnPause(bool isPaused) { }

    protected internal virtual void OnQuit() { }

    /// <summary>The size or pivot of the object's rectangle changed.</summary>
    protected internal virtual void OnRectChanged() { }

    /// <summary>The object, or one above it, was given another parent.</summary>
    protected internal virtual void OnParentChanged() { }

    /// <summary>A child was added, removed, moved among its siblings, shown or hidden.</summary>
    protected internal virtual void OnChildrenChanged() { }

    /// <summary>
    /// Stores a value that affects what is seen, has the screen redrawn, and says whether it changed.
    /// </summary>
    protected bool Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;

        stored = value;
        m_Object?.Invalidate();
        return true;
    }

    /// <summary>Runs a hook; a failure is logged so that one component cannot stop the frame.</summary>
    internal void Call(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    internal void EnsureCreated()
    {
        if (m_IsCreated || IsDestroyed || !Object.IsActiveInHierarchy)
            return;

        m_IsCreated = true;
        Call(static component => component.OnCreate());
    }

    internal void SyncEnabled() => SetRunning(IsAwake && Enabled);

    internal void Disable() => SetRunning(false);

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        Disable();
        IsDestroyed = true;
        if (m_IsCreated)
            Call(static component => component.OnDestroy());
    }

    private static bool IsOverridden(Action hook) => hook.Method.DeclaringType != typeof(Component);

    private void SetRunning(bool isRunning)
    {
        if (isRunning == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = isRunning;
        if (isRunning)
        {
            Stage.Enlist(this);
            Call(static component => component.OnEnable());
        }
        else
        {
            Call(static component => component.OnDisable());
        }
    }
}
