namespace Lullhour.Foundation;

/// <summary>Tiles a texture by the shape of its renderer, so that it is cropped and not stretched.</summary>
internal sealed class RendererRatioToUV : Component
{
    public string? m_TexturePropertyName = Shader.MainTexture;
    public bool m_UseScaleInsteadOfBounds;

    public void ApplyTiling()
    {
        if (string.IsNullOrEmpty(m_TexturePropertyName))
            return;

        var renderer = Object.Require<MaterialRenderer>();
        var size = m_UseScaleInsteadOfBounds ? Transform.WorldScale : renderer.Bounds.Size;
        var tiling = size.X == size.Y ? Vector2.One
            : size.X > size.Y ? new Vector2(1, size.Y / size.X)
            : new Vector2(size.X / size.Y, 1);
        if (renderer.SharedMaterial is not null)
            renderer.Material.SetTextureScale(m_TexturePropertyName, tiling);
    }

    protected override void OnCreate() => ApplyTiling();
}
