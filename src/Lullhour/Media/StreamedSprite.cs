using Lullhour.App;
using SkiaSharp;

namespace Lullhour.Media;

/// <summary>
/// A picture of the streaming assets that is not read until it comes into sight, or until it is asked to be read
/// ahead on another thread; then a stand-in is drawn until it has come.
/// </summary>
/// <param name="path">Comes from the content map, so one that leads out of the streaming assets counts as missing.</param>
/// <param name="standIn">Drawn while the picture is read ahead, such as a plain sky behind a photograph of one.</param>
internal sealed class StreamedSprite(string? path, Sprite? standIn = null) : Sprite
{
    private Sprite? m_Loaded;
    private bool m_IsRead;
    private bool m_IsComing;

    public override Vector2 Size => Shown?.Size ?? Vector2.Zero;

    // Asked also of a picture that may lie out of sight, so it reads nothing: unread, it is a photograph.
    public override bool IsCostly => m_IsRead ? Shown?.IsCostly ?? false : true;

    /// <summary>Changes as the picture comes, so that what was drawn before it is drawn again; reads nothing.</summary>
    public override int Version => m_IsComing ? 0 : 1 + (m_Loaded?.Version ?? 0);

    private Sprite? Shown => m_IsComing ? standIn : Loaded;

    private Sprite? Loaded
    {
        get
        {
            if (!m_IsRead)
                (m_Loaded, m_IsRead) = (Load(path), true);
            return m_Loaded;
        }
    }

    /// <summary>
    /// Starts reading the picture off the main thread, unless it is read already: decoding a screenful of photograph
    /// there would cost the frame that first shows it several times its budget.
    /// </summary>
    public void ReadAhead()
    {
        if (m_IsRead || Resolve(path) is not { } file || !TextureLoader.IsOnDisk(file))
            return;

        (m_IsRead, m_IsComing) = (true, true);
        Jobs.Run(TextureLoader.ReadFromDisk(file), Arrive);
    }

    public override void Draw(SKCanvas canvas, SKRect bounds, Color tint, SKPaint paint) =>
        Shown?.Draw(canvas, bounds, tint, paint);

    // Only what has been read: letting go of pixels is no reason to decode them first.
    public override void Trim() => (m_IsComing ? standIn : m_Loaded)?.Trim();

    public override SKImage? TakeImage(SKSizeI pixels) => (m_IsComing ? standIn : m_Loaded)?.TakeImage(pixels);

    private static string? Resolve(string? path) => SafePath.Resolve(Application.StreamingAssetsPath, path ?? "");

    private static TextureSprite? Load(string? path) =>
        TextureLoader.GetTexture(Resolve(path) ?? "") is { } texture ? new TextureSprite(texture) : null;

    private void Arrive(Texture? texture)
    {
        (m_Loaded, m_IsComing) = (texture is null ? null : new TextureSprite(texture), false);
        Screen.Invalidate();
    }
}
