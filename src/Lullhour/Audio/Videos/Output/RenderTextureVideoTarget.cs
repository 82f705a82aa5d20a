using Lullhour.Engine.Video;

namespace PimsyStudios.Videos.Output.Video;

/// <summary>Draws a video into a texture, which something else shows.</summary>
internal sealed class RenderTextureVideoTarget : VideoTarget
{
    public Texture? m_Texture;

    public override VideoRenderMode RenderMode => VideoRenderMode.RenderTexture;

    public Texture? TargetTexture => m_Texture;

    public void SetTargetTexture(Texture? texture)
    {
        m_Texture = texture;
        NotifyModified();
    }

    public override Vector2 GetTargetSize() =>
        m_Texture is null ? Vector2.Zero : new Vector2(m_Texture.Width, m_Texture.Height);

    /// <summary>
    /// A texture of a new size takes the old one's place, which is freed; the player is told, so that it draws into
    /// the new one. The same size keeps the texture.
    /// </summary>
    public override void SetScaledSize(Vector2 size)
    {
        var (width, height) = ((int)size.X, (int)size.Y);
        if (m_Texture is not { } old || (old.Width, old.Height) == (width, height) || width <= 0 || height <= 0)
            return;

        SetTargetTexture(new Texture(width, height) { Name = old.Name });
        old.Release();
    }
}
