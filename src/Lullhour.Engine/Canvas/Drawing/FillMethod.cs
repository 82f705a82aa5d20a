namespace Lullhour.Engine.Canvas;

/// <summary>The way in which a partly filled image grows.</summary>
public enum FillMethod
{
    FromLeft,
    FromBottom,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}
