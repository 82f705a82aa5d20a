using System.Runtime.CompilerServices;

namespace PimsyStudios.Math;

/// <summary>A closed outline in its object's x-y plane, made into a mesh to draw and to hit.</summary>
internal sealed partial class Polygon : Component
{
    private const float TRIANGULATION_ALPHA = 0.2f;

    /// <summary>The corners in local space.</summary>
    public List<Vector3> m_Vertices = [new(1, 0, 0), new(-0.5f, 0.8660254f, 0), new(-0.5f, -0.8660254f, 0)];

    /// <summary>The world plane onto which positions are flattened for the inside test and random points.</summary>
    public PlaneType m_ProjectedPlane;

    /// <summary>Whether the polygon starts out drawn.</summary>
    public bool m_Render;

    /// <summary>Stretches the texture over the outline, rather than keeping it square.</summary>
    public bool m_StretchUV;

    public bool m_InvertU;
    public bool m_InvertV;

    /// <summary>Makes the collider a slab of <see cref="m_ColliderDepth"/> instead of a sheet.</summary>
    public bool m_UseColliderDepth;

    public float m_ColliderDepth = 1;

    // How a tool that edits outlines shows this one.
    public bool m_Visible;
    public bool m_DisplayTriangulation;
    public bool m_HideHandles;
    public bool m_DragAround;
    public Color m_Color = Color.White;

    private Vector2[] m_ProjectedVertices = [];

    /// <summary>Three vertex indices for each triangle; none when the outline could not be triangulated.</summary>
    public int[]? TriangulationIndices { get; private set; }

    public bool IsValid => TriangulationIndices is not null;

    /// <summary>Whether the polygon is drawn; switching it on rebuilds the mesh.</summary>
    public bool Render
    {
        get => m_Render;
        set
        {
            if (value && !m_Render)
                Refresh();
            Object.Get<MeshRenderer>()?.Enabled = value;
            m_Render = value;
        }
    }

    /// <summary>The length of the outline in the world, without its closing edge.</summary>
    public float Length
    {
        get
        {
            var corners = GetWorldSpaceVertices();
            return corners.Zip(corners.Skip(1), Vector3.Distance).Sum();
        }
    }

    private string MeshName => $"{RuntimeHelpers.GetHashCode(this)}";

    public void Refresh()
    {
        Triangulate();
        CreateMesh();
    }

    /// <summary>Moves a corner, without rebuilding anything.</summary>
    public void SetVertice(int index, Vector2 vertice)
    {
        if (index >= 0 && index < m_Vertices.Count)
            m_Vertices[index] = new Vector3(vertice, 0);
    }

    /// <inheritdoc cref="SetVertice(int, Vector2)"/>
    public void SetVertice(int index, Vector3 vertice) => SetVertice(index, vertice.AsVector2());

    public Vector3 ToWorldSpaceVertice(int index) => Transform.ToWorld(m_Vertices[index]);

    public Vector3 ToWorldSpaceVertice(Vector3 vertice) => Transform.ToWorld(vertice);

    public Vector3 ToLocalSpaceVertice(Vector3 vertice) => Transform.ToLocal(vertice);

    public Vector3[] GetWorldSpaceVertices() => [.. m_Vertices.Select(Transform.ToWorld)];

    public Vector2 ToVector2(Vector3 vertice) => Plane.ToVector2(vertice, m_ProjectedPlane);

    public void Triangulate()
    {
        m_ProjectedVertices = ProjectVertices();
        TriangulationIndices = Triangulate(m_Vertices.ConvertAll(vertex => vertex.AsVector2()));
    }

    /// <summary>Builds the mesh and the collider from the last triangulation, if there is one.</summary>
    public void CreateMesh()
    {
        if (TriangulationIndices is not { } triangles || m_Vertices.Count <= 2)
            return;

        var renderer = Object.GetOrAdd<MeshRenderer>();
        var mesh = renderer.Mesh = Reuse(renderer.Mesh, MeshName);
        (mesh.Vertices, mesh.Triangles) = ([.. m_Vertices], triangles);
        mesh.Uvs = Array.ConvertAll(mesh.Vertices, vertex => GetUv(vertex.AsVector2(), mesh.Bounds.Flat));

        CreateCollider(mesh);
        renderer.Enabled = m_Render;
    }

    /// <summary>Whether a world position lies inside the outline or on it.</summary>
    public bool IsInside(Vector3 position)
    {
        var (corners, point) = (ProjectVertices(), ToVector2(position));
        return Triangles().Any(t => Triangle.IsInside(corners[t[2]], corners[t[1]], corners[t[0]], point));
    }

    /// <summary>A point inside the outline as it lay when last triangulated.</summary>
    public Vector2 GetRandomPoint() => GetRandomPoint(m_ProjectedVertices, TriangulationIndices);

    /// <summary>The world-space lines by which a tool shows the polygon, in the order in which to draw them.</summary>
    public IEnumerable<(Vector3 From, Vector3 To, Color Color)> GetDisplayLines()
    {
        var faint = m_Color with { A = TRIANGULATION_ALPHA };
        var triangles = m_DisplayTriangulation ? Triangles().SelectMany(triangle => Edges(triangle, faint)) : [];
        return m_Visible ? triangles.Concat(Edges([.. Enumerable.Range(0, m_Vertices.Count)], m_Color)) : [];

        IEnumerable<(Vector3, Vector3, Color)> Edges(int[] ring, Color color) => ring.Select((corner, i) =>
            (ToWorldSpaceVertice(corner), ToWorldSpaceVertice(ring[(i + 1) % ring.Length]), color));
    }

    protected override void OnCreate() => Refresh();

    /// <summary>The mesh that this polygon made before, or a new one rather than somebody else's.</summary>
    private static Mesh Reuse(Mesh? mesh, string name) => mesh?.Name == name ? mesh : new Mesh { Name = name };

    private IEnumerable<int[]> Triangles() => TriangulationIndices?.Chunk(3) ?? [];

    private Vector2[] ProjectVertices() => Array.ConvertAll(GetWorldSpaceVertices(), ToVector2);

    private Vector2 GetUv(Vector2 vertex, Rect box)
    {
        var uv = (vertex - box.Min) / (m_StretchUV ? box.Size : new Vector2(MathF.Min(box.Width, box.Height)));
        return new Vector2(m_InvertU ? 1 - uv.X : uv.X, m_InvertV ? 1 - uv.Y : uv.Y);
    }

    /// <summary>Hits where the mesh is drawn, or within a slab of <see cref="m_ColliderDepth"/> around it.</summary>
    private void CreateCollider(Mesh mesh)
    {
        var collider = Object.GetOrAdd<MeshCollider>();
        collider.Mesh =
            m_UseColliderDepth ? BuildSlab(Reuse(collider.Mesh, GetMeshColliderName()), mesh.Triangles) : mesh;
    }

    private string GetMeshColliderName() => $"{MeshName} (Collider)";

    private Mesh BuildSlab(Mesh slab, int[] cap)
    {
        var (n, half) = (m_Vertices.Count, new Vector3(0, 0, m_ColliderDepth / 2));
        slab.Vertices = [.. m_Vertices.Select(vertex => vertex - half), .. m_Vertices.Select(vertex => vertex + half)];
        slab.Triangles =
        [
            .. cap,
            .. Enumerable.Reverse(cap).Select(index => index + n),
            .. Enumerable.Range(0, n).SelectMany(i => Side(i, (i + 1) % n)),
        ];
        return slab;

        int[] Side(int i, int j) => [i, i + n, j + n, i, j + n, j];
    }
}
