namespace PimsyStudios.Videos.Output.Video;

/// <summary>Shows a render-texture output's texture in an image, and follows it when a resize replaces it.</summary>
internal sealed class RenderTextureDisplay : Component
{
    public RenderTextureVideoTarget? m_Target;
    public RawImage? m_Image;

    protected override void OnEnable()
    {
        m_Target?.Modified += OnModified;
        Show();
    }

    protected override void OnDisable() => m_Target?.Modified -= OnModified;

    private void OnModified(VideoTarget target) => Show();

    private void Show() => m_Image?.Texture = m_Target?.TargetTexture;
}
