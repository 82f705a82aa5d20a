using SkiaSharp;

namespace Lullhour.Engine.Graphics;

/// <summary>Cuts what is drawn to the shape of a mask's alpha, and lays an outline picture over it.</summary>
/// <param name="maskProperty">The name under which a material holds the mask.</param>
public sealed class MaskShader(string name, string maskProperty) : Shader(name, maskProperty, Outline)
{
    public const string Outline = "_OutlineTex";

    protected internal override void Begin(SKCanvas canvas, Material material, Rect area) =>
        canvas.SaveLayer(area.ToSkia(), null);

    protected internal override void Finish(SKCanvas canvas, Material material, Rect area)
    {
        Cover(canvas, area, material.GetTexture(maskProperty), SKBlendMode.DstIn);
        Cover(canvas, area, material.GetTexture(Outline), SKBlendMode.SrcOver);
    }

    private static void Cover(SKCanvas canvas, Rect area, Texture? texture, SKBlendMode mode)
    {
        if (texture is null)
            return;

        using var picture = texture.StretchedOver(area);
        using var paint = new SKPaint { Shader = picture, BlendMode = mode };
        canvas.DrawPaint(paint);
    }
}
