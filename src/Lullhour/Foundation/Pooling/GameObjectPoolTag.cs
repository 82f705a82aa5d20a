namespace PimsyStudios.Patterns.Pooling;

/// <summary>Lets any code give a pooled object back without knowing its pool.</summary>
internal sealed class GameObjectPoolTag : Component
{
    public GameObjectPool? Pool { get; set; }

    /// <summary>Gives this object back, if its pool is still there.</summary>
    public void Release()
    {
        if (Pool is { IsDestroyed: false })
            Pool.Release(Object);
    }
}
