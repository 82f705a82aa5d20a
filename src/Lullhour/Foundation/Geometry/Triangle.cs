namespace PimsyStudios.Math;

/// <summary>Questions about a triangle in the plane.</summary>
internal static class Triangle
{
    /// <summary>Whether a point lies inside, or on an edge of, a counter-clockwise triangle.</summary>
    public static bool IsInside(Vector2 a, Vector2 b, Vector2 c, Vector2 p) =>
        Vector2.Cross(c - b, p - b) >= 0 && Vector2.Cross(b - a, p - a) >= 0 && Vector2.Cross(a - c, p - c) >= 0;

    /// <summary>A point of the triangle, each as likely as any other.</summary>
    public static Vector2 GetRandomPoint(Vector2 a, Vector2 b, Vector2 c)
    {
        var (r1, r2) = (Chance.Value, Chance.Value);

        // The two numbers span a parallelogram; its far half folds back onto the triangle.
        if (r1 + r2 >= 1)
            (r1, r2) = (1 - r1, 1 - r2);
        return a + r1 * (b - a) + r2 * (c - a);
    }
}
