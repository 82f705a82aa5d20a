namespace Lullhour.Foundation;

/// <summary>A chain of cubic Bezier segments, sampled into points that can be asked about by ratio.</summary>
internal partial class BezierPath : Component
{
    public const int MIN_POINT_COUNT = 4;
    public const int SEGMENT_COUNT = 50;
    public const int BEZIER_INCREMENT = 3;
    public const float RATIO_INCREMENT = 0.01f;
    public const float EXTEND_OFFSET = 1;
    public const float DEFAULT_DISTANCE = 1;
    public const int LENGTH_CALCULATION_SEGMENTS = 100;

    /// <summary>The member by which a tool decides to offer the segment count or the point distance.</summary>
    public const string CONDITIONAL_SOURCE_FIELD = nameof(m_IsSegmentBased);

    public Action? m_OnBezierUpdated;
    public eCurveType m_CurveType;
    public eCurveDefinition m_CurveDefinition;
    public int m_SegmentCount = SEGMENT_COUNT;
    public float m_PointDistance = DEFAULT_DISTANCE;
    public float m_ExtendOffset = EXTEND_OFFSET;

    /// <summary>Samples per segment for measuring lengths.</summary>
    public int m_Precision = LENGTH_CALCULATION_SEGMENTS;

    /// <summary>Whether an editing tool keeps the two handles of an anchor in line.</summary>
    public enum eCurveType
    {
        SMOOTH,
        BROKEN,
    }

    /// <summary>How the path points are spread.</summary>
    public enum eCurveDefinition
    {
        /// <summary>So many steps of the curve's parameter in each segment.</summary>
        LEGACY,

        /// <summary>So many equal lengths of the whole path.</summary>
        SEGMENT,

        /// <summary>A fixed distance apart.</summary>
        DISTANCE,
    }

    public bool m_IsSegmentBased => m_CurveDefinition is eCurveDefinition.LEGACY or eCurveDefinition.SEGMENT;

    /// <summary>The control points in local space: anchor, handle, handle, anchor, and so on.</summary>
    public List<Vector3> Points { get; set; } = [];

    /// <summary>Points on the curve in local space, as of the last <see cref="PreCalculatePoints"/>.</summary>
    public List<Vector3> PathPoints { get; } = [];

    public List<Vector3> PathWorldPoints => PathPoints.ConvertAll(Transform.ToWorld);

    public float Length { get; private set; }

    public bool IsPreCalculated => PathPoints.Count > 0;

    /// <summary>Gives a path without control points a small arch.</summary>
    public virtual void CreateDefaultControlPoints()
    {
        if (Points.Count > 0)
            return;

        Points.AddRange(Vector3.Zero, new(0.25f, 1, 0), new(0.75f, 1, 0), Vector3.UnitX);
        UpdateLength();
    }

    public virtual void PreCalculatePoints()
    {
        PathPoints.Clear();
        PathPoints.Add(Points[0]);
        PathPoints.AddRange(EmitPoints().Select(sample => sample.Point));
        PathPoints.Add(Points[^1]);
    }

    /// <summary>The point at a share of the path's length.</summary>
    public virtual Vector3 GetPointOnPath(float ratio, Space space = Space.World)
    {
        var point = GetLocalPoint(ratio);
        return space == Space.Self ? point : Transform.ToWorld(point);
    }

    /// <summary>The ratio, in whole steps, at which the path comes nearest to a point.</summary>
    public virtual float GetNearestPoint(
        Vector3 point, float ratioIncrement = RATIO_INCREMENT, Space space = Space.World)
    {
        if (ratioIncrement <= 0)
            return 0;

        var (nearest, least) = (0f, float.MaxValue);
        for (var ratio = 0f; ratio < 1 + ratioIncrement; ratio += ratioIncrement)
        {
            var distance = Vector3.DistanceSquared(GetPointOnPath(ratio, space), point);
            if (distance < least)
                (nearest, least) = (ratio, distance);
        }

        return MathF.Min(nearest, 1);
    }

    /// <summary>The distance in world units along the path from its start to a ratio.</summary>
    public virtual float GetPointDistance(float ratio, float ratioIncrement = RATIO_INCREMENT)
    {
        var distance = 0f;
        for (var at = ratioIncrement; at > 0 && at <= ratio; at += ratioIncrement)
            distance += Vector3.Distance(GetPointOnPath(at - ratioIncrement), GetPointOnPath(at));
        return distance;
    }

    public virtual void UpdateLength() => Length = MeasureLength();

    public virtual void OnPathUpdated() => UpdateLength();

    public void OnBezierFinishedUpdatedInEditor() => m_OnBezierUpdated?.Invoke();

    protected override void OnCreate()
    {
        CreateDefaultControlPoints();

        // Control points given with the component have not been measured yet.
        UpdateLength();
    }

    protected override void OnDestroy() => m_OnBezierUpdated = null;

    private Vector3 GetLocalPoint(float ratio)
    {
        if (ratio >= 1)
            return PathPoints[^1];
        if (ratio <= 0)
            return PathPoints[0];

        var (target, walked) = (Length * ratio, 0f);
        for (var i = 1; i < PathPoints.Count; i++)
        {
            var edge = Vector3.Distance(PathPoints[i - 1], PathPoints[i]);
            if (edge > 0 && walked + edge >= target)
                return Vector3.Lerp(PathPoints[i - 1], PathPoints[i], (target - walked) / edge);
            walked += edge;
        }

        return PathPoints[^1];
    }
}
