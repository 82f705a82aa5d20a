using SkiaSharp;

namespace Lullhour.Engine.Graphics;

/// <summary>A renderer that draws something in its object's own space, through a material.</summary>
public abstract class MaterialRenderer : Renderer
{
    private Material? m_Own;

    /// <summary>The material in use, which other renderers may be using too.</summary>
    public Material? SharedMaterial { get; set => Change(ref field, value); }

    /// <summary>The renderer's own material; asking for it replaces a shared one by a copy.</summary>
    public Material Material
    {
        get => m_Own is not null && m_Own == SharedMaterial
            ? m_Own
            : Material = SharedMaterial is null ? new Material() : new Material(SharedMaterial);
        set => SharedMaterial = m_Own = value;
    }

    public sealed override Bounds Bounds => LocalBounds.Transformed(Transform.LocalToWorld);

    /// <summary>The box around what is drawn, in the object's own space.</summary>
    protected abstract Bounds LocalBounds { get; }

    protected internal sealed override void Draw(SKCanvas canvas)
    {
        SharedMaterial?.Shader.Clip(canvas, SharedMaterial);
        canvas.Concat(Transform.LocalToWorld.ToSkia());
        using var pass = SharedMaterial?.Begin(canvas, LocalBounds.Flat);
        DrawContent(canvas, SharedMaterial?.Color ?? Color.White);
    }

    /// <summary>Draws in the object's own space, with y up, multiplied by the material's colour.</summary>
    protected abstract void DrawContent(SKCanvas canvas, Color tint);
}
