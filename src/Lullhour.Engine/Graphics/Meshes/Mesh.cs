namespace Lullhour.Engine.Graphics;

/// <summary>
/// Triangles to draw or to hit. Its arrays are replaced, not edited: assigning one announces a change.
/// </summary>
public sealed class Mesh
{
    public string Name { get; set; } = "";

    public Vector3[] Vertices
    {
        get;
        set
        {
            Change(ref field, value);
            Bounds = Bounds.Around(value);
        }
    } = [];

    /// <summary>For each vertex its place in the texture, from (0, 0) at the lower left to (1, 1); or none.</summary>
    public Vector2[] Uvs { get; set => Change(ref field, value); } = [];

    /// <summary>For each vertex a colour that multiplies the texture; or none.</summary>
    public Color[] Colors { get; set => Change(ref field, value); } = [];

    /// <summary>Three vertex indices for each triangle.</summary>
    public int[] Triangles { get; set => Change(ref field, value); } = [];

    public Bounds Bounds { get; private set; }

    /// <summary>Counts the changes, so that whoever keeps a copy can tell that it is stale.</summary>
    public int Version { get; private set; }

    /// <summary>A rectangle about the origin that shows a whole texture.</summary>
    public static Mesh Quad(Vector2 size)
    {
        Vector2[] corners = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];
        return new Mesh
        {
            Vertices = Array.ConvertAll(corners, corner => new Vector3((corner - new Vector2(0.5f)) * size, 0)),
            Uvs = corners,
            Triangles = [0, 3, 1, 2, 3, 0],
        };
    }

    public void Clear() => (Vertices, Uvs, Colors, Triangles) = ([], [], [], []);

    private void Change<T>(ref T[] stored, T[] value)
    {
        stored = value;
        Version++;
        Screen.Invalidate();
    }
}
