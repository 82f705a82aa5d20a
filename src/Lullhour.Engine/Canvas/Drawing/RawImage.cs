namespace Lullhour.Engine.Canvas;

/// <summary>An image of a whole texture, such as a snapshot or a frame of video.</summary>
public class RawImage : Image
{
    public Texture? Texture
    {
        get => (Sprite as TextureSprite)?.Texture;
        set
        {
            if (value != Texture)
                Sprite = value is null ? null : new TextureSprite(value);
        }
    }
}
