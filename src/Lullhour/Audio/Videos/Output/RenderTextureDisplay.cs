namespace PimsyStudios.Videos.Output.Video;

/// <summary>
/// Shows a render-texture output's texture in an image of the texture's own size, and follows it when a resize
/// replaces it: the output sizes its texture to the video's shape, and an image that kept a size of its own would
/// stretch the picture out of that shape. The screen anchors the image at one point, so that this size is the whole
/// of it.
/// </summary>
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

    private void Show()
    {
        if (m_Image is not { } image)
            return;

        var texture = m_Target?.TargetTexture;
        image.Texture = texture;
        if (texture is not null)
            image.RectTransform.SizeDelta = new Vector2(texture.Width, texture.Height);
    }
}
