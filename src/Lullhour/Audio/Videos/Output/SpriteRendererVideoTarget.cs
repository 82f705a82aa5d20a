namespace PimsyStudios.Videos.Output.Video;

/// <summary>Shows a video on a sprite, which shows nothing until the first picture has sized it.</summary>
/// <remarks>The sprite is the image beside the renderer, on an object with a rectangle.</remarks>
internal sealed class SpriteRendererVideoTarget : RendererVideoTarget
{
    public RectTransform? m_LayoutRect;
    public Image? m_SpriteRenderer;

    public override Vector2 GetTargetSize() => m_LayoutRect?.Rect.Size ?? Vector2.Zero;

    public override void SetScaledSize(Vector2 size) => m_LayoutRect?.LocalScale = new Vector3(size.X, size.Y, 0);

    /// <summary>A blank sprite of one pixel, which the pictures reach through the material.</summary>
    public static Sprite CreateSprite() => new TextureSprite(new Texture(1, 1));

    protected override void OnCreate()
    {
        if (GetRenderer() is { } renderer)
        {
            m_LayoutRect = renderer.Object.Transform as RectTransform;
            m_SpriteRenderer = renderer.Object.Get<Image>();
        }

        m_LayoutRect?.LocalScale = Vector3.Zero;
        m_SpriteRenderer?.Sprite = CreateSprite();
    }
}
