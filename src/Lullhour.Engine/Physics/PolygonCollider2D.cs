namespace Lullhour.Engine.Physics;

/// <summary>A flat outline that is hit by any ray through it, even one that starts behind it.</summary>
public sealed class PolygonCollider2D : Collider
{
    /// <summary>The corners in the object's own space.</summary>
    public Vector2[] Points { get; set; } = [];

    protected override Bounds LocalBounds => Bounds.Around(Array.ConvertAll(Points, point => new Vector3(point, 0)));

    protected override float? Intersect(Vector3 origin, Vector3 direction)
    {
        var distance = -origin.Z / direction.Z;
        return Contains((origin + distance * direction).AsVector2()) ? distance : null;
    }

    // A line from an inner point to the far right crosses the outline an odd number of times.
    private bool Contains(Vector2 point)
    {
        var isInside = false;
        for (int from = Points.Length - 1, to = 0; to < Points.Length; from = to++)
        {
            var (a, b) = (Points[from], Points[to]);
            isInside ^= a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
        }

        return isInside;
    }
}
