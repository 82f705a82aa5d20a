/*
 * Casts rays at colliders on one object placed at (100, 0, 5) and checks distance, shape, layer
 * and visibility. Rays run from the given point towards greater z, so the distance is the gap in
 * z. Some tests ask the collider itself; others go through Colliders, which searches what is on
 * the Stage.
 */
namespace Lullhour.Engine.Tests.Physics;

public sealed class ColliderTests : IDisposable
{
    private readonly TestHost m_Host = new();
    private readonly SceneObject m_Shape = new("Shape") { Transform = { LocalPosition = new Vector3(100, 0, 5) } };

    public ColliderTests() => Stage.Add(m_Shape);

    public void Dispose() => m_Host.Dispose();

    /// <summary>
    /// Turned by 90 degrees and doubled, the box reaches 2 to either side in x and 20 in y. From z
    /// = -10 the flat box at 5 is 15 away; a depth of 4 becomes 8 and brings the front to 1, hence
    /// 11. A start at z = 6 is already past it.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 19, -10, 15f)]
    [InlineData(4, 100, 19, -10, 11f)]
    [InlineData(0, 119, 0, -10, null)]
    [InlineData(0, 100, 21, -10, null)]
    [InlineData(0, 100, 0, 6, null)]
    public void A_box_is_hit_where_its_object_has_turned_and_scaled_it(
        float depth, float x, float y, float z, float? hit)
    {
        var box = m_Shape.Add(new BoxCollider { Size = new Vector3(20, 2, depth) });
        (m_Shape.Transform.LocalAngles, m_Shape.Transform.LocalScale) = (new Vector3(0, 0, 90), new Vector3(2));

        Assert.Equal(hit, box.Raycast(new Vector3(x, y, z)) is { } distance ? MathF.Round(distance, 3) : null);
    }

    /// <summary>
    /// The corners make the triangle where x + y stays below 10. (6, 6) lies in its bounding square
    /// but outside the triangle, so neither collider may answer.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 2)]
    [InlineData(6, 6, 0)]
    public void A_mesh_and_an_outline_are_hit_only_inside(float x, float y, int hits)
    {
        Vector2[] corners = [new(0, 0), new(10, 0), new(0, 10)];
        var mesh = new Mesh { Vertices = [.. corners.Select(corner => new Vector3(corner, 0))], Triangles = [0, 1, 2] };
        m_Shape.With(new MeshCollider { Mesh = mesh }, new PolygonCollider2D { Points = corners });

        Assert.Equal(
            Enumerable.Repeat(5f, hits), Colliders.Raycast(new Vector3(100 + x, y, 0)).Select(hit => hit.Distance));
    }

    [Fact]
    public void What_is_on_another_layer_scaled_to_nothing_or_hidden_is_not_hit()
    {
        var ray = new Vector3(100, 0, 0);
        m_Shape.Add<BoxCollider>();
        Assert.Single(Colliders.Raycast(ray, Layers.MaskOf(Layers.Default)));

        Assert.Empty(Colliders.Raycast(ray, Layers.MaskOf(Layers.Interface)));
        m_Shape.Transform.LocalScale = Vector3.UnitZ;
        Assert.Empty(Colliders.Raycast(ray));
        // Hides the object before restoring its scale, so that being hidden is the only reason
        // left for the miss.
        m_Shape.SetActive(false).Transform.LocalScale = Vector3.One;
        Assert.Empty(Colliders.Raycast(ray));
    }
}
