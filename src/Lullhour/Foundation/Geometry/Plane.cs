/*
 * Drops the coordinate that the plane lacks, keeping the others in x, y, z order; an undefined
 * plane gives zero.
 */
namespace PimsyStudios.Math;

/// <summary>Flattens points onto an axis plane.</summary>
internal static class Plane
{
    public static Vector2 ToVector2(Vector3 vertice, PlaneType planeType) => planeType switch
    {
        PlaneType.XY => new(vertice.X, vertice.Y),
        PlaneType.YZ => new(vertice.Y, vertice.Z),
        PlaneType.XZ => new(vertice.X, vertice.Z),
        _ => Vector2.Zero,
    };
}
