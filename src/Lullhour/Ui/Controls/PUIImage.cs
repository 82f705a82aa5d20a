namespace PimsyStudios.PimsyUI;

/// <summary>The kit's image.</summary>
internal class PUIImage : Image, IPUIElement
{
    /// <summary>Shows a whole texture, a pixel to the unit; none changes nothing.</summary>
    public void SetTexture(Texture? texture)
    {
        if (texture is not null)
            Sprite = new TextureSprite(texture) { PixelsPerUnit = 1 };
    }
}
