using PimsyStudios.Math;

namespace Lullhour.Foundation;

internal partial class BezierPath
{
    private const float END_TOLERANCE = 1e-5f;

    /// <summary>The fine polyline by which lengths are measured and even spacings found.</summary>
    protected virtual List<Vector3> GeneratePointsForPerDistance(List<Vector3> points) =>
    [
        .. from segment in SegmentsOf(points)
           from step in Enumerable.Range(0, m_Precision)
           select Evaluate(points, segment, (float)step / m_Precision),
        .. points.TakeLast(1),
    ];

    /// <summary>The index of each segment's first control point.</summary>
    private static IEnumerable<int> SegmentsOf(List<Vector3> points)
    {
        for (var first = 0; first + BEZIER_INCREMENT < points.Count; first += BEZIER_INCREMENT)
            yield return first;
    }

    private static Vector3 Evaluate(List<Vector3> points, int segment, float t) =>
        Bezier.Cubic(t, points[segment], points[segment + 1], points[segment + 2], points[segment + 3]);

    /// <summary>
    /// The length of the fine polyline along the segments that lie wholly between two control points.
    /// </summary>
    public float GetSegmentLength(int startIndex, int endIndex)
    {
        var length = 0f;
        for (var segment = startIndex; segment + BEZIER_INCREMENT <= endIndex; segment += BEZIER_INCREMENT)
        {
            var previous = Points[segment];
            for (var step = 1; step <= m_Precision; step++)
            {
                var next = Evaluate(Points, segment, (float)step / m_Precision);
                length += Vector3.Distance(previous, next);
                previous = next;
            }
        }

        return length;
    }

    private float MeasureLength() => GetSegmentLength(0, Points.Count - 1);

    /// <summary>The path points between the two ends.</summary>
    private IEnumerable<Sample> EmitPoints()
    {
        if (m_CurveDefinition == eCurveDefinition.SEGMENT)
            m_PointDistance = MeasureLength() / m_SegmentCount;

        return m_CurveDefinition switch
        {
            eCurveDefinition.LEGACY => EmitByParameter(),
            eCurveDefinition.SEGMENT or eCurveDefinition.DISTANCE when m_PointDistance > 0 => EmitByDistance(),
            _ => [],
        };
    }

    private IEnumerable<Sample> EmitByParameter() =>
        from segment in SegmentsOf(Points)
        from step in Enumerable.Range(1, int.Max(m_SegmentCount - 1, 0))
        let t = (float)step / m_SegmentCount
        select new Sample(Evaluate(Points, segment, t), segment, t);

    private IEnumerable<Sample> EmitByDistance()
    {
        var fine = GeneratePointsForPerDistance(Points);

        // Relative to the length, or rounding would put a second point on the end of any path of a screen's size.
        var tolerance = END_TOLERANCE * MathF.Max(1, MeasureLength());
        var owed = m_PointDistance;
        for (var k = 0; k + 1 < fine.Count; k++)
        {
            var edge = Vector3.Distance(fine[k], fine[k + 1]);
            for (; owed <= edge; owed += m_PointDistance)
            {
                if (k + 2 == fine.Count && edge - owed < tolerance)
                    yield break;

                var along = owed / edge;
                yield return new Sample(
                    Vector3.Lerp(fine[k], fine[k + 1], along),
                    k / m_Precision * BEZIER_INCREMENT,
                    (k % m_Precision + along) / m_Precision);
            }

            owed -= edge;
        }
    }

    /// <summary>A point on the curve, with its segment's first control point and its parameter there.</summary>
    private sealed record Sample(Vector3 Point, int Segment, float Ratio);
}
