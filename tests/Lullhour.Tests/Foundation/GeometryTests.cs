/*
 * Checks lines, polygons, Bezier paths and the path editing helper against values worked out by
 * hand. Nearly every shape goes through Add, which puts it on a scene object, often 10 units along
 * x, so that a mix-up of world and local coordinates changes the result. The host must exist
 * before a component is added, so it is a field made with the test class. Paths sampled at
 * intervals are compared with a tolerance, while exact constructions are compared for equality.
 */
using PimsyStudios.Math;

namespace Lullhour.Tests.Foundation;

public sealed class GeometryTests : IDisposable
{
    /// <summary>
    /// Runs counter-clockwise round an L of area 3, a 2 by 1 bar plus a unit square. The inward
    /// corner at (1, 1) is what makes the outline concave.
    /// </summary>
    private static readonly Vector3[] m_LShape =
        [new(0, 0, 0), new(2, 0, 0), new(2, 1, 0), new(1, 1, 0), new(1, 2, 0), new(0, 2, 0)];

    /// <summary>
    /// xUnit builds the class anew for each test case, so no case sees scene objects left by
    /// another.
    /// </summary>
    private readonly TestHost m_Host = new();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void Lines_cross_where_they_should_and_parallel_ones_nowhere()
    {
        // The first line is y = 2x and the second is x = 3, so they meet at (3, 6). Both argument
        // orders are tried below because a vertical line has no finite slope to calculate with.
        var (rising, vertical) = (new Line(new(0, 0), new(1, 2)), new Line(new(3, 0), new(3, 1)));

        Assert.Equal(Vector2.One, Line.GetIntersection(new(0, 0), new(3, 3), new(0, 2), new(2, 0)));
        Assert.Equal(new Vector2(3, 6), Line.GetIntersection(vertical, rising));
        Assert.Equal(new Vector2(3, 6), Line.GetIntersection(rising, vertical));
        // The other line is y = 2x + 1, parallel to this one, and the answer is a vector of NaN.
        // Comparing the texts keeps the check independent of how NaN compares with itself.
        Assert.Equal(Vector2.NaN.ToString(), Line.GetIntersection(rising, new Line(new(0, 1), new(1, 3))).ToString());
        // On the vertical line x = 3 the height at x = 3 is unbounded and given as infinity, while
        // at x = 4 there is none and NaN comes back. GetX gives 3 at any height.
        Assert.Equal((float.PositiveInfinity, float.NaN, 3), (vertical.GetY(3), vertical.GetY(4), vertical.GetX(9)));
    }

    /// <summary>
    /// The line runs from the origin through (x, y) and the perpendicular is dropped from (3, 1).
    /// For the diagonal, both coordinates of the foot are (3 + 1) / 2 = 2. The first two rows cover
    /// a flat and an upright line.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 3, 0)]
    [InlineData(0, 4, 0, 1)]
    [InlineData(4, 4, 2, 2)]
    public void The_foot_of_a_perpendicular_is_found_on_a_line_of_any_slope(
        float x, float y, float footX, float footY) =>
        Assert.Equal(new Vector2(footX, footY), Line.GetNormalIntersectOnLine(Vector2.Zero, new(x, y), new(3, 1)));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_concave_outline_of_either_direction_is_covered_exactly_by_clockwise_triangles(bool isClockwise)
    {
        var polygon =
            Add(new Polygon { m_Vertices = [.. isClockwise ? Enumerable.Reverse(m_LShape) : m_LShape] }, x: 10);

        // Half the cross product of two edges is a triangle's signed area, negative when its
        // corners run clockwise. Six corners need four triangles. Four negative areas adding up to
        // -3 match the outline's area, whichever way the outline was given.
        var areas = polygon.TriangulationIndices!.Select(index => polygon.m_Vertices[index].AsVector2()).Chunk(3)
            .Select(corner => Vector2.Cross(corner[1] - corner[0], corner[2] - corner[0]) / 2).ToList();
        Assert.Equal((4, -3), (areas.Count(area => area < 0), areas.Sum()));
        // Points are taken in world space and their z is ignored: x 12 is local 2, on the right
        // edge, which counts as inside. The next point is local (1.5, 1.5), in the notch of the L,
        // where a test against the bounding box would wrongly succeed.
        Assert.True(polygon.IsInside(new Vector3(12, 0.5f, 7)));
        Assert.False(polygon.IsInside(new Vector3(11.5f, 1.5f, 0)));
        Assert.All(
            Enumerable.Range(0, 100), _ => Assert.True(polygon.IsInside(new Vector3(polygon.GetRandomPoint(), 0))));
    }

