namespace Lullhour.Engine.Canvas;

/// <summary>How a sprite meets a rectangle of another shape.</summary>
public enum ImageFit
{
    /// <summary>Stretched; a sprite with a border keeps that at its size.</summary>
    Stretch,

    /// <summary>Whole and centred, leaving room at two sides.</summary>
    Contain,

    /// <summary>Filling the rectangle, cropped at two sides.</summary>
    Cover,
}
