using PimsyStudios.Patterns.Pooling.Generic;

namespace PimsyStudios.Patterns.Pooling;

/// <summary>Pools scene objects: the inactive ones wait under a container, a taken one is active at the root.</summary>
internal class GameObjectPool : Component
{
    /// <summary>What a copy's name may carry after its template's; an instance bears the template's name alone.</summary>
    public const string CLONE_TAG = "(Clone)";

    private readonly Pool<SceneObject> m_Pool;
    private readonly Timer m_TemporalFillTimer = new();
    private SceneObject? m_Container;
    private int m_TemporalFillTargetCount;

    public GameObjectPool() => m_Pool = new Pool<SceneObject>(CreateInstance, Adopt!, TakeOut!, PutAway!);

    public event Action<SceneObject>? ActionOnCreate;

    public event Action<SceneObject>? ActionOnGet;

    public event Action<SceneObject>? ActionOnRelease;

    /// <summary>What the instances are made from; without it they are empty objects.</summary>
    public Template? Prefab { get; set; }

    /// <summary>The name of the container, which exists once the pool has been created on the stage.</summary>
    public string? ContainerName
    {
        get => m_Container?.Name;
        set => m_Container?.Name = value ?? m_Container.Name;
    }

    public int CountAll => m_Pool.CountAll;

    public int CountActive => m_Pool.CountActive;

    public int CountInactive => m_Pool.CountInactive;

    /// <summary>Makes one more inactive instance.</summary>
    public void Create() => m_Pool.Create();

    /// <summary>Makes sure that at least so many instances are inactive.</summary>
    public void Fill(int count) => m_Pool.Fill(count);

    /// <summary>Makes one instance every interval, and at least one, until there have been so many in all.</summary>
    public void TemporalFill(int count, float interval)
    {
        m_TemporalFillTargetCount = int.Max(m_TemporalFillTargetCount, count);
        m_TemporalFillTimer.m_OnDone = OnFillInterval;
        m_TemporalFillTimer.Start(interval);
    }

    public SceneObject Get() => m_Pool.Get()!;

    public SceneObject[] Get(int count) => m_Pool.Get(count);

    /// <summary>Gives an instance back, unless it has been destroyed.</summary>
    public void Release(SceneObject? element)
    {
        if (element is { IsDestroyed: false })
            m_Pool.Release(element);
    }

    // A copy, because releasing changes the list of children that a caller may have passed.
    public void Release(IEnumerable<SceneObject?> elements) => elements.ToList().ForEach(Release);

    /// <summary>Destroys every inactive instance.</summary>
    public void Clear()
    {
        while (CountInactive > 0)
            Get().Destroy();
    }

    protected override void OnCreate()
    {
        m_Container = CreateEmpty(nameof(GameObjectPool));
        m_Container.SetParent(Object);
    }

    protected override void OnFrame() => m_TemporalFillTimer.Update();

    private SceneObject CreateEmpty(string name) =>
        Transform is RectTransform ? SceneObject.Rect(name) : new SceneObject(name);

    private SceneObject CreateInstance()
    {
        var instance = Prefab?.Build() ?? CreateEmpty(nameof(SceneObject));
        instance.Name = instance.Name.Replace(CLONE_TAG, "");
        instance.Transform.Position = Vector3.Zero;
        instance.Transform.Rotation = Quaternion.Identity;
        return Stage.Add(instance);
    }

    private void Adopt(SceneObject instance)
    {
        instance.Add(new GameObjectPoolTag { Pool = this });
        Hide(instance);
        ActionOnCreate.SafeInvoke(instance);
    }

    private void TakeOut(SceneObject instance)
    {
        instance.SetActive(true).SetParent(null);
        ActionOnGet.SafeInvoke(instance);
    }

    private void PutAway(SceneObject instance)
    {
        Hide(instance);
        ActionOnRelease.SafeInvoke(instance);
    }

    private void Hide(SceneObject instance)
    {
        instance.SetActive(false);
        if (m_Container is { IsDestroyed: false })
            instance.SetParent(m_Container);
    }

    private void OnFillInterval()
    {
        Create();
        if (CountAll < m_TemporalFillTargetCount)
            m_TemporalFillTimer.Restart();
    }
}