    [Fact]
    public void Points_on_a_line_make_no_polygon()
    {
        // Three corners are given, but they enclose no area. The polygon then reports itself
        // invalid, contains not even its own middle corner, has NaN for a random point and gets no
        // renderer.
        var polygon = Add(new Polygon { m_Vertices = [Vector3.Zero, Vector3.UnitX, 2 * Vector3.UnitX] });

        Assert.Equal((false, false), (polygon.IsValid, polygon.IsInside(Vector3.UnitX)));
        Assert.True(float.IsNaN(polygon.GetRandomPoint().X));
        Assert.Null(polygon.Object.Get<MeshRenderer>());
    }

    /// <summary>
    /// The checked corner (3, 2) lies (2, 1) from the lowest corner (1, 1). Unstretched, that
    /// offset is the texture coordinate itself. Stretched, it is divided by the size (2, 1) and
    /// gives (1, 1), and inverting U turns its 1 into 0.
    /// </summary>
    [Theory]
    [InlineData(false, false, 2, 1)]
    [InlineData(true, false, 1, 1)]
    [InlineData(true, true, 0, 1)]
    public void A_rectangle_gets_its_texture_and_a_slab_to_hit(bool stretch, bool invertU, float u, float v)
    {
        var polygon = Add(new Polygon
        {
            m_Vertices = [new(1, 1, 0), new(3, 1, 0), new(3, 2, 0), new(1, 2, 0)],
            m_StretchUV = stretch,
            m_InvertU = invertU,
            m_UseColliderDepth = true,
        });
        var (renderer, collider) = (polygon.Object.Require<MeshRenderer>(), polygon.Object.Require<MeshCollider>());

        Assert.Equal((new Vector2(u, v), false), (renderer.Mesh!.Uvs[2], renderer.Enabled));
        // The slab has the four corners twice, and 12 triangles: two for each face and two for
        // each of the four sides.
        Assert.Equal((8, 12 * 3), (collider.Mesh!.Vertices.Length, collider.Mesh.Triangles.Length));
        // Starting at z -10 and hitting after 9.5 puts the near face at z -0.5, so the depth
        // reaches out on the near side of the outline's plane.
        Assert.Equal(9.5f, collider.Raycast(new Vector3(2.5f, 1.5f, -10)));
        polygon.Render = true;
        Assert.True(renderer.Enabled);
    }

    /// <summary>
    /// Adding a segment raises the number of points under LEGACY but leaves it at 51 under SEGMENT.
    /// Under DISTANCE the spacing decides.
    /// </summary>
    [Theory]
    [InlineData("LEGACY", 1, 51)]
    [InlineData("LEGACY", 2, 100)]
    [InlineData("SEGMENT", 1, 51)]
    [InlineData("SEGMENT", 2, 51)]
    [InlineData("DISTANCE", 1, 2)]
    public void A_path_is_sampled_by_its_definition(string definition, int segments, int points)
    {
        var path = Add(new BezierPath { m_CurveDefinition = Enum.Parse<BezierPath.eCurveDefinition>(definition) });
        if (segments == 2)
            path.Extend();
        // Has to follow Extend, so that the spacing equals the final length. DISTANCE then has
        // room for a single step, which makes two points.
        path.m_PointDistance = path.Length;

        path.PreCalculatePoints();

        Assert.Equal(points, path.PathPoints.Count);
    }

    /// <summary>
    /// The arguments are indices of control points, and each segment runs between anchors at 0, 3
    /// and 6. With 0 to 5 the second segment is cut short before its anchor, so just the first one,
    /// 3 long, is counted.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 6)]
    [InlineData(3, 6, 3)]
    [InlineData(0, 5, 3)]
    public void Only_the_segments_wholly_between_two_control_points_are_measured(int start, int end, float length)
    {
        var path = Add(new BezierPath());
        // The handles lie on the straight lines between the anchors, so both segments are straight
        // and exactly 3 long.
        path.Points = [Vector3.Zero, new(1, 0, 0), new(2, 0, 0), new(3, 0, 0), new(3, 1, 0), new(3, 2, 0), new(3, 3, 0)];

        Assert.Equal(length, path.GetSegmentLength(start, end), 0.0001f);
    }

