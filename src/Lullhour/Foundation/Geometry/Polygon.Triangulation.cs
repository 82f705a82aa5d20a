namespace PimsyStudios.Math;

internal sealed partial class Polygon
{
    /// <summary>Cuts an outline into clockwise triangles by ear clipping; null when that can't be done.</summary>
    public static int[]? Triangulate(IReadOnlyList<Vector2> vertices)
    {
        if (vertices.Count < 3)
            return null;

        List<int> ring = [.. Enumerable.Range(0, vertices.Count)];
        if (ComputeArea(vertices) <= 0)
            ring.Reverse();

        List<int> triangles = [];
        var attemptsLeft = 2 * ring.Count;
        for (var v = ring.Count - 1; ring.Count > 2;)
        {
            if (attemptsLeft-- <= 0)
                return null;

            var u = v < ring.Count ? v : 0;
            v = (u + 1) % ring.Count;
            var w = (v + 1) % ring.Count;
            if (!Snip(vertices, ring[u], ring[v], ring[w], ring))
                continue;

            triangles.AddRange(ring[u], ring[v], ring[w]);
            ring.RemoveAt(v);
            attemptsLeft = 2 * ring.Count;
        }

        triangles.Reverse();
        return [.. triangles];
    }

    /// <summary>A point of a random triangle, small ones as likely as large; not-a-number without any.</summary>
    public static Vector2 GetRandomPoint(IReadOnlyList<Vector2> vertices, int[]? triangulationIndices)
    {
        if (triangulationIndices is null)
            return Vector2.NaN;

        var corners = triangulationIndices.AsSpan(3 * Chance.Range(0, triangulationIndices.Length / 3));
        return Triangle.GetRandomPoint(vertices[corners[0]], vertices[corners[1]], vertices[corners[2]]);
    }

    /// <summary>The corners of a regular polygon of radius 1, counter-clockwise from the x axis.</summary>
    public static Vector3[] GenerateUnitCircle(int verticesCount) =>
    [
        .. Enumerable.Range(0, verticesCount)
            .Select(i => MathF.Tau / verticesCount * i)
            .Select(angle => new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0)),
    ];

    /// <summary>Positive for a counter-clockwise outline.</summary>
    private static float ComputeArea(IReadOnlyList<Vector2> vertices)
    {
        var sum = 0f;
        for (int p = vertices.Count - 1, q = 0; q < vertices.Count; p = q++)
            sum += Vector2.Cross(vertices[p], vertices[q]);
        return sum * 0.5f;
    }

    /// <summary>Whether the corner at <paramref name="v"/> is an ear: it turns left and holds no other point.</summary>
    private static bool Snip(IReadOnlyList<Vector2> vertices, int u, int v, int w, List<int> ring)
    {
        var (a, b, c) = (vertices[u], vertices[v], vertices[w]);
        return Vector2.Cross(b - a, c - a) >= float.Epsilon &&
            !ring.Exists(p => p != u && p != v && p != w && Triangle.IsInside(a, b, c, vertices[p]));
    }
}
