namespace Lullhour.Engine.Physics;

/// <summary>A shape that rays can hit for as long as it is enabled.</summary>
public abstract class Collider : Component
{
    /// <summary>The box around the shape in the world, whether or not the collider is enabled.</summary>
    public Bounds Bounds => LocalBounds.Transformed(Transform.LocalToWorld);

    protected abstract Bounds LocalBounds { get; }

    /// <summary>
    /// How far a ray from a world point travels along +z before it meets the shape; none if it never does.
    /// </summary>
    public float? Raycast(Vector3 origin) => Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal)
        ? Intersect(Vector3.Transform(origin, toLocal), Vector3.TransformNormal(Vector3.UnitZ, toLocal))
        : null;

    protected internal override void OnEnable() => Colliders.Add(this);

    protected internal override void OnDisable() => Colliders.Remove(this);

    /// <summary>The same question in the object's own space, answered in lengths of the direction.</summary>
    protected abstract float? Intersect(Vector3 origin, Vector3 direction);
}
