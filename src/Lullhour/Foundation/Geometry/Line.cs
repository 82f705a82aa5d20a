namespace PimsyStudios.Math;

/// <summary>A line through two points of the plane; what does not apply to it is not-a-number.</summary>
internal sealed class Line
{
    private const float SHORTEST_DIRECTION = 0.00001f;

    public Line(Vector2 p1, Vector2 p2)
    {
        (P1, P2) = (p1, p2);
        if (p2.X - p1.X == 0)
        {
            Constant = p1.X;
            return;
        }

        M = (p2.Y - p1.Y) / (p2.X - p1.X);
        B = p1.Y - p1.X * M;
    }

    public Vector2 P1 { get; set; }

    public Vector2 P2 { get; set; }

    /// <summary>The slope.</summary>
    public float M { get; set; } = float.NaN;

    /// <summary>Where the line meets the y axis.</summary>
    public float B { get; set; } = float.NaN;

    /// <summary>The x of a vertical line.</summary>
    public float Constant { get; set; } = float.NaN;

    public bool IsVertical => float.IsNaN(M) && float.IsNaN(B) && !float.IsNaN(Constant);

    private Vector2 Direction => (P2 - P1).Length() < SHORTEST_DIRECTION ? Vector2.Zero : Vector2.Normalize(P2 - P1);

    /// <summary>Whether a point lies in the box that two corners span, edges included.</summary>
    public static bool IsWithinSegment(Vector2 start, Vector2 end, Vector2 p) =>
        Vector2.GreaterThanOrEqualAll(p, Vector2.Min(start, end)) &&
        Vector2.LessThanOrEqualAll(p, Vector2.Max(start, end));

    public static bool IsWithinSegment(Line line, Vector2 p) => IsWithinSegment(line.P1, line.P2, p);

    /// <summary>The foot of the perpendicular from a point onto the line through two others.</summary>
    public static Vector2 GetNormalIntersectOnLine(Vector2 a, Vector2 b, Vector2 p) =>
        a + (b - a) * (Vector2.Dot(p - a, b - a) / Vector2.DistanceSquared(a, b));

    /// <summary>Where two lines cross; not-a-number when they are parallel.</summary>
    public static Vector2 GetIntersection(Line line1, Line line2)
    {
        return (line1.IsVertical, line2.IsVertical) switch
        {
            (false, false) when line1.M != line2.M => PointOn(line2, (line2.B - line1.B) / (line1.M - line2.M)),
            (true, false) => PointOn(line2, line1.Constant),
            (false, true) => PointOn(line1, line2.Constant),
            _ => Vector2.NaN,
        };

        static Vector2 PointOn(Line line, float x) => new(x, line.GetY(x));
    }

    public static Vector2 GetIntersection(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        GetIntersection(new Line(a, b), new Line(c, d));

    /// <summary>The cosine of the angle between two lines.</summary>
    public static float Dot(Line line1, Line line2) => Vector2.Dot(line1.Direction, line2.Direction);

    public float GetY(float x) => IsVertical && x == Constant ? float.PositiveInfinity : M * x + B;

    public float GetX(float y) => IsVertical ? Constant : (y - B) / M;
}
