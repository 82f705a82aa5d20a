namespace PimsyStudios.Math;

/// <summary>Points on Bezier curves; <c>t</c> is not clamped.</summary>
internal static class Bezier
{
    public static Vector3 Cubic(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }

    public static Vector2 Cubic(float t, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3) =>
        Cubic(t, new Vector3(p0, 0), new(p1, 0), new(p2, 0), new(p3, 0)).AsVector2();

    public static Vector3 Quadratic(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var u = 1 - t;
        return u * u * p0 + 2 * u * t * p1 + t * t * p2;
    }

    public static Vector2 Quadratic(float t, Vector2 p0, Vector2 p1, Vector2 p2) =>
        Quadratic(t, new Vector3(p0, 0), new(p1, 0), new(p2, 0)).AsVector2();
}
