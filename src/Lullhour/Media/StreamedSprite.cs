using Lullhour.App;
using SkiaSharp;

namespace Lullhour.Media;

/// <summary>A picture of the streaming assets that is not read until it comes into sight.</summary>
/// <param name="path">Comes from the content map, so one that leads out of the streaming assets counts as missing.</param>
internal sealed class StreamedSprite(string? path) : Sprite
{
    private readonly Lazy<Sprite?> m_Loaded = new(() => Load(path));

    public override Vector2 Size => m_Loaded.Value?.Size ?? Vector2.Zero;

    public override bool IsCostly => true;

    public override void Draw(SKCanvas canvas, SKRect bounds, Color tint, SKPaint paint) =>
        m_Loaded.Value?.Draw(canvas, bounds, tint, paint);

    public override void Trim()
    {
        if (m_Loaded.IsValueCreated)
            m_Loaded.Value?.Trim();
    }

    private static TextureSprite? Load(string? path) =>
        TextureLoader.GetTexture(SafePath.Resolve(Application.StreamingAssetsPath, path ?? "") ?? "") is { } texture
            ? new TextureSprite(texture)
            : null;
}