    [Fact]
    public void A_path_answers_by_ratio_in_the_world_and_a_step_of_nothing_does_not_hang_it()
    {
        var path = Add(new BezierPath { m_CurveDefinition = BezierPath.eCurveDefinition.SEGMENT }, x: 10);
        path.Transform.LocalScale = new Vector3(2);
        path.PreCalculatePoints();

        // The object sits at x 10 with scale 2, so this world point is local (0.5, 0.75).
        Assert.True(Vector3.Distance(new Vector3(11, 1.5f, 0), path.GetPointOnPath(0.5f)) < 0.01f);
        // Ratios outside 0 to 1 are clamped to the ends: -0.5 gives the start in world space and 7
        // gives the end in local space.
        Assert.Equal((new(10, 0, 0), Vector3.UnitX), (path.GetPointOnPath(-0.5f), path.GetPointOnPath(7, Space.Self)));
        Assert.Equal(0.5f, path.GetNearestPoint(new Vector3(11, 9, 0)), 0.011f);
        // Length is in local units and the distance along the path in world units. At scale 2,
        // about half of the path therefore already measures one Length.
        Assert.Equal(path.Length, path.GetPointDistance(0.505f), 0.02f);
        // A step of zero or less would never reach the end of a search loop, so both methods
        // answer 0 for it.
        Assert.All((float[])[0, -0.001f], step =>
            Assert.Equal((0, 0), (path.GetNearestPoint(new Vector3(12, 0, 0), step), path.GetPointDistance(1, step))));
    }

    [Theory]
    [InlineData("LEGACY")]
    [InlineData("SEGMENT")]
    public void A_new_anchor_keeps_the_shape_and_the_last_segment_cannot_be_removed(string definition)
    {
        var path = Add(new BezierPath { m_CurveDefinition = Enum.Parse<BezierPath.eCurveDefinition>(definition) });
        path.PreCalculatePoints();
        // The anchor is taken from the sampled points, so it lies on the curve and the segment can
        // be split there without changing shape.
        var (length, anchor) = (path.Length, path.PathPoints[13]);

        path.Add(anchor);
        // The split turns four control points into seven, and the new anchor is the one at index
        // 3, shared by both halves.
        Assert.True(Vector3.Distance(anchor, path.Points[3]) < 0.001f);
        Assert.Equal(length, path.Length, 0.001f);

        path.Reduce();
        // The first call goes back to four points. The second has to do nothing, since a path
        // needs at least one segment.
        path.Reduce();
        Assert.Equal(4, path.Points.Count);
    }

    [Fact]
    public void An_arc_is_made_from_two_or_three_nodes_only()
    {
        var path = Add(new BezierPath(), x: 10);

        // World nodes at x 10 and 13 become local 0 and 3, with the handles at the thirds between
        // them. The next two calls, with one node and with four, must leave these points as they
        // are; one logs an error and the other a warning.
        path.GenerateFourPointBezier([new(10, 0, 0), new(13, 0, 0)], apexHeight: 3, Space.World);
        path.GenerateFourPointBezier([Vector3.Zero]);
        path.GenerateFourPointBezier(new Vector3[4]);

        Assert.Equal([Vector3.Zero, new(1, 2, 0), new(2, 2, 0), new(3, 0, 0)], path.Points);
        Assert.Equal((1, 1), (m_Host.LoggedAt(LogLevel.Error).Count, m_Host.LoggedAt(LogLevel.Warning).Count));
    }

    [Fact]
    public void A_helper_is_in_use_while_its_key_is_held_and_its_point_is_real()
    {
        var point = Vector3.NaN;
        var helper = new BezierHelperFunction(Key.Space, "Snap", () => point, position => Vector3.Round(position));

        // The key is down, but the helper's point is NaN, so use does not begin. The closure reads
        // the variable at each call, which lets the same helper start once the point is real.
        helper.ProcessHelperFunction(Key.Space);
        Assert.False(helper.IsBeingUsed);
        point = Vector3.Zero;
        helper.ProcessHelperFunction(Key.Space);
        helper.ProcessHelperFunction(new Vector3(1.2f));
        // Passing a key other than the helper's own ends its use. The position 5 sent afterwards
        // is ignored, and the output stays at 1.2 rounded to 1.
        helper.CheckFunctionRelease(Key.Escape);
        helper.ProcessHelperFunction(new Vector3(5));

        Assert.Equal((false, Vector3.One), (helper.IsBeingUsed, helper.OutputPosition));
    }

    private static T Add<T>(T component, float x = 0) where T : Component =>
        Stage.Add(new SceneObject("Shape") { Transform = { LocalPosition = new Vector3(x, 0, 0) } }).Add(component);
}
