using PimsyStudios.Patterns.Pooling;

namespace Lullhour.Tools;

/// <summary>Lets a developer's buttons exercise an object pool, whose copies it scatters about.</summary>
internal sealed class GameObjectPoolTest : Component
{
    private const int HANDFUL = 5;
    private const float SPREAD = 1000;

    public Template? m_Prefab;
    public string m_PoolName = "TestPool";
    public int m_TemporalFillCount = 50;
    public float m_TemporalFillInterval = 0.5f;

    private readonly Stack<SceneObject> m_Instances = [];

    public GameObjectPool Pool { get; } = new();

    public void Clear() => Pool.Clear();

    public void FillFive() => Pool.Fill(HANDFUL);

    public void Get() => m_Instances.Push(Pool.Get());

    public void GetFive() => Array.ForEach(Pool.Get(HANDFUL), m_Instances.Push);

    public void Release()
    {
        if (m_Instances.TryPop(out var last))
            Pool.Release(last);
    }

    /// <summary>Despite its name, gives back every copy that is out.</summary>
    public void ReturnFive()
    {
        Pool.Release(m_Instances);
        m_Instances.Clear();
    }

    public void TemporalFill() => Pool.TemporalFill(m_TemporalFillCount, m_TemporalFillInterval);

    /// <summary>Hands the pool the name and the template again, after they were changed here.</summary>
    public void OnValidate() => (Pool.ContainerName, Pool.Prefab) = (m_PoolName, m_Prefab);

    protected override void OnCreate()
    {
        Object.Add(Pool);
        Pool.ActionOnGet += copy =>
            copy.Transform.LocalPosition = new Vector3(Chance.Value, Chance.Value, Chance.Value) * SPREAD;
        Pool.ActionOnGet += copy => copy.Transform.LocalScale = new Vector3(Chance.Range(0.5f, 2));
        Pool.ActionOnRelease += copy =>
            (copy.Transform.LocalPosition, copy.Transform.LocalRotation, copy.Transform.LocalScale) =
                (default, Quaternion.Identity, Vector3.One);
        OnValidate();
        TemporalFill();
    }
}
