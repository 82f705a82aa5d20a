namespace Lullhour.Foundation;

internal partial class BezierPath
{
    private Vector3 ExtendOffset => new(m_ExtendOffset, 0, 0);

    /// <summary>Cuts a cubic segment at <paramref name="t"/> into two that together keep its shape.</summary>
    public static void SplitBezier(
        Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t, out Vector3[] first, out Vector3[] second)
    {
        t = float.Clamp(t, 0, 1);
        var (left1, between, right2) = (Vector3.Lerp(p0, p1, t), Vector3.Lerp(p1, p2, t), Vector3.Lerp(p2, p3, t));
        var (left2, right1) = (Vector3.Lerp(left1, between, t), Vector3.Lerp(between, right2, t));
        var middle = Vector3.Lerp(left2, right1, t);
        first = [p0, left1, left2, middle];
        second = [middle, right1, right2, p3];
    }

    /// <summary>Inserts an anchor where the path comes nearest to a local point, keeping the curve's shape.</summary>
    public void Add(Vector3 point)
    {
        if (EmitPoints().MinBy(sample => Vector3.Distance(sample.Point, point)) is not var (_, i, t))
            return;

        SplitBezier(Points[i], Points[i + 1], Points[i + 2], Points[i + 3], t, out var first, out var second);
        Points.RemoveRange(i, MIN_POINT_COUNT);
        Points.InsertRange(i, [.. first, .. second[1..]]);
        OnPathUpdated();
    }

    /// <summary>Appends a segment that carries on from the end.</summary>
    public void Extend()
    {
        if (Points.Count < MIN_POINT_COUNT)
            return;

        var direction = Points[^1] == Points[^2] ? Vector3.Zero : Vector3.Normalize(Points[^1] - Points[^2]);
        var handle = Points[^1] + direction - ExtendOffset;
        Points.AddRange(handle, handle + direction, handle + 2 * direction - ExtendOffset);
        OnPathUpdated();
    }

    /// <summary>Gives the last segment a new anchor, placed where the path is at a ratio.</summary>
    public void Extend(float ratio)
    {
        if (Points.Count < MIN_POINT_COUNT)
            return;

        var anchor = GetPointOnPath(ratio, Space.Self);
        Points.InsertRange(Points.Count - 2, [anchor - ExtendOffset, anchor, anchor + ExtendOffset]);
        OnPathUpdated();
    }

    /// <summary>Removes the last segment unless it is the only one.</summary>
    public void Reduce()
    {
        if (Points.Count < MIN_POINT_COUNT + BEZIER_INCREMENT)
            return;

        Points.RemoveRange(Points.Count - BEZIER_INCREMENT, BEZIER_INCREMENT);
        OnPathUpdated();
    }

    /// <summary>Replaces the path by one arc between two nodes, drawn towards a middle node or a height.</summary>
    public void GenerateFourPointBezier(IReadOnlyList<Vector3> nodes, float apexHeight = 0, Space space = Space.Self)
    {
        switch (nodes.Count)
        {
            case < 2:
                Log.Error(
                    "There are not enough nodes in the list to generate a bezier curve (minimum of 2 nodes required).");
                return;
            case > 3:
                Log.Warning("The node list has a valid count for a bezier curve; no node generation is required.");
                return;
        }

        const float PULL = 2f / 3;
        var origin = space == Space.Self ? Vector3.Zero : Transform.Position;
        var (start, end) = (nodes[0] - origin, nodes[^1] - origin);
        var apex = nodes.Count == 3 ? nodes[1] - origin : ((start + end) / 2) with { Y = start.Y + apexHeight };
        Points.Clear();
        Points.AddRange(start, start + PULL * (apex - start), end + PULL * (apex - end), end);
        UpdateLength();
    }
}
