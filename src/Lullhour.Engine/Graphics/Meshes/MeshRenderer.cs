/*
 * Draws a mesh along one of two paths. DrawContent sends a mesh with neither a usable texture nor
 * vertex colours to DrawSilhouette, which fills it with the tint alone. The rest go through
 * Prepare, which copies the arrays into Skia vertices and keeps them in m_Prepared until the mesh
 * or its Version differs.
 */
using SkiaSharp;

namespace Lullhour.Engine.Graphics;

/// <summary>
/// Draws a mesh with its material's texture, multiplied by the vertex colours and the material's own.
/// </summary>
public sealed class MeshRenderer : MaterialRenderer
{
    private (Mesh Mesh, int Version, SKVertices Vertices)? m_Prepared;

    public Mesh? Mesh { get; set => Change(ref field, value); }

    protected override Bounds LocalBounds => Mesh?.Bounds ?? default;

    protected override void DrawContent(SKCanvas canvas, Color tint)
    {
        if (Mesh is not { Triangles.Length: > 0 } mesh || canvas.QuickReject(mesh.Bounds.Flat.ToSkia()))
            return;

        // Without exactly one uv per vertex the texture is left out, as if the material had none.
        var texture = mesh.Uvs.Length == mesh.Vertices.Length ? SharedMaterial?.MainTexture : null;
        if (texture is null && mesh.Colors.Length == 0)
        {
            DrawSilhouette(canvas, mesh, tint);
            return;
        }

        // The rectangle is in uv units: a texture scale of (2, 2) makes it 0.5 by 0.5, half the uv
        // range each way.
        using var picture = texture?.StretchedOver(
            new Rect(Vector2.Zero, Vector2.One / SharedMaterial!.GetTextureScale(Shader.MainTexture)));
        using var paint = new SKPaint { Shader = picture };
        using var filter = paint.Tint(tint);
        canvas.DrawVertices(Prepare(mesh), SKBlendMode.Modulate, paint);
    }

    protected internal override void OnDestroy() => m_Prepared?.Vertices.Dispose();

    // Skia smooths the edges of a path but not those of triangles, and a plain shape has nothing to show but its edge.
    private static void DrawSilhouette(SKCanvas canvas, Mesh mesh, Color color)
    {
        using var builder = new SKPathBuilder();
        foreach (var corners in mesh.Triangles.Chunk(3))
            builder.AddPoly(Array.ConvertAll(corners, corner => mesh.Vertices[corner].ToSkia()));
        using var path = builder.Detach();
        using var paint = new SKPaint { Color = color.ToSkia(), IsAntialias = true };
        canvas.DrawPath(path, paint);
    }

    private SKVertices Prepare(Mesh mesh)
    {
        if (m_Prepared is { } prepared && prepared.Mesh == mesh && prepared.Version == mesh.Version)
            return prepared.Vertices;

        var count = mesh.Vertices.Length;
        // The cast turns a negative index into a huge one, -1 into 4294967295, so one comparison
        // catches both ends.
        if (Array.Exists(mesh.Triangles, index => (uint)index >= count))
            throw new InvalidOperationException($"The mesh of \"{Object}\" names a vertex that it does not have.");

        // Indices are stored in 16 bits, so one above 65535 throws an OverflowException here
        // instead of wrapping to another vertex.
        var vertices = SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            Array.ConvertAll(mesh.Vertices, vertex => vertex.ToSkia()),
            mesh.Uvs.Length == count ? Array.ConvertAll(mesh.Uvs, uv => new SKPoint(uv.X, uv.Y)) : null,
            mesh.Colors.Length == count ? Array.ConvertAll(mesh.Colors, color => color.ToSkia()) : null,
            Array.ConvertAll(mesh.Triangles, index => checked((ushort)index)));
        // The old copy goes only once the new one exists, so a throw above leaves m_Prepared
        // usable.
        m_Prepared?.Vertices.Dispose();
        m_Prepared = (mesh, mesh.Version, vertices);
        return vertices;
    }
}
