namespace Lullhour.Engine.Physics;

/// <summary>The triangles of a mesh, which can be hit from either side.</summary>
public sealed class MeshCollider : Collider
{
    public Mesh? Mesh { get; set; }

    protected override Bounds LocalBounds => Mesh?.Bounds ?? default;

    protected override float? Intersect(Vector3 origin, Vector3 direction) =>
        Mesh is { Vertices: var vertices }
            ? Mesh.Triangles.Chunk(3).Min(t => Hit(origin, direction, vertices[t[0]], vertices[t[1]], vertices[t[2]]))
            : null;

    // Möller and Trumbore's test. A ray parallel to the triangle divides by 0, and then fails every comparison.
    private static float? Hit(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c)
    {
        var (p, q) = (Vector3.Cross(direction, c - a), Vector3.Cross(origin - a, b - a));
        var determinant = Vector3.Dot(b - a, p);
        var (u, v) = (Vector3.Dot(origin - a, p) / determinant, Vector3.Dot(direction, q) / determinant);
        var distance = Vector3.Dot(c - a, q) / determinant;
        return u >= 0 && v >= 0 && u + v <= 1 && distance >= 0 ? distance : null;
    }
}
