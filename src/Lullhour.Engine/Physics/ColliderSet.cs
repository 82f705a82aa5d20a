namespace Lullhour.Engine.Physics;

/// <summary>The enabled colliders.</summary>
public sealed class ColliderSet
{
    private readonly List<Collider> m_Enabled = [];

    /// <summary>Everything on the given layers that a ray from a world point meets along +z, in no order.</summary>
    public List<(Collider Collider, float Distance)> Raycast(Vector3 origin, int layerMask = Layers.Everything)
    {
        List<(Collider, float)> hits = [];
        foreach (var collider in m_Enabled)
        {
            if (Layers.Holds(layerMask, collider.Object.Layer) && collider.Raycast(origin) is { } distance)
                hits.Add((collider, distance));
        }

        return hits;
    }

    internal void Add(Collider collider) => m_Enabled.Add(collider);

    internal void Remove(Collider collider) => m_Enabled.Remove(collider);
}
