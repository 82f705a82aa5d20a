namespace Lullhour.CrossPromo;

/// <summary>A step that every downloaded button picture goes through before it is kept.</summary>
internal interface ITexture2DProcessor
{
    /// <summary>The picture to use from now on; the given one may be left as it was.</summary>
    Texture Process(Texture texture);
}
