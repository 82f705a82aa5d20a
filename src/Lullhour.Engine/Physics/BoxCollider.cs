namespace Lullhour.Engine.Physics;

/// <summary>A box in its object's own space; one of no depth can still be hit.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    protected override Bounds LocalBounds => new(Center, Vector3.Abs(Size));

    protected override float? Intersect(Vector3 origin, Vector3 direction)
    {
        var (min, max) = (LocalBounds.Min - origin, LocalBounds.Max - origin);
        var (enter, leave) = (0f, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            if (direction[axis] == 0)
            {
                if (min[axis] > 0 || max[axis] < 0)
                    return null;
                continue;
            }

            var (first, second) = (min[axis] / direction[axis], max[axis] / direction[axis]);
            enter = MathF.Max(enter, MathF.Min(first, second));
            leave = MathF.Min(leave, MathF.Max(first, second));
        }

        return enter <= leave ? enter : null;
    }
}
